using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Makes a character's face act: the expression follows what its animator plays (a cheer smiles, the fight's
/// shove and grab glare, going down in a fight is sad, a fall is a surprise) unless a scene holds one; the eyes
/// blink every few seconds; the jaw moves while the character talks. Works the face bones of its
/// <see cref="CharacterRig"/>.
/// </summary>
public sealed class CharacterFace : Component
{
    private const float Blend = 8f;
    private Transform _jaw = null!, _leftLid = null!, _rightLid = null!, _leftBrow = null!, _rightBrow = null!, _leftCorner = null!, _rightCorner = null!;
    private Vector3 _jawRest, _leftBrowRest, _rightBrowRest, _leftCornerRest, _rightCornerRest;
    private Animator? _animator;
    private FacePose _shown = FacePose.Of(FaceExpression.Neutral);
    private FaceExpression? _held;
    private float _heldFor;
    private float _nextBlink = 2f, _blink = -1f, _talkPhase;
    private float _s = 1f;

    /// <summary>The expression the face is showing (or moving to).</summary>
    public FaceExpression Expression { get; private set; }

    /// <summary>Whether the mouth is moving with speech.</summary>
    public bool IsTalking { get; private set; }

    /// <summary>Talks while set, whatever the animator plays (a line being typed).</summary>
    public bool Speaking { get; set; }

    /// <summary>Message form of <see cref="Speaking"/> (1 on, 0 off): what a dialogue sends while it types this character's line.</summary>
    public void SetSpeaking(float on) => Speaking = on > 0.5f;

    /// <summary>Shows an expression for some seconds (forever when not given) over what the animator asks for.</summary>
    public void Hold(FaceExpression expression, float seconds = float.PositiveInfinity)
    {
        _held = expression;
        _heldFor = seconds;
    }

    /// <summary>Lets the animator lead the face again.</summary>
    public void Release() => _held = null;

    /// <summary>The expression an animator state calls for, or null when it leaves the face as it is.</summary>
    public static FaceExpression? ForState(string? state) => state switch
    {
        "Happy" => FaceExpression.Happy,
        "Wave" or "UpperBodyWave" => FaceExpression.Happy,
        "Fall" => FaceExpression.Surprised,
        "GetDown" => FaceExpression.Sad,
        "PushDown" or "Grab" or "KarateIdle" => FaceExpression.Angry,
        "Talk" or "UpperBodyTalk" or "Idle" or "Walk" or "Run" or "Sit" or "KarateGreet" => FaceExpression.Neutral,
        _ => null,
    };

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var rig = GetComponent<CharacterRig>() ?? throw new InvalidOperationException($"'{Name}' has no character rig for its face.");
        _animator = rig.Animator;
        _s = rig.Look.HeadSize * rig.Look.Height / 1.7f;
        var bones = rig.Body.Bones;
        Transform Find(string name) => bones[BodyTemplate.Index(name)];
        _jaw = Find("Jaw");
        _leftLid = Find("LeftLid");
        _rightLid = Find("RightLid");
        _leftBrow = Find("LeftBrow");
        _rightBrow = Find("RightBrow");
        _leftCorner = Find("LeftMouthCorner");
        _rightCorner = Find("RightMouthCorner");
        _jawRest = _jaw.LocalPosition;
        _leftBrowRest = _leftBrow.LocalPosition;
        _rightBrowRest = _rightBrow.LocalPosition;
        _leftCornerRest = _leftCorner.LocalPosition;
        _rightCornerRest = _rightCorner.LocalPosition;
        // Each face blinks on its own beat.
        _nextBlink = 1.5f + (Name.Length * 37 % 23) / 10f;
        Apply(_shown, 1f, 0f);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        if (_held != null && (_heldFor -= dt) <= 0) _held = null;
        var state = _animator?.GetCurrentStateName();
        var upper = _animator?.GetCurrentStateName(1);
        Expression = _held ?? ForState(upper is "UpperBodyWave" ? upper : state) ?? Expression;
        IsTalking = Speaking || state == "Talk" || upper == "UpperBodyTalk";
        _shown = _shown.Lerp(FacePose.Of(Expression), MathF.Min(1f, Blend * dt));

        var open = 1f;
        _nextBlink -= dt;
        if (_nextBlink <= 0 && _blink < 0)
        {
            _blink = 0;
            _nextBlink = 2.5f + (Engine.Time.FrameCount * 7919 % 2600) / 1000f;
        }
        if (_blink >= 0)
        {
            _blink += dt;
            open = MathF.Abs(_blink / 0.08f - 1f);
            if (_blink >= 0.16f) _blink = -1f;
        }
        var jaw = 0f;
        if (IsTalking)
        {
            _talkPhase += dt * 13f;
            jaw = (0.5f + 0.5f * MathF.Sin(_talkPhase) * MathF.Sin(_talkPhase * 0.37f + 1f)) * 0.012f;
        }
        Apply(_shown, Math.Clamp(open, 0f, 1f), jaw);
    }

    private void Apply(FacePose pose, float blink, float talk)
    {
        // The lid mesh covers the eye; squashed up towards its bone it uncovers it.
        var lid = Math.Clamp(1f - pose.Lids * blink, 0.04f, 1f);
        _leftLid.LocalScale = new Vector3(1f, lid, 1f);
        _rightLid.LocalScale = new Vector3(1f, lid, 1f);
        var lift = new Vector3(0, pose.BrowLift * _s, 0);
        _leftBrow.LocalPosition = _leftBrowRest + lift;
        _rightBrow.LocalPosition = _rightBrowRest + lift;
        // Positive tilt raises the inner ends (towards the nose).
        _leftBrow.LocalRotation = MathUtil.FromEuler(0, 0, -pose.BrowTilt);
        _rightBrow.LocalRotation = MathUtil.FromEuler(0, 0, pose.BrowTilt);
        var corner = new Vector3(0, pose.Corners * _s, 0);
        var wide = pose.Corners > 0 ? pose.Corners * 0.4f * _s : 0f;
        _leftCorner.LocalPosition = _leftCornerRest + corner + new Vector3(-wide, 0, 0);
        _rightCorner.LocalPosition = _rightCornerRest + corner + new Vector3(wide, 0, 0);
        _jaw.LocalPosition = _jawRest - new Vector3(0, (pose.Jaw + talk) * _s, 0);
    }
}
