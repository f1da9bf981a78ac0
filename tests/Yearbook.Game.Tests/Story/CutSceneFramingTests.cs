/*
 * Loads each playable level and checks that its cut-scene cameras show the people of their own
 * scene. Every shot is sampled at three moments, and InView projects each person's middle onto the
 * screen by hand, so no shot has to be played. Two rules are held per camera: no shot is empty of
 * people, and nobody is left out of all its shots.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Story;

public class CutSceneFramingTests
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (var r in StoryLevels.All.PlayableRecords()) data.Add(r.Mode, r.Index);
        return data;
    }

    // The window's shape: a subject must be on a 16:9 screen.
    private const float Aspect = 16f / 9f;

    // Farther off than this a person is a speck on the screen, not the subject of a shot.
    private const float MaxDistance = 20f;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_shot_of_every_cut_scene_has_its_people_in_view(int mode, int level)
    {
        using var game = new TestGame();
        // The prefs go in before the load, because the level is built from them while the scene
        // loads.
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", mode);
        game.Prefs.SetInt("currentLevel", level);
        game.Prefs.SetInt("mode" + mode + "_UnlockLevel", level + 1);
        game.Load(GameApp.GameplayScene);
        game.Frames(3);
        var cameras = game.InScene<CutSceneCamera>(includeInactive: true);
        Assert.NotEmpty(cameras);
        foreach (var camera in cameras)
        {
            var cut = camera.Object.Parent!;
            var people = cut.GetComponentsInChildren<CharacterRig>(includeInactive: true);
            if (people.Count == 0) continue;
            // Shared by all shots of this camera, while inShot starts again at zero for each shot.
            var seen = new HashSet<CharacterRig>();
            for (var s = 0; s < camera.shots.Count; s++)
            {
                var shot = camera.shots[s];
                var inShot = 0;
                // Samples near both ends and in the middle, so a moving shot passes if someone is
                // in view at any one of them.
                foreach (var fraction in new[] { 0.1f, 0.5f, 0.9f })
                {
                    shot.Evaluate(fraction, out var localAt, out var localTarget);
                    // Shots are stored in the space of the cut-scene's root, while people are
                    // compared in world space.
                    var at = cut.Transform.TransformPoint(localAt);
                    var target = cut.Transform.TransformPoint(localTarget);
                    foreach (var person in people)
                        if (InView(at, target, shot.fieldOfView, person))
                        {
                            inShot++;
                            seen.Add(person);
                        }
                }
                Assert.True(inShot > 0, $"{cut.Name}: shot {s + 1} of {camera.Object.Name} shows none of its people");
            }
            foreach (var person in people)
                Assert.True(seen.Contains(person), $"{cut.Name}: {person.Object.Name} is in none of {camera.Object.Name}'s shots");
        }
    }

    // The person's middle on screen, in front of the camera and near enough to be seen.
    private static bool InView(Vector3 at, Vector3 target, float fieldOfView, CharacterRig person)
    {
        var middle = person.Transform.Position + new Vector3(0, person.Look.Height * 0.6f, 0);
        var forward = Vector3.Normalize(target - at);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var d = middle - at;
        var depth = Vector3.Dot(d, forward);
        if (depth <= 0.1f || depth > MaxDistance) return false;
        // The field of view is vertical: at 60 degrees and 10 m deep, the view reaches about 5.8 m
        // up or down and 10.3 m to either side. Dividing by those reaches puts the screen's edges
        // at -1 and 1.
        var tan = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        var x = Vector3.Dot(d, right) / (depth * tan * Aspect);
        var y = Vector3.Dot(d, up) / (depth * tan);
        return MathF.Abs(x) <= 1f && MathF.Abs(y) <= 1f;
    }
}
