/*
 * Builds characters through CharacterFactory and checks the resulting rig: its bones and anchors,
 * its skinned body and hair, and the poses its animator gives it. Tests of poses set a state,
 * trigger or parameter on the animator, let frames pass, and then read bone positions in world
 * space. The game must run between the two steps, since the animator moves on with the frames.
 * Heights are along Y with the floor at 0, and a character faces +Z.
 */
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Characters;

public class CharacterRigTests
{
    /// <summary>
    /// Yields names instead of the looks themselves, so each character is a separate, readable
    /// case; the test finds the look again by name. A character added to the library is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Looks()
    {
        var data = new TheoryData<string>();
        foreach (var look in CharacterLibrary.All) data.Add(look.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_character_stands_on_the_ground_at_its_height_with_every_bone_and_anchor(string name)
    {
        using var game = new TestGame();
        var look = CharacterLibrary.Find(name)!;
        var root = CharacterFactory.Build(null, look);
        game.Frame();
        var rig = root.GetComponent<CharacterRig>()!;
        // Goes through the whole enum, so a bone added to HumanBone must also be mapped in each
        // rig.
        foreach (var bone in Enum.GetValues<HumanBone>()) Assert.NotNull(rig.Animator.GetBoneTransform(bone));
        // An anchor has to hang from the bone it should move with: the head's anchors follow a
        // nod, and a wrist follows the lower arm and not the hand.
        Assert.Same(rig.Bone(HumanBone.Head), rig.Anchor(CharacterAnchors.HeadTop)!.Parent);
        Assert.Same(rig.Bone(HumanBone.Head), rig.Anchor(CharacterAnchors.NoseBridge)!.Parent);
        Assert.Same(rig.Bone(HumanBone.Chest), rig.Anchor(CharacterAnchors.Neck)!.Parent);
        Assert.Same(rig.Bone(HumanBone.Head), rig.Anchor(CharacterAnchors.LeftEar)!.Parent);
        Assert.Same(rig.Bone(HumanBone.Head), rig.Anchor(CharacterAnchors.RightEar)!.Parent);
        Assert.Same(rig.Bone(HumanBone.LeftLowerArm), rig.Anchor(CharacterAnchors.LeftWrist)!.Parent);
        Assert.Same(rig.Bone(HumanBone.RightLowerArm), rig.Anchor(CharacterAnchors.RightWrist)!.Parent);
        Assert.Same(rig.Bone(HumanBone.RightHand), rig.GunMount.Transform.Parent);
        Assert.Same(rig.Bone(HumanBone.RightHand), rig.RightPickBox.Transform.Parent);
        Assert.Same(rig.Bone(HumanBone.LeftHand), rig.LeftPickBox.Transform.Parent);
        foreach (var box in new[] { rig.RightPickBox, rig.LeftPickBox })
        {
            Assert.True(box.GetComponent<BoxCollider>()!.IsTrigger);
            // The pick boxes start switched off, so a new character's hands touch nothing until
            // something turns them on.
            Assert.False(box.ActiveSelf);
        }
        // Facing +Z, the character has its left side towards -X; a mirrored rig would fail here.
        Assert.True(rig.Anchor(CharacterAnchors.LeftEar)!.Position.X < rig.Anchor(CharacterAnchors.RightEar)!.Position.X);

        // One skinned body and one hair mesh, bound to this rig's bones.
        Assert.Same(rig.Bone(HumanBone.Hips), rig.Body.Bones[0]);
        // A bald look has its hair renderer off, so the binding is checked for the others. The
        // bone array is indexed by the HumanBone value, which makes the enum's order part of the
        // mesh's contract.
        if (rig.HairMesh.Enabled) Assert.Same(rig.Bone(HumanBone.Head), rig.HairMesh.Bones[(int)HumanBone.Head]);
        // No plain mesh renderers may remain below the root: a part drawn that way would be
        // outside the skinned meshes.
        Assert.Empty(root.GetComponentsInChildren<MeshRenderer>());
        Assert.True(rig.HairMesh.Transform.IsChildOf(rig.HairRoot.Transform));
    }

    [Fact]
    public void Changing_the_hair_replaces_its_mesh()
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Mia).GetComponent<CharacterRig>()!;
        game.Frame();
        // Kept to compare with the mesh after two changes of hair.
        var ponytail = rig.HairMesh.Mesh;
        rig.SetHair(HairStyle.Bald, Rgba.Black);
        game.Frame();
        // Bald switches the renderer off, and the next style must switch it on again.
        Assert.False(rig.HairMesh.Enabled);
        rig.SetHair(HairStyle.Pigtails, new Rgba(200, 30, 30));
        game.Frame();
        Assert.True(rig.HairMesh.Enabled);
        Assert.NotSame(ponytail, rig.HairMesh.Mesh);
        Assert.Contains(new Rgba(200, 30, 30), rig.HairMesh.Mesh!.Colors);
        Assert.Equal(HairStyle.Pigtails, rig.Look.Hair);
        // The same style and colour on the same head is the same mesh, made once.
        Assert.Same(rig.HairMesh.Mesh, CharacterMeshes.Hair(rig.Look, HairStyle.Pigtails, new Rgba(200, 30, 30))![0]);
    }

