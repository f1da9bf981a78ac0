/*
 * Paints small scenes in the shared window and judges the pixels read back. Each test builds a
 * host through TestScenes, passes it to the fixture's Paint and samples the returned Screen or
 * compares static counters. Project turns world points into pixel positions through Camera.Main,
 * so it depends on the scene built just before.
 */
using System.Numerics;
using Yearbook.Desktop.Rendering;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Game.Content.Materials;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

[Collection("window")]
public sealed class SurfaceRenderingTests(WindowFixture window)
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_sun_casts_the_sets_shadows_from_high_quality_up(int level, bool shadowed)
    {
        using var host = SunlitBox();
        host.Quality.Level = level;
        host.Quality.ColorGrading = false;
        host.Quality.AmbientOcclusion = false;
        var screen = window.Paint(host);
        screen.Save(Path.Combine(Path.GetTempPath(), $"yearbook-sun-shadow-{level}.png"));
        // The sun shines along +X: the box's shadow falls east of it, none west.
        var (east, west) = window.OnWindow(() => (Project(new Vector3(2, 0, 2)), Project(new Vector3(-2, 0, 2))));
        var dark = screen.At((int)east.X, (int)east.Y);
        var lit = screen.At((int)west.X, (int)west.Y);
        // Shadowed means more than 25 steps of red darker than the lit side, so small shading
        // differences at level 2 still count as unshadowed.
        Assert.Equal(shadowed, dark.R + 25 < lit.R);
    }

    [Fact]
    public void A_surface_is_drawn_with_its_texture_and_a_second_scene_builds_no_texture_again()
    {
        GameHost Scene() => TestScenes.Host(_ =>
        {
            var cam = TestScenes.Camera(new Vector3(0, 3, -3));
            cam.Transform.LookAt(new Vector3(0, 0, 3));
            var floor = TestScenes.Piece("Floor", Primitive.Cube, new Vector3(0, -0.5f, 4), new Vector3(12, 1, 12), new Rgba(200, 160, 110), isStatic: true);
            floor.Material = SurfaceMaterials.WoodFloor;
        });
        using (var first = Scene())
        {
            var screen = window.Paint(first);
            Assert.True(screen.DistinctColours() > 200, $"the floorboards show grain and joints ({screen.DistinctColours()} colours)");
        }
        // Read after the first paint and compared as a difference, because the counters are static
        // and other tests in this process may already have raised them.
        var built = SurfaceMaterial.TexturesBuilt;
        var tiles = MaterialAtlas.MaterialCount;
        using var second = Scene();
        window.Paint(second);
        Assert.Equal(built, SurfaceMaterial.TexturesBuilt);
        Assert.Equal(tiles, MaterialAtlas.MaterialCount);
    }

    /// <summary>
    /// The tower covers x -0.5 to 0.5 and is 3 high. The sun drops one unit per unit of X, so the
    /// shadow on the floor reaches x = 3.5: the sample at x = 2 is inside it, the one at x = -2
    /// outside.
    /// </summary>
    private static GameHost SunlitBox() => TestScenes.Host(scene =>
    {
        scene.Render.SunDirection = Vector3.Normalize(new Vector3(1, -1, 0));
        var cam = TestScenes.Camera(new Vector3(0, 8, -6));
        cam.Transform.LookAt(new Vector3(0, 0, 2));
        // Piece sets Emission to 0.6, so both pieces reset it to 0.
        TestScenes.Piece("Floor", Primitive.Cube, new Vector3(0, -0.5f, 2), new Vector3(20, 1, 20), new Rgba(200, 200, 200), isStatic: true)
            .Emission = 0;
        TestScenes.Piece("Tower", Primitive.Cube, new Vector3(0, 1.5f, 2), new Vector3(1, 3, 1), new Rgba(200, 200, 200), isStatic: true)
            .Emission = 0;
    });

    private static Vector2 Project(Vector3 world)
    {
        var cam = Camera.Main!;
        var view = ViewCamera.Create(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView, cam.NearClip,
            cam.FarClip, WindowFixture.Width, WindowFixture.Height);
        Assert.True(view.ToScreen(world, out var p, out _));
        return p;
    }
}
