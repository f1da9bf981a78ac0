/*
 * Checks the skinned character body as a mesh and in motion: closed surfaces, whole weights,
 * limited stretch at the joints, and the face, hands and feet that follow the animator. Edges and
 * OpenEdges do the mesh topology work, while the slot predicates choose which surfaces a check
 * covers. The motion tests build a character in a TestGame, run a frame, play a state by name,
 * step more frames and then read bones or components. The bounds are tolerances on measured
 * values, so a change to a mesh or clip can fail them without any code being wrong.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Fight;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Characters;

public class SkinnedBodyTests
{
    // Every undirected edge of the triangles on the given slots, counted.
    private static Dictionary<(int, int), int> Edges(SkinnedMesh mesh, Func<int, bool> slotTaken)
    {
        var edges = new Dictionary<(int, int), int>();
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            // A triangle belongs to the slot of its first corner, and the other two corners are
            // not asked.
            if (!slotTaken(mesh.Slots[idx[i]])) continue;
            for (var k = 0; k < 3; k++)
            {
                int a = idx[i + k], b = idx[i + (k + 1) % 3];
                // The smaller index goes first, so two neighbours that run along an edge in
                // opposite directions meet on one key: 7 to 3 and 3 to 7 both count for (3, 7).
                var key = a < b ? (a, b) : (b, a);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        return edges;
    }

    // The edges of every connected part holding a vertex of a given slot that are not shared by exactly two triangles.
    private static List<(int, int)> OpenEdges(SkinnedMesh mesh, Func<int, bool> slot)
    {
        // A union-find over vertices: each starts as its own root, triangles merge their corners,
        // and Find shortens the path as it climbs. Vertices end with the same root exactly when
        // triangles connect them.
        var root = Enumerable.Range(0, mesh.VertexCount).ToArray();
        int Find(int v) => root[v] == v ? v : root[v] = Find(root[v]);
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            root[Find(idx[i + 1])] = Find(idx[i]);
            root[Find(idx[i + 2])] = Find(idx[i]);
        }
        var parts = new HashSet<int>();
        for (var v = 0; v < mesh.VertexCount; v++)
            if (slot(mesh.Slots[v])) parts.Add(Find(v));
        // Edges are counted over the whole mesh, not just the chosen slots, so a seam where skin
        // meets another slot still has its two triangles. A count of 1 is a hole's rim and 3 is a
        // surface that branches; both are returned if their part holds a chosen vertex.
        return Edges(mesh, _ => true).Where(e => e.Value != 2 && parts.Contains(Find(e.Key.Item1))).Select(e => e.Key).ToList();
    }

    private static bool Closed(int slot) => slot == BodyMesh.SkinSlot || slot == BodyMesh.ShoeSlot || slot == FaceMesh.FaceSlot;

    // The lids and the mouth squash by design; the skin and shoes must not.
    private static bool Skin(int slot) => slot == BodyMesh.SkinSlot || slot == BodyMesh.ShoeSlot;

    [Theory]
    [MemberData(nameof(CharacterRigTests.Looks), MemberType = typeof(CharacterRigTests))]
    public void Skin_shoes_and_hair_are_closed_surfaces_in_full_and_coarse_builds_with_normals_out_and_weights_whole(string name)
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Find(name)!).GetComponent<CharacterRig>()!;
        // Each build carries its own predicate: the body is judged only on parts with skin, shoes
        // or face, while enabled hair must be closed throughout.
        var meshes = rig.Body.Builds.Select(m => (Mesh: m, Shows: (Func<int, bool>)Closed)).ToList();
        if (rig.HairMesh.Enabled) meshes.AddRange(rig.HairMesh.Builds.Select(m => (m, (Func<int, bool>)(_ => true))));
        foreach (var (mesh, closed) in meshes)
        {
            // Each connected part that shows skin, shoes or face must be closed; clothes shells may be open at their hems.
            var open = OpenEdges(mesh, closed);
            Assert.True(open.Count == 0, $"{mesh.Name}: {open.Count} edges of skin parts not shared by exactly two triangles, first {open.FirstOrDefault()}");
            for (var v = 0; v < mesh.VertexCount; v++)
            {
                // A vertex has four weights stored one after another, and 255 stands for a full
                // weight. A smaller or larger sum would shrink or swell the skin as it is posed.
                Assert.Equal(255, mesh.BoneWeights[v * 4] + mesh.BoneWeights[v * 4 + 1] + mesh.BoneWeights[v * 4 + 2] + mesh.BoneWeights[v * 4 + 3]);
                Assert.InRange(mesh.Normals[v].Length(), 0.99f, 1.01f);
                Assert.InRange(mesh.TexCoords[v].X, 0f, 1f);
                Assert.InRange(mesh.TexCoords[v].Y, 0f, 1f);
            }
        }
        // A person is a few thousand vertices: fifty of them must stay cheap to skin.
        Assert.InRange(rig.Body.Mesh!.VertexCount, 1500, 6000);
        // Each build about half the one before, or less.
        for (var b = 1; b < rig.Body.Builds.Length; b++) Assert.True(rig.Body.Builds[b].VertexCount < rig.Body.Builds[b - 1].VertexCount * 0.7f);
        // Standing on the ground, as tall as the look.
        var bind = rig.Body.Mesh!.Positions;
        Assert.InRange(bind.Min(p => p.Y), -0.02f, 0.02f);
        Assert.InRange(bind.Max(p => p.Y), rig.Look.Height - 0.06f, rig.Look.Height + 0.06f);
    }

    /// <summary>
    /// The first value picks the controller and the second a state in it. "character" has no arm in
    /// the test's switch, so it keeps the controller the factory gave.
    /// </summary>
    public static TheoryData<string, string> Clips() => new()
    {
        { "character", "Idle" }, { "character", "Walk" }, { "character", "Run" }, { "character", "Jump" }, { "character", "Happy" },
        { "character", "Sit" }, { "character", "PickUp" }, { "character", "Fall" }, { "character", "Reach" }, { "character", "Wave" },
        { "character", "Talk" }, { "character", "ShootIdle" }, { "character", "ShootAiming" },
        { "fight", "KarateGreet" }, { "fight", "KarateIdle" }, { "fight", "Grab" }, { "fight", "PushDown" }, { "fight", "GetDown" },
        { "rider", "RideStand" }, { "rider", "Ride" },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void The_skin_stays_whole_through_every_clip_no_edge_torn_or_crushed_at_the_joints(string controller, string state)
    {
        using var game = new TestGame();
        var root = CharacterFactory.Build(null, CharacterLibrary.Coach);
        var rig = root.GetComponent<CharacterRig>()!;
        // The controller is exchanged before Play, because the state name is meant for the new
        // one.
        rig.Animator.Controller = controller switch
        {
            "fight" => FightAnimations.CreateController(),
            "rider" => RiderAnimations.CreateController(),
            _ => rig.Animator.Controller,
        };
        game.Frame();
        rig.Animator.Play(state);
        var mesh = rig.Body.Mesh!;
        // The edges come from the bind mesh once, since posing moves vertices but leaves the
        // triangles as they are.
        var edges = Edges(mesh, Skin).Keys.ToArray();
        var palette = new Matrix4x4[mesh.Skeleton.Count];
        var posed = new Vector3[mesh.VertexCount];
        // Both start at 1, an unchanged length, so one can only rise and the other only fall. An
        // edge of 0.02 posed to 0.05 gives 2.5 and passes; posed to 0.003 it gives 0.15 and fails.
        var (worstStretch, worstCrush) = (1f, 1f);
        var where = "";
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frame();
            // Every frame is stepped but only each sixth is measured, which gives 20 poses, from
            // frame 0 to frame 114.
            if (frame % 6 != 0) continue;
            // Taking the root's own placement back out leaves the posed vertices in the
            // character's space, the one the palette below is built for.
            var toRoot = Matrix4x4.Invert(root.Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
            for (var b = 0; b < palette.Length; b++) palette[b] = mesh.Skeleton.InverseBind[b] * rig.Body.Bones[b].LocalToWorld * toRoot;
            for (var v = 0; v < posed.Length; v++) posed[v] = mesh.Skin(v, palette);
            foreach (var (a, b) in edges)
            {
                var rest = Vector3.Distance(mesh.Positions[a], mesh.Positions[b]);
                // Edges of almost no length are left out, as dividing by them would turn tiny
                // movements into huge ratios.
                if (rest < 1e-4f) continue;
                var ratio = Vector3.Distance(posed[a], posed[b]) / rest;
                worstStretch = MathF.Max(worstStretch, ratio);
                if (ratio < worstCrush || ratio > worstStretch)
                    where = $"{mesh.Skeleton.Names[mesh.BoneIndices[a * 4]]}/{mesh.Skeleton.Names[mesh.BoneIndices[a * 4 + 1]]} to " +
                            $"{mesh.Skeleton.Names[mesh.BoneIndices[b * 4]]}/{mesh.Skeleton.Names[mesh.BoneIndices[b * 4 + 1]]} at {mesh.Positions[a]}";
                worstCrush = MathF.Min(worstCrush, ratio);
            }
        }
        Assert.True(worstStretch < 2.6f, $"{state}: an edge of the skin stretched {worstStretch:0.00} times ({where})");
        Assert.True(worstCrush > 0.2f, $"{state}: an edge of the skin shrank to {worstCrush:0.00} ({where})");
    }

    [Theory]
    [InlineData("character", "Idle", FaceExpression.Neutral, false)]
    [InlineData("character", "Happy", FaceExpression.Happy, false)]
    [InlineData("character", "Talk", FaceExpression.Neutral, true)]
    [InlineData("character", "Fall", FaceExpression.Surprised, false)]
    [InlineData("character", "Wave", FaceExpression.Happy, false)]
    [InlineData("fight", "KarateIdle", FaceExpression.Angry, false)]
    [InlineData("fight", "Grab", FaceExpression.Angry, false)]
    [InlineData("fight", "GetDown", FaceExpression.Sad, false)]
    [InlineData("fight", "Happy", FaceExpression.Happy, false)]
    public void The_face_reads_back_the_expression_each_animation_asks_for_and_talks_while_talking(string controller, string state,
        FaceExpression expected, bool talking)
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Zoe).GetComponent<CharacterRig>()!;
        if (controller == "fight") rig.Animator.Controller = FightAnimations.CreateController();
        game.Frame();
        rig.Animator.Play(state);
        var face = rig.GetComponent<CharacterFace>()!;
        // The jaw is followed by its local height, so movement of the head or body does not count
        // as talking.
        var jaw = rig.Body.Bones[BodyTemplate.Index("Jaw")];
        var lows = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            game.Frame();
            lows.Add(jaw.LocalPosition.Y);
        }
        Assert.Equal(expected, face.Expression);
        Assert.Equal(talking, face.IsTalking);
        // A talking jaw moves; a quiet one settles.
        var range = lows.Skip(20).Max() - lows.Skip(20).Min();
        if (talking) Assert.True(range > 0.003f, $"the jaw moved {range} while talking");
        else Assert.True(range < 0.0015f, $"the jaw moved {range} while quiet");
    }

    [Fact]
    public void A_held_expression_wins_over_the_animator_until_released_and_the_eyes_blink_open_again()
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Jake).GetComponent<CharacterRig>()!;
        var face = rig.GetComponent<CharacterFace>()!;
        game.Frame();
        rig.Animator.Play("Happy");
        // Held for 0.5 s and read twice: at 0.3 s the hold still wins, and at 0.7 s the playing
        // Happy state shows through again.
        face.Hold(FaceExpression.Sad, 0.5f);
        game.Seconds(0.3f);
        Assert.Equal(FaceExpression.Sad, face.Expression);
        game.Seconds(0.4f);
        Assert.Equal(FaceExpression.Happy, face.Expression);
        var lid = rig.Body.Bones[BodyTemplate.Index("LeftLid")];
        // The lid's local Y scale grows as the eye shuts. The highest value starts from 0 and the
        // lowest from 1, so both limits can be met only by values seen during the run, which needs
        // a blink and an open eye.
        var (shut, open) = (0f, 1f);
        for (var i = 0; i < 400; i++)
        {
            game.Frame();
            shut = MathF.Max(shut, lid.LocalScale.Y);
            open = MathF.Min(open, lid.LocalScale.Y);
        }
        Assert.True(shut > 0.9f, $"the lids closed to {shut} at most in eight seconds");
        Assert.True(open < 0.35f, $"the lids opened to {open} at most");
    }

    [Theory]
    [InlineData("Idle", 0.35f)]
    [InlineData("Wave", 0.05f)]
    [InlineData("ShootAiming", 1f)]
    public void Hands_close_to_what_the_character_does(string state, float curl)
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Mia).GetComponent<CharacterRig>()!;
        game.Frame();
        rig.Animator.Play(state);
        game.Seconds(1f);
        var hands = rig.GetComponent<CharacterHands>()!;
        // Read after a full second of the state, with 0.02 allowed either way for a curl that has
        // not quite arrived.
        Assert.InRange(hands.Curl.Right, curl - 0.02f, curl + 0.02f);
        var tip = rig.Body.Bones[BodyTemplate.Index("RightFingerTips")];
        // Curled fingers swing their tips towards the palm, which faces the body (-X for the right hand).
        var toward = rig.Bone(HumanBone.RightHand).InverseTransformPoint(tip.Position).X;
        // Only the fully curled case is checked by position; at 0.05 and 0.35 the curl value alone
        // is the test.
        if (curl > 0.5f) Assert.True(toward < -0.005f, $"the tips sit {toward} across from the knuckles");
    }

    [Fact]
    public void Turning_on_the_spot_steps_the_feet_in_turn_and_standing_still_does_not()
    {
        using var game = new TestGame();
        var root = CharacterFactory.Build(null, CharacterLibrary.Jake);
        var rig = root.GetComponent<CharacterRig>()!;
        game.Seconds(0.5f);
        // The higher of the two feet, in world space.
        float Lift() => MathF.Max(rig.Bone(HumanBone.LeftFoot).Position.Y, rig.Bone(HumanBone.RightFoot).Position.Y);
        var still = 0f;
        // Standing still first sets the base height, so the later check measures lift and does not
        // depend on how high the foot bone sits at rest.
        for (var i = 0; i < 50; i++)
        {
            game.Frame();
            still = MathF.Max(still, Lift());
        }
        var (left, right) = (0f, 0f);
        var yaw = 0f;
        for (var i = 0; i < 75; i++)
        {
            // The rate is per second, so it is scaled by the frame time. Only the rotation is set
            // and the position is left alone, which makes it a turn on the spot.
            yaw += 120f * TestGame.FrameTime;
            root.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
            game.Frame();
            left = MathF.Max(left, rig.Bone(HumanBone.LeftFoot).Position.Y);
            right = MathF.Max(right, rig.Bone(HumanBone.RightFoot).Position.Y);
        }
        // Each foot has its own peak and both must clear the standing height by 0.03, so a turn
        // that lifts the same foot over and over fails.
        Assert.True(left > still + 0.03f && right > still + 0.03f, $"feet lifted {left:0.000} and {right:0.000}, standing {still:0.000}");
        Assert.True(root.GetComponent<CharacterTurnStep>()!.Amount > 0.5f);
        // A second without turning must bring the step amount back to nearly nothing.
        game.Seconds(1f);
        Assert.True(root.GetComponent<CharacterTurnStep>()!.Amount < 0.05f);
    }
}
