/*
 * Plays each playable story level with the real scene and physics and throws the camera around
 * with large mouse drags. After each drag it checks that the camera is above floor height and that
 * no collider stands between it and the player. PlayableLevels supplies the mode and level pairs,
 * so a failure names the level it happened in.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Player;

public class CameraFramingTests
{
    public static TheoryData<int, int> PlayableLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var r in StoryLevels.All.PlayableRecords()) data.Add(r.Mode, r.Index);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayableLevels))]
    public void Dragging_the_view_around_keeps_the_camera_above_the_floor_and_in_front_of_walls(int mode, int level)
    {
        using var game = new TestGame();
        // The saved values go in before the gameplay scene loads, so that it starts on the
        // requested mode and level.
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", mode);
        game.Prefs.SetInt("currentLevel", level);
        game.Load(GameApp.GameplayScene);
        // Some levels open with a cut-scene: wait it out.
        game.Until(() => GamePlayManager.instance is { gameStartFlag: true }, "play to start", 180);
        var camera = GamePlayManager.instance!._PlayerCamera!;
        var player = GamePlayManager.instance._CurrentPlayer!;
        // Big drags in every direction, the way a new player throws the mouse around.
        Vector2[] drags = [new(0, -200), new(0, 200), new(300, 0), new(-150, -120), new(90, 260), new(0, -400)];
        foreach (var drag in drags)
        {
            // A drag is spread over ten frames, so (0, -200) arrives as (0, -20) a frame. The view
            // is not reset between drags, so each starts where the last one ended.
            for (var i = 0; i < 10; i++)
            {
                game.Host.Input.Next.Look = drag / 10;
                game.Frame();
            }
            game.Frames(2);
            var at = camera.Transform.Position;
            Assert.True(at.Y > player.Transform.Position.Y + 0.3f, $"camera at {at} is at or under the floor after a drag of {drag}");
            var toCamera = at - camera.Pivot;
            var dir = Vector3.Normalize(toCamera);
            // From just outside Mia's own capsule.
            RaycastHit hit = default;
            // The ray starts 0.4 from the pivot and is shortened by the same amount: a camera 2.0
            // away is tested over 1.6. Below 0.45 there is almost nothing left to test, so the
            // raycast is skipped and hit keeps its default.
            var blocked = toCamera.Length() > 0.45f &&
                game.Host.Physics.Raycast(camera.Pivot + dir * 0.4f, dir, toCamera.Length() - 0.4f, out hit);
            Assert.False(blocked, $"a wall ({(blocked ? hit.Collider?.Object.Name : "")}) stands between the camera and Mia after a drag of {drag}");
        }
    }
}
