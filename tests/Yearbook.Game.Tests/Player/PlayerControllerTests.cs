/*
 * Drives the player character alone, with no level or scene, on a host that steps 60 frames to the
 * second. Each test gets a fresh host and character from Mia, calls the controller's methods,
 * steps an exact number of frames, and reads weights, targets, poses or animation states. The
 * tests cover hand, elbow and look targets, the glide to a pose, movement locks, shooting poses
 * and delayed props. Since time moves only when the host is stepped, the narrow numeric ranges
 * hold from run to run.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Player;

public class PlayerControllerTests
{
    /// <summary>
    /// Builds the host before the character and runs one frame, so the tests begin with a character
    /// that has already been updated once. The caller owns the host and must dispose of it.
    /// </summary>
    private static (GameHost host, PlayerController player) Mia(bool waterGun = false)
    {
        var host = new GameHost(1f / 60f);
        var player = PlayerCharacterFactory.Build(null, CharacterLibrary.Mia, waterGun);
        host.Step();
        return (host, player);
    }

    /// <summary>
    /// A bare object that serves as a target or a destination; only its transform matters.
    /// </summary>
    private static SceneObject Marker(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o;
    }

    [Fact]
    public void Weights_rise_for_the_wait_then_hands_and_look_let_go_and_elbows_three_times_faster()
    {
        var (host, player) = Mia();
        using (host)
        {
            var tap = Marker("Tap", new Vector3(0.25f, 1.1f, 0.35f));
            player.SetRightHandObject(tap.Transform);
            player.SetLookAtObject(tap.Transform);
            player.CompleteAnimationViaIK(2f);
            host.StepFrames(120);
            // After 120 frames, or 2 seconds, the weights have closed most of the gap to 1. Easing
            // at a rate of 1 per second gives 1 - e^-2, about 0.865, and slightly more in steps of
            // 1/60.
            Assert.InRange(player.rightHandWeight, 0.86f, 0.875f);
            Assert.InRange(player.rightElbowWeight, 0.86f, 0.875f);
            Assert.InRange(player.lookAtWeight, 0.86f, 0.875f);
            // Two more frames carry the routine past its wait of 2 seconds, and that is when it
            // drops the targets.
            host.StepFrames(2);
            Assert.False(player.ikActive);
            Assert.Null(player._IKPoints.rightHandObj);
            Assert.Null(player._IKPoints.lookAtObject);
            // The elbow target stays although the hand and look targets are gone; the elbows let
            // go only through their falling weight.
            Assert.NotNull(player._IKPoints.rightElbowObj);
            host.StepFrames(58);
            // One second of letting go: hands keep about a third, elbows about a twentieth.
            Assert.InRange(player.rightHandWeight, 0.3f, 0.36f);
            // Hands fall from 0.87 by e^-1 to about 0.32 in that second. Elbows fall at three
            // times the rate, by e^-3, to about 0.04.
            Assert.InRange(player.leftElbowWeight, 0.03f, 0.05f);
        }
    }

    [Fact]
    public void Configured_weights_stay_until_the_first_request_and_a_full_weight_hand_reaches_its_target()
    {
        var (host, player) = Mia();
        using (host)
        {
            var cup = Marker("Cup", new Vector3(0.2f, 1.05f, 0.3f));
            // Set directly, with no call to CompleteAnimationViaIK, so nothing may ease it: the
            // check after 30 frames expects exactly 1.
            player.rightHandWeight = 1f;
            player.SetRightHandObject(cup.Transform);
            host.StepFrames(30);
            Assert.Equal(1f, player.rightHandWeight);
            var hand = player.animator!.GetBoneTransform(HumanBone.RightHand)!;
            Assert.True(Vector3.Distance(hand.Position, cup.Transform.Position) < 0.01f, $"hand at {hand.Position}");
            player.AnimateViaIK(false);
            host.Step();
            // A single frame after the switch-off the hand must be well away from the cup, which
            // shows that the earlier match came from the IK and not from the animation.
            Assert.True(Vector3.Distance(hand.Position, cup.Transform.Position) > 0.1f);
        }
    }

    /// <summary>
    /// The numbers stand for 0 the right hand, 1 the left hand and 2 the look target. Number 3
    /// leaves all three in place.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, true)]
    [InlineData(1, true, false, true)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void SetObjectNull_clears_only_the_numbered_target(int number, bool rightKept, bool leftKept, bool lookKept)
    {
        var (host, player) = Mia();
        using (host)
        {
            var t = Marker("T", Vector3.One).Transform;
            player.SetRightHandObject(t);
            player.SetLeftHandObject(t);
            player.SetLookAtObject(t);
            player.SetObjectNull(number);
            Assert.Equal(rightKept, player._IKPoints.rightHandObj != null);
            Assert.Equal(leftKept, player._IKPoints.leftHandObj != null);
            Assert.Equal(lookKept, player._IKPoints.lookAtObject != null);
        }
    }

    [Fact]
    public void A_glide_lands_on_the_reference_pose_after_about_half_a_second_and_resets_its_progress()
    {
        var (host, player) = Mia();
        using (host)
        {
            var spot = Marker("Podium", new Vector3(2f, 0f, 3f));
            spot.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
            player.SetPositionToAnimate(spot.Transform);
            host.StepFrames(14);
            // The progress grows by about 1/30 a frame, so 14 frames give roughly 0.47.
            Assert.InRange(player._fraction, 0.45f, 0.55f);
            var frames = 14;
            // The progress falls back to 0 when the glide is over, which ends the loop; the bound
            // of 100 stops a glide that never finishes.
            while (player._fraction > 0f && frames < 100)
            {
                host.Step();
                frames++;
            }
            // The step that passes 1 lands; the routine notices on the frame after and resets the progress.
            Assert.InRange(frames, 30, 32);
            Assert.True(Vector3.Distance(player.Transform.Position, spot.Transform.Position) < 1e-5f);
            // A quaternion and its negative describe the same rotation, so a dot product near -1
            // is as good a match as one near 1.
            Assert.True(Quaternion.Dot(player.Transform.Rotation, spot.Transform.Rotation) is > 0.99999f or < -0.99999f);
        }
    }

    [Fact]
    public void The_movement_lock_holds_the_character_still_whatever_the_stick_says()
    {
        var (host, player) = Mia();
        using (host)
        {
            player.StopMovement(true);
            host.Input.SetStick(new Vector2(1, 0));
            host.StepFrames(60);
            Assert.True(player.Transform.Position.Length() < 1e-3f);
            // The lock must stop turning as well as walking: she still faces +Z, as she did at the
            // start.
            Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.UnitZ) > 0.999f);
            player.StopMovement(false);
            // The stick is still held to the right, so releasing the lock alone must set her
            // running towards +X.
            host.StepFrames(60);
            Assert.True(player.Transform.Position.X > 1f, $"at {player.Transform.Position}");
            Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.UnitX) > 0.99f);
            Assert.Equal("Run", player.animator!.GetCurrentStateName());
        }
    }

    [Fact]
    public void Walk_by_default_switches_free_and_strafe_speeds_together()
    {
        var (host, player) = Mia();
        using (host)
        {
            player.PlayerWalksByDefault(true);
            // Both speed sets are checked because one call has to change them together; otherwise
            // her pace would depend on the movement mode.
            Assert.True(player._TPSController!.FreeSpeed.WalkByDefault);
            Assert.True(player._TPSController.StrafeSpeed.WalkByDefault);
            host.Input.SetStick(new Vector2(0, 1));
            host.StepFrames(60);
            Assert.Equal("Walk", player.animator!.GetCurrentStateName());
        }
    }

    [Fact]
    public void Shooting_poses_place_gun_and_hand_targets_and_switch_the_spray()
    {
        var (host, player) = Mia(waterGun: true);
        using (host)
        {
            player.ShootingSettings();
            player.AnimateViaIK(true);
            Assert.True(player.gun!.ActiveSelf);
            // The ready pose shows the gun but must not spray; only the aiming state turns the
            // particles on, and the idle state turns them off again.
            Assert.False(player.gunParticles!.ActiveSelf);
            var standing = player._IkHandles!.standing;
            Assert.Equal(standing.gunOffset.position, player.gun.Transform.LocalPosition);
            Assert.Equal(standing.rightElbowOffset.position, player._IKPoints.rightElbowObj!.LocalPosition);
            player.ShootingAimingState();
            Assert.True(player.gunParticles.ActiveSelf);
            // Aiming swaps in another set of offsets, so the gun and the hand targets move as soon
            // as the call returns, before any frame is stepped.
            Assert.Equal(player._IkHandles.standingAiming.gunOffset.position, player.gun.Transform.LocalPosition);
            Assert.Equal(player._IkHandles.standingAiming.leftHandOffset.position, player._IKPoints.leftHandObj!.LocalPosition);
            // The targets jump at once but the arms ease towards them, so the hands are measured
            // only after five seconds.
            host.StepSeconds(5f);
            var rightHand = player.animator!.GetBoneTransform(HumanBone.RightHand)!.Position;
            var leftHand = player.animator.GetBoneTransform(HumanBone.LeftHand)!.Position;
            Assert.True(Vector3.Distance(rightHand, player._IKPoints.rightHandObj!.Position) < 0.03f);
            Assert.True(Vector3.Distance(leftHand, player._IKPoints.leftHandObj.Position) < 0.03f);
            player.ShootingIdleState();
            Assert.False(player.gunParticles.ActiveSelf);
        }
    }

    [Fact]
    public void Seated_excitement_is_a_wave_from_the_seat_not_a_cheer_standing_on_the_chair()
    {
        var (host, player) = Mia();
        using (host)
        {
            player.animator!.Play("Sit");
            host.StepSeconds(0.5f);
            player.ShowExcitement();
            host.StepSeconds(0.5f);
            Assert.Equal("Sit", player.animator.GetCurrentStateName());
            // The wave plays on layer 1, over the upper body, while the base layer stays in "Sit".
            Assert.Equal("UpperBodyWave", player.animator.GetCurrentStateName(1));
        }
    }

    [Fact]
    public void Excitement_plays_happy_and_props_hide_after_their_delay()
    {
        var (host, player) = Mia();
        using (host)
        {
            var bag = new SceneObject("Backpack");
            player.SetChild(bag.Transform);
            player.ObjectInHand = bag;
            // SetChild does more than change the parent: the prop also takes the "Player" tag and
            // layer.
            Assert.Same(player.Transform, bag.Transform.Parent);
            Assert.Equal("Player", bag.Tag);
            Assert.Equal("Player", LayerMask.LayerToName(bag.Layer));
            player.DisableObjectInHand(0.5f);
            player.ShowExcitement();
            // The two looks fall on either side of the 0.5 second delay: at 0.4 the bag still
            // shows, and at 0.6 it is hidden.
            host.StepSeconds(0.4f);
            Assert.True(bag.ActiveSelf);
            Assert.Equal("Happy", player.animator!.GetCurrentStateName());
            host.StepSeconds(0.2f);
            Assert.False(bag.ActiveSelf);
            // Hiding doesn't let go of the prop; the reference stays, so it can be shown again.
            Assert.Same(bag, player.ObjectInHand);
            player.SetPickBoxes(true);
            Assert.True(player.rightPickBox!.ActiveSelf && player.leftPickBox!.ActiveSelf);
        }
    }

    [Fact]
    public void Deactivating_the_character_cancels_its_pending_routines()
    {
        var (host, player) = Mia();
        using (host)
        {
            var bag = new SceneObject("Backpack");
            player.ObjectInHand = bag;
            player.DisableObjectInHand(0.5f);
            // Switched off before any of the 0.5 seconds has passed, so the routine is still
            // waiting.
            player.Object.SetActive(false);
            host.StepSeconds(1f);
            player.Object.SetActive(true);
            // A second pass after switching her back on tells a cancelled routine from a paused
            // one, which would now finish and hide the bag.
            host.StepSeconds(1f);
            Assert.True(bag.ActiveSelf);
        }
    }
}
