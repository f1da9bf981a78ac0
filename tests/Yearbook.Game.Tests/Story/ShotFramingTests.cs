using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Story;

public class ShotFramingTests
{
    public static TheoryData<int, int> PlayableLevels() => ShippedLevels.Playable();

    [Theory]
    [MemberData(nameof(PlayableLevels))]
    public void Nothing_stands_between_a_cut_scene_camera_and_what_it_looks_at(int mode, int level)
    {
        // The first level builds the opening cut-scene too when it has not been seen.
        using var game = ShippedLevels.Start(mode, level, g => g.Prefs.SetInt("StartingCutScene", 0));
        var cameras = game.InScene<CutSceneCamera>(includeInactive: true);
        var pieces = game.InScene<MeshRenderer>(includeInactive: true);
        var problems = new List<string>();
        foreach (var camera in cameras)
        {
            var space = camera.Object.Parent!.Transform;
            for (var s = 0; s < camera.shots.Count; s++)
                foreach (var fraction in new[] { 0f, 0.5f, 1f })
                {
                    camera.shots[s].Evaluate(fraction, out var from, out var at);
                    var blocker = Blocker(space.TransformPoint(from), space.TransformPoint(at), pieces, space);
                    if (blocker != null) problems.Add($"{camera.Object.Name} shot {s + 1} at {fraction:0.0}: '{blocker.Object.Name}' stands in the way");
                }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(PlayableLevels))]
    public void A_cut_scenes_captions_fit_inside_its_last_shot_below_the_hud(int mode, int level)
    {
        using var game = ShippedLevels.Start(mode, level, g => g.Prefs.SetInt("StartingCutScene", 0));
        var cameras = game.InScene<CutSceneCamera>(includeInactive: true);
        // The task line and the counters take the top 90 pixels; a caption must read whole below them.
        var room = new UiRect(8, 90, UiSystem.ReferenceWidth - 16, UiSystem.ReferenceHeight - 98);
        var problems = new List<string>();
        foreach (var c in cameras)
        {
            var texts = new List<Platform.WorldText>();
            c.Object.Parent!.GetComponentsInChildren(true, texts);
            texts.RemoveAll(t => !t.Billboard || t.Text.Length == 0);
            if (texts.Count == 0) continue;
            var shot = c.shots[^1];
            shot.Evaluate(1f, out var from, out var at);
            var space = c.Object.Parent!.Transform;
            var camera = c.GetComponent<Camera>()!;
            camera.FieldOfView = shot.fieldOfView;
            c.Transform.Position = space.TransformPoint(from);
            c.Transform.LookAt(space.TransformPoint(at));
            // A sign the shot turns its back on (the taxi's, driving off) is not a caption of it.
            foreach (var t in texts)
                if (Yearbook.Game.Story.WorldLabelSpacing.ScreenRect(t, camera, out var r, out _)
                    && (r.X < room.X || r.Y < room.Y || r.X + r.Width > room.X + room.Width || r.Y + r.Height > room.Y + room.Height))
                    problems.Add($"{c.Object.Name}: \"{t.Text}\" shows at {r}, outside {room}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<int, int, bool> PlayableLevelsByBothPlayers()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var row in ShippedLevels.Playable())
            foreach (var newcomer in new[] { false, true })
                data.Add((int)row[0], (int)row[1], newcomer);
        return data;
    }

    // Both demo players: each ends the level where its own way took Mia (the newcomer by the snack cooler, say).
    [Theory]
    [MemberData(nameof(PlayableLevelsByBothPlayers))]
    public void The_end_shot_sees_mia_with_nothing_in_between(int mode, int level, bool newcomer)
    {
        using var game = ShippedLevels.Demo(mode, level, _ => GameApp.Newcomer = newcomer);
        // The end shot is the celebration's, before the complete screen (by then Mia is put away).
        game.Until(() => GamePlayManager.instance?._WinCelebration is { ActiveInHierarchy: true }, "the celebration", 600);
        game.Seconds(0.7f);
        var camera = Camera.Main!;
        var pieces = game.InScene<MeshRenderer>();
        var mia = GamePlayManager.instance!._CurrentPlayer!;
        var from = camera.Transform.Position;
        // Without an end cut-scene the end shot is hers: she is there, cheering, until the complete screen opens.
        if (GamePlayManager.instance!._CurrentLevel!.levelEndCutScene == null)
            Assert.True(mia.Object.ActiveInHierarchy, "the end shot turns to a student who is already put away");
        if (mia.Object.ActiveInHierarchy)
        {
            // Mia's own pieces are what the shot looks at.
            pieces.RemoveAll(r => r.Object.Transform.IsChildOf(mia.Transform));
            var blocker = Blocker(from, mia.Transform.Position + new Vector3(0, 1.3f, 0), pieces);
            Assert.True(blocker == null, $"'{blocker?.Object.Name}' stands between the end shot and Mia");
            // Nobody else stands in front of her: a person counts as an upright 0.3 m column up to their head.
            var people = game.InScene<Animator>();
            foreach (var person in people)
            {
                if (person.Object.Transform.IsChildOf(mia.Transform) || person.GetBoneTransform(HumanBone.Head) is not { } head) continue;
                var feet = person.Transform.Position;
                var target = mia.Transform.Position + new Vector3(0, 1.3f, 0);
                for (var f = 0.05f; f < 0.95f; f += 0.02f)
                {
                    var p = Vector3.Lerp(from, target, f);
                    if (Vector3.Distance(p, target) < 0.5f) break;
                    var flat = new Vector2(p.X - feet.X, p.Z - feet.Z).Length();
                    Assert.False(flat < 0.3f && p.Y > feet.Y && p.Y < head.Position.Y + 0.15f, $"{person.Object.Name} stands between the end shot and Mia");
                }
            }
            // A word turned to the camera carries a plate, which hides what is behind it as a board would.
            var texts = game.InScene<Platform.WorldText>();
            var chest = mia.Transform.Position + new Vector3(0, 1.2f, 0);
            var miaDepth = Vector3.Dot(chest - from, camera.Transform.Forward);
            Assert.True(camera.WorldToViewport(chest, 16f / 9f, out var m), "Mia is behind the end shot");
            var at = m * new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
            foreach (var t in texts)
                if (t.Billboard && t.Text.Length > 0 && t.IsActiveAndEnabled && !t.Object.Transform.IsChildOf(mia.Transform)
                    && Yearbook.Game.Story.WorldLabelSpacing.ScreenRect(t, camera, out var r, out var depth) && depth < miaDepth && r.Contains(at))
                    Assert.Fail($"the plate of \"{t.Text}\" hides Mia in the end shot");
        }
        // The graduation's last shot frames the class banner over the stage as well.
        if (game.Host.Scenes.Active.FindAny("Banner Text")?.GetComponent<Platform.WorldText>() is { Text: "CONGRATULATIONS, CLASS OF 2027!" } banner)
        {
            Assert.True(camera.WorldToViewport(banner.Centre, 16f / 9f, out var v) && v.X is > 0 and < 1 && v.Y is > 0 and < 1,
                $"the banner is out of the end shot ({v})");
            var blocker = Blocker(from, banner.Centre, pieces);
            Assert.True(blocker == null, $"'{blocker?.Object.Name}' hides the banner in the end shot");
        }
    }

    /// <summary>
    /// The first opaque piece a ray from the camera to the subject passes through before it comes within half a
    /// metre of the subject (the subject's own parts and what it stands on or holds are that close); null if none.
    /// Pieces of other cut-scenes, hidden while this one plays, do not count.
    /// </summary>
    public static MeshRenderer? Blocker(Vector3 from, Vector3 subject, List<MeshRenderer> pieces, Transform? scene = null)
    {
        var d = subject - from;
        var length = d.Length();
        if (length < 0.6f) return null;
        var dir = d / length;
        foreach (var r in pieces)
        {
            if (r.Color.A < 255 || !r.Enabled) continue;
            if (!r.Object.ActiveInHierarchy && (scene == null || !r.Object.Transform.IsChildOf(scene))) continue;
            if (!Matrix4x4.Invert(r.Transform.LocalToWorld, out var toLocal)) continue;
            var o = Vector3.Transform(from, toLocal);
            var e = Vector3.Transform(from + dir, toLocal) - o;
            if (!Enter(o, e, r.Mesh, out var t) || t <= 0.05f || t >= length - 0.5f) continue;
            // Near the subject: its own body, its chair or its desk.
            var near = Vector3.Transform(subject, toLocal);
            var closest = Vector3.Clamp(near, new Vector3(-0.5f), new Vector3(0.5f));
            if (Vector3.Distance(Vector3.Transform(closest, r.Transform.LocalToWorld), subject) < 0.5f) continue;
            return r;
        }
        return null;
    }

    // Where a ray (origin, step per metre) enters a unit primitive in its own space: boxes exactly, round shapes by
    // the box inside them, a plane as a thin slab.
    private static bool Enter(Vector3 o, Vector3 e, Primitive mesh, out float t)
    {
        var h = mesh switch
        {
            Primitive.Cube => new Vector3(0.5f),
            Primitive.Plane => new Vector3(0.5f, 0.001f, 0.5f),
            _ => new Vector3(0.35f),
        };
        t = 0;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var ea = axis == 0 ? e.X : axis == 1 ? e.Y : e.Z;
            var ha = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(ea) < 1e-7f)
            {
                if (MathF.Abs(oa) > ha) return false;
                continue;
            }
            var t1 = (-ha - oa) / ea;
            var t2 = (ha - oa) / ea;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }
        t = near;
        return far >= MathF.Max(near, 0);
    }
}
