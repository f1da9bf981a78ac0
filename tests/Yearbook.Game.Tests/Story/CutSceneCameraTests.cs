/*
 * Checks that a cut-scene camera plays its shots in order while the root object it belongs to is
 * shown. The single test builds a two-shot camera under a root moved 10 units along X, steps
 * simulated time, and compares position, facing, lens and shot-start events at chosen moments. The
 * times add up from the moment the root is activated, so inserting a wait shifts each later check.
 */
using System.Numerics;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Story;

public class CutSceneCameraTests
{
    [Fact]
    public void Shots_play_in_order_along_their_paths_in_the_cut_scenes_space_and_hold_the_last_frame()
    {
        using var game = new TestGame();
        var root = new SceneObject("Cut-scene");
        root.Transform.Position = new Vector3(10, 0, 0);
        // Shot positions and look targets are relative to the root: the first path point (0, 2,
        // -4) is expected in the world at (10, 2, -4).
        var dolly = new CameraShot(2f, new Vector3(0, 1.5f, 0), new Vector3(0, 1.5f, 4), new Vector3(0, 2, -4), new Vector3(2, 2, -3), new Vector3(4, 2, 0));
        var still = new CameraShot(1f, new Vector3(0, 1, 0), new Vector3(0, 1, 0), new Vector3(0, 1.6f, 1.5f)) { fieldOfView = 35f };
        var cam = CutSceneCamera.Create(root, "Shot Camera", dolly, still);
        var started = new List<int>();
        cam.OnShotStart.Add(started.Add);
        root.SetActive(false);
        game.Frame();

        root.SetActive(true);
        game.Frame();
        Assert.Equal([0], started);
        Assert.Same(cam.GetComponent<Camera>(), Camera.Main);
        AssertNear(new Vector3(10, 2, -4), cam.Transform.Position, 0.05f);
        AssertNear(Vector3.Normalize(new Vector3(0, -0.5f, 4)), cam.Transform.Forward, 0.05f);

        game.Seconds(1f);
        // Halfway through the dolly the camera passes the middle point of its path.
        AssertNear(new Vector3(12, 2, -3), cam.Transform.Position, 0.15f);

        // 2.5 s have now passed, beyond the 2 s dolly and inside the 1 s still shot.
        game.Seconds(1.5f);
        Assert.Equal([0, 1], started);
        Assert.Equal(1, cam.CurrentShot);
        AssertNear(new Vector3(10, 1.6f, 1.5f), cam.Transform.Position, 0.001f);
        Assert.Equal(35f, cam.GetComponent<Camera>()!.FieldOfView);

        // At 5.5 s both shots, 3 s in total, are over, so an unchanged pose and no third start
        // event show the hold.
        game.Seconds(3f);
        AssertNear(new Vector3(10, 1.6f, 1.5f), cam.Transform.Position, 0.001f);
        Assert.Equal([0, 1], started);

        // Played again from the first shot each time the cut-scene is shown.
        root.SetActive(false);
        root.SetActive(true);
        game.Frame();
        Assert.Equal(0, cam.CurrentShot);
        AssertNear(new Vector3(10, 2, -4), cam.Transform.Position, 0.05f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