    /// <summary>
    /// Low and high bound how far the lower ankle may be from its standing height, with 0.04 of
    /// slack on both sides. Run allows 0.35 because both feet leave the floor in mid-stride.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0.0f, 0.0f)]
    [InlineData("Walk", 0.0f, 0.1f)]
    [InlineData("Run", 0.0f, 0.35f)]
    [InlineData("Talk", 0.0f, 0.0f)]
    [InlineData("ShootAiming", 0.0f, 0.05f)]
    public void Standing_clips_keep_a_foot_on_the_ground(string state, float low, float high)
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Mia).GetComponent<CharacterRig>()!;
        rig.Animator.Play(state);
        // Sixty frames are about 1.2 seconds at 50 a second, and the foot is checked in each one,
        // so a brief slip in the clip is caught.
        for (var i = 0; i < 60; i++)
        {
            game.Frame();
            var left = rig.Bone(HumanBone.LeftFoot).Position.Y;
            var right = rig.Bone(HumanBone.RightFoot).Position.Y;
            // The ankle is 0.07 up on a character 1.7 tall and scales with height. For a height of
            // 1.7, Idle thus allows the lower foot between 0.03 and 0.11.
            var ankle = 0.07f * CharacterLibrary.Mia.Height / 1.7f;
            // The lower ankle stays near its standing height; in the run both may leave the floor briefly.
            Assert.InRange(MathF.Min(left, right) - ankle, low - 0.04f, high + 0.04f);
        }
    }

    [Fact]
    public void Sitting_lowers_the_hips_to_chair_height_with_the_thighs_level_until_told_to_stand()
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Mia).GetComponent<CharacterRig>()!;
        rig.Animator.Play("Sit");
        game.Seconds(1f);
        Assert.Equal("Sit", rig.Animator.GetCurrentStateName());
        Assert.InRange(rig.Bone(HumanBone.Hips).Position.Y, 0.4f, 0.55f);
        // The vector from hip joint to knee: almost no Y means the thigh is level, and a positive
        // Z means it points forwards.
        var thigh = rig.Bone(HumanBone.LeftLowerLeg).Position - rig.Bone(HumanBone.LeftUpperLeg).Position;
        Assert.True(MathF.Abs(thigh.Y) < 0.05f && thigh.Z > 0.3f, $"thigh {thigh}");
        rig.Animator.SetTrigger("StandUp");
        game.Seconds(0.6f);
        Assert.Equal("Idle", rig.Animator.GetCurrentStateName());
        // The hips must rise again from about half a metre to standing height, so the pose is
        // checked as well as the state's name.
        Assert.InRange(rig.Bone(HumanBone.Hips).Position.Y, 0.85f, 0.95f);
    }

    /// <summary>
    /// The third case shows that the switch alone is enough: at speed 0 with Run set, the state is
    /// still Run.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false, "Walk")]
    [InlineData(4f, false, "Run")]
    [InlineData(0f, true, "Run")]
    [InlineData(0f, false, "Idle")]
    public void Locomotion_follows_speed_and_the_run_switch(float speed, bool run, string expected)
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Zoe).GetComponent<CharacterRig>()!;
        game.Frame();
        rig.Animator.SetFloat("Speed", speed);
        rig.Animator.SetBool("Run", run);
        // A few frames for the state machine to read the new parameters and change state.
        game.Frames(3);
        Assert.Equal(expected, rig.Animator.GetCurrentStateName());
    }

    [Fact]
    public void A_wave_raises_the_right_hand_over_the_head_while_walking_then_ends()
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Jake).GetComponent<CharacterRig>()!;
        rig.Animator.SetFloat("Speed", 1.4f);
        game.Frame();
        rig.Animator.SetTrigger("Wave");
        game.Seconds(0.5f);
        // The wave plays on layer 1 over the walk on layer 0, so the base state must not change
        // while the arm is up.
        Assert.Equal("Walk", rig.Animator.GetCurrentStateName());
        Assert.Equal("UpperBodyWave", rig.Animator.GetCurrentStateName(1));
        Assert.True(rig.Bone(HumanBone.RightHand).Position.Y > rig.Bone(HumanBone.Head).Position.Y);
        game.Seconds(3f);
        // Layer 1 returns to Empty by itself, and the hand must drop below the chest, which shows
        // that the layer no longer holds the arm.
        Assert.Equal("Empty", rig.Animator.GetCurrentStateName(1));
        Assert.True(rig.Bone(HumanBone.RightHand).Position.Y < rig.Bone(HumanBone.Chest).Position.Y);
    }

    [Fact]
    public void A_jump_returns_to_idle_when_it_lands()
    {
        using var game = new TestGame();
        var rig = CharacterFactory.Build(null, CharacterLibrary.Mia).GetComponent<CharacterRig>()!;
        game.Frame();
        // The trigger is set once, and the return to Idle needs no second call.
        rig.Animator.SetTrigger("Jump");
        game.Frames(2);
        Assert.Equal("Jump", rig.Animator.GetCurrentStateName());
        game.Seconds(1.2f);
        Assert.Equal("Idle", rig.Animator.GetCurrentStateName());
    }
}
