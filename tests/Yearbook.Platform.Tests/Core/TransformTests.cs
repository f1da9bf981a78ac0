/*
 * Checks the transform maths and the object tree: parenting, inherited movement, Euler angles,
 * looking at a point and finding children. Positions and axes are compared within a small
 * distance, since rotations leave rounding errors. The expected values fix the conventions that
 * other code can rely on: forward is +Z, right is +X and up is +Y at zero rotation, and a yaw of
 * 90 degrees turns forward to +X.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance and puts both vectors in the message, because a bare failed Assert.True
    /// would show neither.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(true, 1f, 2f, 3f)]
    [InlineData(false, 9f, 2f, -3f)]
    public void Parenting_keeps_the_world_placement_or_the_local_one(bool keepWorld, float x, float y, float z)
    {
        using var host = new GameHost();
        // The parent is at x = 10 and turned half round, so local and world differ.
        var parent = new SceneObject("parent", null, new Vector3(10, 0, 0));
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var child = new SceneObject("child", null, new Vector3(1, 2, 3));
        // Keeping the world placement leaves the child at (1, 2, 3). Otherwise (1, 2, 3) is read
        // as local: the half turn makes it (-1, 2, -3) and the parent's offset moves it to (9, 2,
        // -3).
        child.Transform.SetParent(parent.Transform, keepWorld);
        Near(new Vector3(x, y, z), child.Transform.Position);
        Assert.Same(parent, child.Parent);
        Assert.Same(child, parent.GetChild(0));
        // A parented object must leave the scene's list of roots; it returns there when its parent
        // is set to null.
        Assert.DoesNotContain(child, host.Scenes.Active.Roots);
        child.Transform.SetParent(null, keepWorld: true);
        Near(new Vector3(x, y, z), child.Transform.Position);
        Assert.Contains(child, host.Scenes.Active.Roots);
    }

    [Fact]
    public void A_child_follows_its_parent_through_moves_turns_and_scale()
    {
        using var host = new GameHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent, new Vector3(0, 0, 1));
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(0, 0, 2), child.Transform.Position);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The local offset (0, 0, 1) is doubled by the scale and then turned by the yaw, giving
        // (2, 0, 0).
        Near(new Vector3(2, 0, 0), child.Transform.Position);
        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(0, 5, 4);
        // Setting a world position works back through the parent. The offset (0, 0, 4) turned back
        // by 90 degrees is (-4, 0, 0), and dividing by the scale of 2 gives (-2, 0, 0).
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
        // A parent cannot be put under its own child, as that would close the tree into a loop.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(-45f, 0f, 0f, 0f, 0.70710678f, 0.70710678f)]
    public void Euler_degrees_turn_the_forward_axis(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = new GameHost();
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        // A positive pitch tips forward down, so 90 gives -Y. A pitch of -45 looks up, with equal
        // Y and Z parts of 0.7071.
        Near(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 135f, 5f)]
    [InlineData(350f, 10f, 0f)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        using var host = new GameHost();
        var o = new SceneObject("o");
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        // Angles come back in the range they were set in: 270 and 350 must not turn into -90 and
        // -10.
        var e = o.Transform.LocalEulerAngles;
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void Yaw_then_roll_order_matches_the_right_axis()
    {
        using var host = new GameHost();
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The same yaw that takes forward to +X takes right to -Z, and up stays where it was.
        Near(new Vector3(0, 0, -1), o.Transform.Right);
        Near(Vector3.UnitY, o.Transform.Up);
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(2f, 2f, -2f)]
    [InlineData(0f, 5f, 0.001f)]
    public void Look_at_points_the_forward_axis_at_the_target(float x, float y, float z)
    {
        using var host = new GameHost();
        var o = new SceneObject("o", null, new Vector3(1, 1, 1));
        // The row gives an offset from the object's place at (1, 1, 1). The last row points almost
        // straight up, where the direction is nearly parallel to the up axis.
        var target = new Vector3(1 + x, 1 + y, 1 + z);
        o.Transform.LookAt(target);
        Near(Vector3.Normalize(target - o.Transform.Position), o.Transform.Forward, 1e-3f);
        // Looking at where it stands changes nothing.
        var before = o.Transform.Rotation;
        // The direction has zero length here and cannot be normalized, so the rotation must stay
        // exactly as it was.
        o.Transform.LookAt(o.Transform.Position);
        Assert.Equal(before, o.Transform.Rotation);
    }

    [Fact]
    public void Children_are_found_by_index_and_by_name()
    {
        using var host = new GameHost();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root);
        var deep = new SceneObject("deep", b);
        Assert.Same(b, root.GetChild(1));
        Assert.Same(a, root.FindChild("a"));
        // FindChild looks at direct children only; a grandchild needs FindDeep.
        Assert.Null(root.FindChild("deep"));
        Assert.Same(deep, root.FindDeep("deep"));
        Assert.Equal(1, b.Transform.SiblingIndex);
    }
}
