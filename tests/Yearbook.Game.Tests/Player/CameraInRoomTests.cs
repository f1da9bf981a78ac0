/*
 * Checks where the game's cameras stand while a simulated player drags the view, walks, rides and
 * drives. The room tests move the camera with the shared Drags list and compare its position with
 * the walkable room, nearby colliders, people and Mia herself. The chase tests do the same for the
 * vehicle and bicycle cameras against tree tops and solid things. The two longest tests gather
 * their findings as text while they play and assert only at the end, so one run reports several
 * bad spots. A last test checks that walking sideways or backward doesn't turn the view.
 */
using System.Numerics;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Player;

public class CameraInRoomTests
{
    /// <summary>
    /// Whole drags in look units. The tests spread each over ten frames, so (0, -200) arrives as
    /// ten inputs of (0, -20).
    /// </summary>
    private static readonly Vector2[] Drags = [new(0, -200), new(0, 200), new(300, 0), new(-150, -120), new(90, 260), new(0, -400)];

    /// <summary>
    /// The eight stick directions in steps of 45 degrees; the diagonals are normalized before use,
    /// so each is a push of the same length.
    /// </summary>
    private static readonly Vector2[] Walks =
    [
        new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1),
    ];

    [Theory]
    [MemberData(nameof(CameraFramingTests.PlayableLevels), MemberType = typeof(CameraFramingTests))]
    public void Drags_and_walks_keep_the_camera_in_her_room_out_of_anything_solid_and_her_in_view(int mode, int level)
    {
        using var game = new TestGame().StartStoryLevel(mode, level);
        var manager = GamePlayManager.instance!;
        var follow = manager._PlayerCamera!;
        var rig = follow.GetComponent<RoomCamera>()!;
        var player = manager._CurrentPlayer!;
        var problems = new List<string>();
        // Looks at a single moment and adds each broken rule to problems, with the label of the
        // move just made. It relies on the caller to let frames run first.
        void Check(string after)
        {
            // Only while the player camera draws: a level may hand over to a car, a bike or a shooting view.
            if (!follow.IsActiveAndEnabled || !player.IsActiveAndEnabled) return;
            var at = follow.Transform.Position;
            var feet = player.Transform.Position;
            var room = WalkableRoom.At(feet);
            // Off every walkable room there are no bounds to compare with, so only the checks
            // below this block apply.
            if (room != null)
            {
                // The point is put at floor height, so this line judges only the sideways
                // position; the next two judge the height.
                if (!room.Contains(at with { Y = room.FloorY })) problems.Add($"{after}: camera {at} outside {room.Object.Name} (Mia {feet})");
                if (at.Y >= room.Top(rig.Overhead)) problems.Add($"{after}: camera {at} over the top {room.Top(rig.Overhead)} of {room.Object.Name}");
                if (at.Y <= room.FloorY) problems.Add($"{after}: camera {at} under the floor");
            }
            var inside = new List<Collider>();
            game.Host.Physics.OverlapSphere(at, 0.05f, PhysicsWorld.DefaultRaycastLayers, inside, includeTriggers: false);
            // Her own colliders don't count as something the camera is stuck in.
            inside.RemoveAll(c => c.Transform.IsChildOf(player.Transform));
            if (inside.Count > 0) problems.Add($"{after}: camera {at} inside {inside[0].Object.Name}");
            if (rig.Overhead.Inside(at)) problems.Add($"{after}: camera {at} inside an overhead piece or a person");
            foreach (var person in manager._CurrentLevel!.Object.GetComponentsInChildren<Animator>())
            {
                var head = person.GetBoneTransform(HumanBone.Head);
                if (head == null || head.IsChildOf(player.Transform)) continue;
                var d = at - head.Position;
                // People are treated as upright cylinders of radius 0.25, from 0.1 above the head
                // bone to 1.7 below it. A camera 1 below the head and 0.2 to the side is inside;
                // one 0.2 above the head is not.
                if (d.Y < 0.1f && d.Y > -1.7f && new Vector2(d.X, d.Z).Length() < 0.25f)
                    problems.Add($"{after}: camera {at} inside {person.Object.Name}");
            }
            var chest = feet + Vector3.UnitY * 1.1f;
            var view = follow.GetComponent<Camera>()!;
            // Viewport coordinates run from 0 to 1 across the picture, so her chest must lie
            // strictly within a 16:9 frame.
            var seen = view.WorldToViewport(chest, 16f / 9f, out var vp) && vp.X is > 0 and < 1 && vp.Y is > 0 and < 1;
            if (!seen) problems.Add($"{after}: Mia at {feet} off screen ({vp}) from {at}");
            // The centre is 1.1 + 0.45 = 1.55 above her feet, about head height, and the camera
            // must stay at least 0.45 from it.
            if (Vector3.Distance(at, chest + Vector3.UnitY * 0.45f) < 0.45f) problems.Add($"{after}: camera {at} in Mia's head");
        }
        Check("start");
        foreach (var drag in Drags)
        {
            for (var i = 0; i < 10; i++)
            {
                game.Host.Input.Next.Look = drag / 10;
                game.Frame();
            }
            // Two frames without look input let the camera answer the last part of the drag before
            // it is judged.
            game.Frames(2);
            Check($"drag {drag}");
        }
        foreach (var walk in Walks)
        {
            game.Host.Input.SetStick(Vector2.Normalize(walk));
            // Six quarter seconds make 1.5 seconds of walking, checked after each quarter, so a
            // short slip through a wall on the way is caught as well as a bad end position. The
            // label gives the time at which the quarter began.
            for (var i = 0; i < 6; i++)
            {
                game.Seconds(0.25f);
                Check($"walk {walk} {i * 0.25f:F2} s");
            }
            game.Host.Input.SetStick(Vector2.Zero);
            game.Seconds(0.3f);
            Check($"after walk {walk}");
        }
        // The message stops at twelve findings, since one bad spot can repeat over many checks.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(12)));
    }

    // A closed room round the hallway level's start, built low, full height, with a solid ceiling or with a
    // ceiling that is only drawn: the camera keeps under whichever top the room has.
    [Theory]
    [InlineData(1.5f, 0f, false, 1.5f)]
    [InlineData(3.2f, 0f, false, 3.2f)]
    [InlineData(3.2f, 2.7f, true, 2.7f)]
    [InlineData(3.2f, 2.6f, false, 2.6f)]
    public void The_camera_keeps_under_the_rooms_own_top_whatever_its_walls_and_ceiling(float wallHeight, float ceiling,
        bool solidCeiling, float top)
    {
        using var game = new TestGame();
        // The callback adds the box to the hallway level while that is being built. Centred on z
        // -10 and 5 by 6 in size, it spans x from -2.5 to 2.5 and z from -13 to -7, and the four
        // walls close it on those lines.
        var levels = TestLevels.Hallway(ctx =>
        {
            var room = new SceneObject("Box Room", ctx.Root, new Vector3(0, 0, -10));
            Rooms.Room(room, "Box", Vector3.Zero, new Vector2(5, 6));
            SetPieces.Wall(room, "North", new Vector2(-2.5f, 3), new Vector2(2.5f, 3), wallHeight, Rgba.White);
            SetPieces.Wall(room, "South", new Vector2(-2.5f, -3), new Vector2(2.5f, -3), wallHeight, Rgba.White);
            SetPieces.Wall(room, "West", new Vector2(-2.5f, -3), new Vector2(-2.5f, 3), wallHeight, Rgba.White);
            SetPieces.Wall(room, "East", new Vector2(2.5f, -3), new Vector2(2.5f, 3), wallHeight, Rgba.White);
            // A ceiling of 0 means none is built, and then the wall height is the expected top.
            // The slab is 0.4 larger than the floor each way, so it reaches over the walls.
            if (ceiling > 0) SetPieces.Box(room, "Ceiling", new Vector3(0, ceiling, 0), new Vector3(5.4f, 0.1f, 6.4f), Rgba.White, solid: solidCeiling);
        });
        game.PlayLevel(levels);
        game.UntilPlaying();
        game.Seconds(1);
        var follow = GamePlayManager.instance!._PlayerCamera!;
        var rig = follow.GetComponent<RoomCamera>()!;
        var player = GamePlayManager.instance._CurrentPlayer!;
        var room = WalkableRoom.At(player.Transform.Position);
        Assert.True(room != null, $"no room at {player.Transform.Position}; rooms: {string.Join(", ", WalkableRoom.All.Select(r => r.Transform.Position))}");
        // Checks the room's own answer first, to two decimals, so a wrong top isn't mistaken for a
        // camera fault further down.
        Assert.Equal(top, room.Top(rig.Overhead), 2);
        var highest = float.MinValue;
        foreach (var drag in Drags)
        {
            for (var i = 0; i < 10; i++)
            {
                game.Host.Input.Next.Look = drag / 10;
                game.Frame();
            }
            // After each drag she backs up for 1.5 seconds, which presses the camera towards the
            // walls at the angle that the drag left.
            game.Host.Input.SetStick(new Vector2(0, -1));
            game.Seconds(1.5f);
            game.Host.Input.SetStick(Vector2.Zero);
            game.Frames(2);
            var at = follow.Transform.Position;
            highest = MathF.Max(highest, at.Y);
            Assert.True(room.Contains(at with { Y = 0 }, 0.2f), $"camera {at} left the room after a drag of {drag}");
        }
        // Judges the highest point over all drags: under a top of 2.6 it may reach 2.4. The lower
        // bound of 0.5 rejects a camera that stayed near the floor throughout.
        Assert.InRange(highest, 0.5f, top - 0.2f);
    }

    // Riding down Maple Road, driving the lot, driving up to the hall (as the demo player plays them): the chase
    // camera never sits inside a tree top, a car or a wall.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(2, 4)]
    public void The_chase_camera_keeps_out_of_tree_tops_cars_and_walls(int mode, int level)
    {
        using var game = new TestGame();
        GameApp.Autoplay = true;
        Yearbook.Game.Progress.PlayerPrefsHandler.AddCoins(1000 * (mode * 5 + level));
        game.StartStoryLevel(mode, level);
        var flow = GamePlayManager.instance!;
        // Gathered once before play starts; the loop then reads each one's current position.
        var leaves = flow._CurrentLevel!.Object.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Object.Name.StartsWith("Leaves", StringComparison.Ordinal)).ToList();
        var inside = new List<Collider>();
        var problems = new List<string>();
        var chased = 0;
        var wasActive = new HashSet<SceneObject>();
        // The condition inspects both chase cameras each time it runs and ends the wait when the
        // level is complete.
        game.Until(() =>
        {
            foreach (var camObject in new[] { flow._VehicleCamera, flow._BicycleCamera })
            {
                // From its second frame on: the frame it is switched on it has not been placed yet, and draws nothing.
                if (camObject is not { ActiveInHierarchy: true })
                {
                    if (camObject != null) wasActive.Remove(camObject);
                    continue;
                }
                // Add returns true only on the first frame after a camera is switched on, and that
                // frame is skipped. Removing it above when it goes inactive makes the skip apply
                // again next time. A camera active for three frames is therefore checked on two.
                if (wasActive.Add(camObject)) continue;
                chased++;
                var at = camObject.Transform.Position;
                foreach (var leaf in leaves)
                    if (Vector3.Distance(at, leaf.Transform.Position) < leaf.Transform.LossyScale.X / 2)
                        problems.Add($"camera {at} in {leaf.Object.Name}");
                game.Host.Physics.OverlapSphere(at, 0.05f, PhysicsWorld.DefaultRaycastLayers, inside, includeTriggers: false);
                // The followed vehicle or rider is left out. With no target the pattern doesn't
                // match, and every collider found counts.
                inside.RemoveAll(c => camObject.GetComponent<ThirdPersonCamera>()!.Target is { } t && c.Transform.IsChildOf(t));
                if (inside.Count > 0) problems.Add($"camera {at} inside {inside[0].Object.Name}");
            }
            return game.IsVisible("Next Button");
        }, "the level-complete screen", 600);
        // Without this, a level that never switched to a chase camera would pass with an empty
        // list of problems.
        Assert.True(chased > 100, "the chase camera was used");
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(10)));
    }

    [Fact]
    public void A_tree_top_behind_a_chased_rider_pulls_the_chase_camera_in_front_of_it()
    {
        using var game = new TestGame();
        SceneObject? tree = null;
        // The callback hands the tree out to the test, so the variable is set only once the level
        // has been built.
        game.PlayLevel(TestLevels.Hallway(ctx => tree = SetPieces.Tree(ctx.Root, "Street Tree", new Vector3(0, 0, -15))));
        game.UntilPlaying();
        var player = GamePlayManager.instance!._CurrentPlayer!;
        var chase = Yearbook.Game.Content.Vehicles.ChaseCamera.Build("Test Chase", player.Transform, 7.5f, 1.6f, 16, 160);
        game.Frames(3);
        var leaves = tree!.FindChild("Leaves")!.Transform;
        var at = chase.Transform.Position;
        // The leaves' ball sits on the line from the rider back to where the camera would stand.
        Assert.True(Vector3.Distance(at, leaves.Position) > leaves.LossyScale.X / 2, $"camera {at} inside the tree top");
        // Being outside the leaves isn't enough, as the camera could stand beyond them. The
        // greater Z is the rider's side of the tree.
        Assert.True(at.Z > leaves.Position.Z, $"camera {at} behind the tree top at {leaves.Position}");
    }

    [Fact]
    public void Sideways_and_backward_steps_leave_the_view_turned_as_it_was()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Load(GameApp.GameplayScene);
        game.Until(() => GamePlayManager.instance is { gameStartFlag: true }, "play to start", 180);
        var follow = GamePlayManager.instance!._PlayerCamera!;
        // In the open middle of the bedroom, clear of the walls.
        var player = GamePlayManager.instance._CurrentPlayer!;
        game.WalkTo(new Vector3(-2.5f, 0, 0.5f), 0.3f);
        game.Seconds(1);
        // One reference for all three steps, so small turns that add up from step to step are
        // caught too.
        var yaw = follow.Yaw;
        foreach (var step in new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, -1) })
        {
            game.Host.Input.SetStick(step);
            game.Seconds(0.5f);
            game.Host.Input.SetStick(Vector2.Zero);
            game.Seconds(0.3f);
            // Wrapping keeps the comparison right across the full circle: from 359.5 to 0.5 counts
            // as 1 degree, not 359.
            Assert.True(MathF.Abs(MathUtil.Wrap180(follow.Yaw - yaw)) < 2f, $"a step {step} turned the view from {yaw} to {follow.Yaw} (Mia at {player.Transform.Position})");
        }
    }
}
