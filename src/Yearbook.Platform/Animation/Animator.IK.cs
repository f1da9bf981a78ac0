using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// The IK side of the animator. Goals, hints and the look-at are set during the IK pass each frame and solved
/// right after it, on top of the animated pose; their weights then fall back to 0, so a goal nobody sets in a
/// frame is not driven. Limbs are solved analytically, so a hand with weight 1 ends on its target when in reach.
/// </summary>
public sealed partial class Animator
{
    private const int GoalCount = 4;
    private readonly Vector3[] _goalPosition = new Vector3[GoalCount];
    private readonly Quaternion[] _goalRotation = { Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity };
    private readonly float[] _goalPositionWeight = new float[GoalCount];
    private readonly float[] _goalRotationWeight = new float[GoalCount];
    private readonly Vector3[] _hintPosition = new Vector3[GoalCount];
    private readonly float[] _hintWeight = new float[GoalCount];
    private Vector3 _lookAtPosition;
    private float _lookAtWeight, _lookAtBody, _lookAtHead = 1f, _lookAtClamp = 0.5f;

    /// <summary>Sets where a hand or foot should be (world).</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _goalPosition[(int)goal] = position;

    /// <summary>Sets how a hand or foot should be turned (world).</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _goalRotation[(int)goal] = rotation;

    /// <summary>How much the goal position counts this frame, 0 to 1.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _goalPositionWeight[(int)goal] = Math.Clamp(weight, 0f, 1f);

    /// <summary>How much the goal rotation counts this frame, 0 to 1.</summary>
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _goalRotationWeight[(int)goal] = Math.Clamp(weight, 0f, 1f);

    /// <summary>The goal position last set.</summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goalPosition[(int)goal];

    /// <summary>The goal position weight set this frame.</summary>
    public float GetIKPositionWeight(AvatarIKGoal goal) => _goalPositionWeight[(int)goal];

    /// <summary>The goal rotation weight set this frame.</summary>
    public float GetIKRotationWeight(AvatarIKGoal goal) => _goalRotationWeight[(int)goal];

    /// <summary>Sets the point an elbow or knee should bend towards (world).</summary>
    public void SetIKHintPosition(AvatarIKHint hint, Vector3 position) => _hintPosition[(int)hint] = position;

    /// <summary>How much the hint counts this frame, 0 to 1.</summary>
    public void SetIKHintPositionWeight(AvatarIKHint hint, float weight) => _hintWeight[(int)hint] = Math.Clamp(weight, 0f, 1f);

    /// <summary>The hint weight set this frame.</summary>
    public float GetIKHintPositionWeight(AvatarIKHint hint) => _hintWeight[(int)hint];

    /// <summary>Sets the point the head turns to (world).</summary>
    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    /// <summary>
    /// How much the head turns to the look-at point this frame: overall weight, share of the body (chest),
    /// share of the head, eyes (no separate eyes on this rig) and clamp (0.5 limits the turn to 90 degrees).
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        _lookAtWeight = Math.Clamp(weight, 0f, 1f);
        _lookAtBody = Math.Clamp(bodyWeight, 0f, 1f);
        _lookAtHead = Math.Clamp(headWeight, 0f, 1f);
        _lookAtClamp = Math.Clamp(clampWeight, 0f, 1f);
    }

    /// <summary>The look-at weight set this frame.</summary>
    public float LookAtWeight => _lookAtWeight;

    /// <summary>Bends the limbs and head towards this frame's goals, then clears the weights.</summary>
    internal void SolveIK()
    {
        if (_lookAtWeight > 0f) SolveLookAt();
        SolveLimb(AvatarIKGoal.LeftHand, AvatarIKHint.LeftElbow, HumanBone.LeftUpperArm, new Vector3(-0.35f, 0f, -1f));
        SolveLimb(AvatarIKGoal.RightHand, AvatarIKHint.RightElbow, HumanBone.RightUpperArm, new Vector3(0.35f, 0f, -1f));
        SolveLimb(AvatarIKGoal.LeftFoot, AvatarIKHint.LeftKnee, HumanBone.LeftUpperLeg, new Vector3(0f, 0f, 1f));
        SolveLimb(AvatarIKGoal.RightFoot, AvatarIKHint.RightKnee, HumanBone.RightUpperLeg, new Vector3(0f, 0f, 1f));
        ClearIK();
    }

    private void ClearIK()
    {
        Array.Clear(_goalPositionWeight);
        Array.Clear(_goalRotationWeight);
        Array.Clear(_hintWeight);
        _lookAtWeight = 0f;
    }

    // The three bones of a limb follow each other in HumanBone order: upper, lower, end.
    private void SolveLimb(AvatarIKGoal goal, AvatarIKHint hint, HumanBone upperBone, Vector3 restBend)
    {
        var g = (int)goal;
        var posWeight = _goalPositionWeight[g];
        var rotWeight = _goalRotationWeight[g];
        if (posWeight <= 0f && rotWeight <= 0f) return;
        var upper = _bones[(int)upperBone];
        var lower = _bones[(int)upperBone + 1];
        var end = _bones[(int)upperBone + 2];
        if (upper == null || lower == null || end == null) return;
        if (posWeight > 0f)
        {
            var a = upper.Position;
            var target = Vector3.Lerp(end.Position, _goalPosition[g], posWeight);
            var axis = target - a;
            if (axis.LengthSquared() > 1e-10f)
            {
                axis = Vector3.Normalize(axis);
                // Keep the joint bending the way it already bends; a straight limb bends the natural way.
                var current = lower.Position - a;
                var pole = current - axis * Vector3.Dot(current, axis);
                var bend = pole.LengthSquared() > 1e-4f ? Vector3.Normalize(pole) : IKMath.Perpendicular(Transform.TransformDirection(restBend), axis);
                var hw = _hintWeight[(int)hint];
                if (hw > 0f)
                {
                    var toHint = IKMath.Perpendicular(_hintPosition[(int)hint] - a, axis);
                    bend = Vector3.Lerp(bend, toHint, hw);
                    if (bend.LengthSquared() < 1e-8f) bend = toHint;
                }
                IKMath.SolveTwoBone(upper, lower, end, target, bend);
            }
        }
        if (rotWeight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, _goalRotation[g], rotWeight);
    }

    private void SolveLookAt()
    {
        var head = _bones[(int)HumanBone.Head];
        if (head == null) return;
        var maxDegrees = 180f * (1f - _lookAtClamp);
        var chest = _bones[(int)HumanBone.Chest];
        if (chest != null && _lookAtBody > 0f)
            IKMath.Aim(chest, Transform.Forward, _lookAtPosition, _lookAtWeight * _lookAtBody * 0.4f, maxDegrees);
        var neck = _bones[(int)HumanBone.Neck];
        var headShare = _lookAtWeight * _lookAtHead;
        if (neck != null) IKMath.Aim(neck, head.Forward, _lookAtPosition, headShare * 0.4f, maxDegrees);
        IKMath.Aim(head, head.Forward, _lookAtPosition, headShare, maxDegrees);
    }
}
