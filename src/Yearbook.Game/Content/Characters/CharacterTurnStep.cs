using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Turn in place: while a character stands idle and its root turns faster than a slow look round, the feet step
/// in turn (a step for every 45 degrees), laid over whatever the idle clip shows, and settle when the turn ends.
/// </summary>
public sealed class CharacterTurnStep : Component
{
    private const float StepDegrees = 45f;
    private Animator? _animator;
    private Transform _leftUpper = null!, _leftLower = null!, _rightUpper = null!, _rightLower = null!;
    private float _lastYaw, _phase;

    /// <summary>How much the stepping shows, 0 standing still to 1 turning.</summary>
    public float Amount { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var rig = GetComponent<CharacterRig>() ?? throw new InvalidOperationException($"'{Name}' has no character rig to step with.");
        _animator = rig.Animator;
        _leftUpper = rig.Bone(HumanBone.LeftUpperLeg);
        _leftLower = rig.Bone(HumanBone.LeftLowerLeg);
        _rightUpper = rig.Bone(HumanBone.RightUpperLeg);
        _rightLower = rig.Bone(HumanBone.RightLowerLeg);
        _lastYaw = Transform.EulerAngles.Y;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        var yaw = Transform.EulerAngles.Y;
        var turned = MathF.Abs(((yaw - _lastYaw) % 360f + 540f) % 360f - 180f);
        _lastYaw = yaw;
        if (dt <= 0) return;
        var standing = _animator != null && _animator.Enabled && _animator.GetCurrentStateName() == "Idle";
        var target = standing && turned / dt > 40f ? 1f : 0f;
        Amount += (target - Amount) * MathF.Min(1f, 8f * dt);
        if (Amount < 0.01f) return;
        _phase += turned / StepDegrees * MathF.PI;
        var s = MathF.Sin(_phase);
        Step(_leftUpper, _leftLower, MathF.Max(0f, s) * Amount);
        Step(_rightUpper, _rightLower, MathF.Max(0f, -s) * Amount);
    }

    // The thigh lifts forward and the knee bends, on top of the clip's pose.
    private static void Step(Transform upper, Transform lower, float lift)
    {
        if (lift <= 0f) return;
        upper.LocalRotation *= MathUtil.FromEuler(-20f * lift, 0, 0);
        lower.LocalRotation *= MathUtil.FromEuler(40f * lift, 0, 0);
    }
}
