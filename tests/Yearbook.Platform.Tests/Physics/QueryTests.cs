/*
 * Checks the physics queries against small scenes whose distances can be worked out by hand. Most
 * tests place the three markers of Ring, step the host once and then ask from the origin; the box
 * tests set up their own objects. Some questions go through the static Physics class and others
 * through host.Physics, and both are expected to see the scene just built. Names are compared as
 * one joined string, so the order of the finds counts as well.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// From the origin the nearest surfaces lie at 0.5 for near (1 less its radius), 2.5 for mid (3
    /// less half a box) and 5.5 for far (6 less the capsule's radius). Only far is a trigger.
    /// </summary>
    private static void Ring()
    {
        // Three markers on layers 0, 3 and 8 at growing distances from the origin.
        var near = new SceneObject("near", null, new Vector3(1, 0, 0)) { Layer = 0 };
        near.AddComponent<SphereCollider>().Radius = 0.5f;
        var mid = new SceneObject("mid", null, new Vector3(0, 0, 3)) { Layer = 3 };
        mid.AddComponent<BoxCollider>();
        var far = new SceneObject("far", null, new Vector3(-6, 0, 0)) { Layer = 8 };
        var cap = far.AddComponent<CapsuleCollider>();
        cap.IsTrigger = true;
    }

    /// <summary>
    /// The radii fall between the surfaces at 0.5, 2.5 and 5.5: 2 reaches one marker, 4 two and 6
    /// all three. The mask has one bit per layer, so 1 &lt;&lt; 3 leaves only mid, and layer 5
    /// holds nothing.
    /// </summary>
    [Theory]
    [InlineData(2f, -1, "near")]
    [InlineData(4f, -1, "near mid")]
    [InlineData(6f, -1, "near mid far")]
    [InlineData(6f, 1 << 3, "mid")]
    [InlineData(6f, (1 << 0) | (1 << 8), "near far")]
    [InlineData(6f, 1 << 5, "")]
    public void Overlap_sphere_finds_colliders_in_reach_on_the_masked_layers(float radius, int mask, string expected)
    {
        using var host = new GameHost(frameTime: 0.02f);
        Ring();
        host.Step();
        var found = new List<Collider>();
        var n = Platform.Physics.OverlapSphere(Vector3.Zero, radius, mask, found);
        Assert.Equal(n, found.Count);
        var names = string.Join(" ", found.Select(c => c.Name));
        Assert.Equal(expected, names);
    }

    [Fact]
    public void Overlap_sphere_can_leave_triggers_out_and_reuses_the_list()
    {
        using var host = new GameHost(frameTime: 0.02f);
        Ring();
        host.Step();
        // The null stands for a leftover from an earlier query; it must be gone afterwards, which
        // shows that the list is emptied before it is filled.
        var found = new List<Collider> { null! };
        Assert.Equal(2, host.Physics.OverlapSphere(Vector3.Zero, 6f, -1, found, includeTriggers: false));
        Assert.DoesNotContain(found, c => c == null || c.IsTrigger);
    }

    /// <summary>
    /// The sums behind the rows: 0.85 + 0.1 stops short of the wall's face at 1, while 0.95 + 0.1
    /// passes it. The post's side is at 2.9, so 2.6 + 0.2 misses and 2.75 + 0.2 enters. The last
    /// row sits in the middle of the trigger and must still find nothing.
    /// </summary>
    [Theory]
    // A box half 0.2 wide by 0.1 deep, at a point, turned about the vertical: what it overlaps of a wall (a box whose
    // face is at z = 1), a post (a capsule at x = 3) and a trigger beside them.
    [InlineData(0f, 0.85f, 0f, "")]
    [InlineData(0f, 0.95f, 0f, "wall")]
    // Turned 45 degrees, its corner reaches 0.21 m forward.
    [InlineData(0f, 0.85f, 45f, "wall")]
    [InlineData(2.6f, 0f, 0f, "")]
    [InlineData(2.75f, 0f, 0f, "post")]
    [InlineData(-3f, 0f, 0f, "")]
    public void Overlap_box_finds_the_solid_colliders_a_turned_box_enters(float x, float z, float yaw, string expected)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var wall = new SceneObject("wall", null, new Vector3(0, 1, 2));
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 2);
        var post = new SceneObject("post", null, new Vector3(3, 1, 0));
        post.AddComponent<CapsuleCollider>().Radius = 0.1f;
        var zone = new SceneObject("zone", null, new Vector3(-3, 1, 0));
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        // This sphere sits at the centre of the box asked about, so it would turn up in every row
        // if ignoreRoot did not leave it out.
        var self = new SceneObject("self", null, new Vector3(x, 1, z));
        self.AddComponent<SphereCollider>().Radius = 0.05f;
        host.Step();
        var found = new List<Collider>();
        Platform.Physics.OverlapBox(new Vector3(x, 1, z), new Vector3(0.2f, 0.1f, 0.1f), MathUtil.FromEuler(0, yaw, 0), -1, found,
            ignoreRoot: self);
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.Name)));
    }

    [Theory]
    // direction, expected name, expected distance
    [InlineData(1f, 0f, 0f, "near", 0.5f)]
    [InlineData(0f, 0f, 1f, "mid", 2.5f)]
    [InlineData(0f, 1f, 0f, null, 0f)]
    public void A_ray_reports_the_nearest_solid_collider(float dx, float dy, float dz, string? name, float distance)
    {
        using var host = new GameHost(frameTime: 0.02f);
        Ring();
        host.Step();
        var hit = Platform.Physics.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), 20f, out var h);
        Assert.Equal(name != null, hit);
        // After a miss there is no collider to look at.
        if (name == null) return;
        Assert.Equal(name, h.Collider.Name);
        Assert.Equal(distance, h.Distance, 3);
        // Both rays strike their marker head-on, so the surface faces straight back along the ray.
        Assert.Equal(-Vector3.Normalize(new Vector3(dx, dy, dz)), h.Normal);
    }

    [Fact]
    public void A_ray_sees_triggers_only_when_asked_and_stops_at_its_length()
    {
        using var host = new GameHost(frameTime: 0.02f);
        Ring();
        host.Step();
        // The only thing in this direction is far, a trigger, so the plain ray goes through it.
        Assert.False(host.Physics.Raycast(Vector3.Zero, -Vector3.UnitX, 20f, out _));
        Assert.True(host.Physics.Raycast(Vector3.Zero, -Vector3.UnitX, 20f, out var h, includeTriggers: true));
        Assert.Equal("far", h.Collider.Name);
        Assert.Equal(5.5f, h.Distance, 3);
        // Mid's face is at 2.5, beyond the ray's length of 2.
        Assert.False(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 2f, out _));
    }

    [Fact]
    public void Turned_and_scaled_boxes_report_their_world_bounds()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var o = new SceneObject("o", null, new Vector3(10, 0, 0));
        o.Transform.LocalScale = new Vector3(2, 1, 1);
        o.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 1, 1);
        host.Step();
        // 4 m long along local x, turned to lie along world z.
        Assert.Equal(4f, box.Bounds.Size.Z, 3);
        Assert.Equal(1f, box.Bounds.Size.X, 3);
        // The point lies 5 along z and the box ends at half of its 4 m, so the nearest point is at
        // z = 2.
        var closest = box.ClosestPoint(new Vector3(10, 0, 5));
        Assert.Equal(2f, closest.Z, 3);
        Assert.Equal(10f, closest.X, 3);
        // Moving the centre moves the shape (local +z is world +x here).
        box.Center = new Vector3(0, 0, 1);
        // No step comes between the change and this read, so the bounds must follow a moved centre
        // at once.
        Assert.Equal(11f, box.Bounds.Center.X, 3);
    }
}
