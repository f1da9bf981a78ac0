using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Shapes a character's hands to what it does: relaxed at rest, open for a wave, closed round a grip (handlebars,
/// a water gun, a fight's grab and guard) and curled round anything held in the hand. Works the finger and
/// thumb bones of its <see cref="CharacterRig"/>.
/// </summary>
public sealed class CharacterHands : Component
{
    private readonly Hand[] _hands = new Hand[2];
    private Animator? _animator;
    private IKAnimation? _ik;

    private struct Hand
    {
        public Transform Root, Fingers, Tips, Thumb;
        public int OwnChildren;
        public float Side, Curl;
    }

    /// <summary>How far each hand is closed, 0 open to 1 a fist (left, right).</summary>
    public (float Left, float Right) Curl => (_hands[0].Curl, _hands[1].Curl);

    /// <summary>How closed a hand is for what an animator plays, and whether it holds something.</summary>
    public static float CurlFor(string? state, string? upper, bool holding) =>
        upper == "UpperBodyWave" || state == "Wave" ? 0.05f
        : state is "Ride" or "RideStand" or "ShootIdle" or "ShootAiming" or "Grab" or "KarateIdle" or "PushDown" || upper == "Guard" ? 1f
        : holding ? 0.75f
        : 0.35f;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var rig = GetComponent<CharacterRig>() ?? throw new InvalidOperationException($"'{Name}' has no character rig for its hands.");
        _animator = rig.Animator;
        var bones = rig.Body.Bones;
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? "Left" : "Right";
            var root = rig.Bone(i == 0 ? HumanBone.LeftHand : HumanBone.RightHand);
            _hands[i] = new Hand
            {
                Root = root,
                Fingers = bones[BodyTemplate.Index(side + "Fingers")],
                Tips = bones[BodyTemplate.Index(side + "FingerTips")],
                Thumb = bones[BodyTemplate.Index(side + "Thumb")],
                OwnChildren = root.ChildCount,
                Side = i == 0 ? -1f : 1f,
                Curl = 0.35f,
            };
            Pose(ref _hands[i]);
        }
    }

    // Builders add the IK after the body.
    /// <inheritdoc />
    protected override void OnStart() => _ik = GetComponent<IKAnimation>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var state = _animator?.GetCurrentStateName();
        var upper = _animator?.GetCurrentStateName(1);
        var step = MathF.Min(1f, 10f * Engine.Time.DeltaTime);
        for (var i = 0; i < 2; i++)
        {
            ref var h = ref _hands[i];
            var target = HoldsByIk(i) ? 1f : CurlFor(state, upper, h.Root.ChildCount > h.OwnChildren);
            if (MathF.Abs(target - h.Curl) < 1e-3f) continue;
            h.Curl += (target - h.Curl) * step;
            Pose(ref h);
        }
    }

    // A hand its IK keeps on a target (a steering wheel's rim, a box being taken) closes round it.
    private bool HoldsByIk(int hand) =>
        _ik is { } ik && (hand == 0 ? ik._IKPoints.leftHandObj != null && ik.leftHandWeight > 0.5f
            : ik._IKPoints.rightHandObj != null && ik.rightHandWeight > 0.5f);

    // The fingers close towards the palm (which faces the body), the thumb across it.
    private static void Pose(ref Hand h)
    {
        var a = -h.Side * h.Curl;
        h.Fingers.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * 1.35f);
        h.Tips.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * 1.5f);
        h.Thumb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * 0.9f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * 0.4f);
    }
}
