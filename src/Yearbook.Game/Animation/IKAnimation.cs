using System.Collections;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Animation;

/// <summary>
/// IK for any humanoid character who is not the player: both hands, elbows, feet, knees and the head go towards
/// target transforms. Hand, elbow and look-at weights fade once the first request (<see cref="AnimateViaIK"/> or
/// <see cref="CompleteAnimationViaIK"/>) has been made: in at the frame time, out three times faster. Foot and
/// knee weights are never faded; the scene or another component (a bicycle rider) sets them. Targets are kept
/// when the weights fall, so a later reach goes to the same place. An unset target is not driven.
/// </summary>
public sealed class IKAnimation : Component
{
    /// <summary>The character's animation controller; the one on the same object unless a builder sets another.</summary>
    public Animator? animator;

    /// <summary>Direction of the fade: in when set, out when clear.</summary>
    public bool ikActive;

    /// <summary>Set by the first IK request; from then on the weights fade every frame.</summary>
    public bool animateFlag;

    /// <summary>The nine targets: look-at, hands, elbows, feet, knees.</summary>
    public IKPoints _IKPoints = new();

    /// <summary>How far the head turns to the look-at target (faded).</summary>
    public float lookAtWeight;
    /// <summary>How far the right hand goes to its target (faded).</summary>
    public float rightHandWeight;
    /// <summary>How much the right elbow bends to its hint (faded).</summary>
    public float rightElbowWeight;
    /// <summary>How far the left hand goes to its target (faded).</summary>
    public float leftHandWeight;
    /// <summary>How much the left elbow bends to its hint (faded).</summary>
    public float leftElbowWeight;
    /// <summary>How far the right foot goes to its target (not faded).</summary>
    public float rightFootWeight;
    /// <summary>How much the right knee bends to its hint (not faded).</summary>
    public float rightKneeWeight;
    /// <summary>How far the left foot goes to its target (not faded).</summary>
    public float leftFootWeight;
    /// <summary>How much the left knee bends to its hint (not faded).</summary>
    public float leftKneeWeight;

    /// <summary>Seconds <see cref="PlayAnimationAfterDelay"/> waits before it plays.</summary>
    public const float AnimationDelay = 2f;

    /// <summary>Fades the weights in (true) or out (false); the targets stay as they are.</summary>
    public void AnimateViaIK(bool flag)
    {
        ikActive = flag;
        animateFlag = true;
    }

    /// <summary>Fades the weights in now and out after the wait (seconds); the targets stay as they are.</summary>
    public void CompleteAnimationViaIK(float wait) => StartRoutine(WaitForIKAnimation(wait));

    private IEnumerator WaitForIKAnimation(float wait)
    {
        ikActive = true;
        animateFlag = true;
        yield return Wait.Seconds(wait);
        ikActive = false;
    }

    /// <summary>Sets the right-hand target (null clears it).</summary>
    public void SetRightHandObject(Transform? ob) => _IKPoints.rightHandObj = ob;

    /// <summary>Sets the left-hand target (null clears it).</summary>
    public void SetLeftHandObject(Transform? ob) => _IKPoints.leftHandObj = ob;

    /// <summary>Sets the right-foot target (null clears it).</summary>
    public void SetRightFootObject(Transform? ob) => _IKPoints.rightFootObj = ob;

    /// <summary>Sets the left-foot target (null clears it).</summary>
    public void SetLeftFootObject(Transform? ob) => _IKPoints.leftFootObj = ob;

    /// <summary>Sets what the head turns to (null clears it).</summary>
    public void SetLookAtObject(Transform? ob) => _IKPoints.lookAtObject = ob;

    /// <summary>Makes an object a child of the character, keeping where it is in the world.</summary>
    public void SetChild(Transform child) => child.SetParent(Transform, keepWorld: true);

    /// <summary>Drops the look-at weight to 0 at once; while the fade is in, the head turns back again.</summary>
    public void SetLookWeight() => lookAtWeight = 0f;

    /// <summary>Plays an animation state on <see cref="animator"/> after <see cref="AnimationDelay"/> seconds.</summary>
    public void PlayAnimationAfterDelay(string animationName) => StartRoutine(DelayForTheAnimation(animationName));

    private IEnumerator DelayForTheAnimation(string animationName)
    {
        yield return Wait.Seconds(AnimationDelay);
        animator?.Play(animationName);
    }

    /// <summary>Switches on the animation controller on an object (nothing when it has none).</summary>
    public void EnableAnimator(SceneObject? ob) => SwitchAnimator(ob, true);

    /// <summary>Switches off the animation controller on an object, freezing its pose (nothing when it has none).</summary>
    public void DisableAnimator(SceneObject? ob) => SwitchAnimator(ob, false);

    private static void SwitchAnimator(SceneObject? ob, bool on)
    {
        if (ob?.GetComponent<Animator>() is { } a) a.Enabled = on;
    }

    /// <inheritdoc />
    protected override void OnCreate() => animator ??= GetComponent<Animator>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!animateFlag) return;
        var target = ikActive ? 1f : 0f;
        var rate = ikActive ? Engine.Time.DeltaTime : 3f * Engine.Time.DeltaTime;
        leftHandWeight = IKDrive.Towards(leftHandWeight, target, rate);
        leftElbowWeight = IKDrive.Towards(leftElbowWeight, target, rate);
        rightHandWeight = IKDrive.Towards(rightHandWeight, target, rate);
        rightElbowWeight = IKDrive.Towards(rightElbowWeight, target, rate);
        lookAtWeight = IKDrive.Towards(lookAtWeight, target, rate);
    }

    /// <inheritdoc />
    protected override void OnIKPass()
    {
        if (animator == null) return;
        var p = _IKPoints;
        IKDrive.HeadAndArms(animator, p, lookAtWeight, rightHandWeight, rightElbowWeight, leftHandWeight, leftElbowWeight);
        if (p.rightFootObj is { } rightFoot) IKDrive.Reach(animator, AvatarIKGoal.RightFoot, rightFootWeight, rightFoot);
        if (p.rightKneeObj is { } rightKnee) IKDrive.Bend(animator, AvatarIKHint.RightKnee, rightKneeWeight, rightKnee);
        if (p.leftFootObj is { } leftFoot) IKDrive.Reach(animator, AvatarIKGoal.LeftFoot, leftFootWeight, leftFoot);
        if (p.leftKneeObj is { } leftKnee) IKDrive.Bend(animator, AvatarIKHint.LeftKnee, leftKneeWeight, leftKnee);
    }
}
