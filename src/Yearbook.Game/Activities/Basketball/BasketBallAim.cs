using Yearbook.Platform;

namespace Yearbook.Game.Activities.Basketball;

/// <summary>
/// The sweeping aim: its object turns left and right across the hoop, pitched up for the throw, and drags a
/// floor arrow and the needle of the on-screen aim meter along, so the player sees where a shot would go.
/// </summary>
public sealed class BasketBallAim : Component
{
    /// <summary>How far the aim swings to each side, in degrees.</summary>
    public float sweepDegrees = 10f;

    /// <summary>Full left-right-left swings per second.</summary>
    public float sweepSpeed = 0.4f;

    /// <summary>How far up the throw goes, in degrees above level.</summary>
    public float pitchDegrees = 55f;

    /// <summary>The heading straight at the hoop, in degrees.</summary>
    public float centreYaw;

    /// <summary>The arrow on the floor that turns with the aim (only its heading).</summary>
    public Transform? arrow;

    /// <summary>The needle of the aim meter.</summary>
    public Image? needle;

    /// <summary>How far the needle travels each side of the meter's middle, in layout pixels.</summary>
    public float needleTravel = 200f;

    private float _phase;

    /// <summary>The current swing, degrees from straight at the hoop (positive to the right).</summary>
    public float Offset { get; private set; }

    /// <inheritdoc />
    protected override void OnStart() => Apply();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _phase += Engine.Time.DeltaTime * sweepSpeed;
        if (_phase >= 1f) _phase -= 1f;
        Apply();
    }

    private void Apply()
    {
        var swing = MathF.Sin(_phase * MathF.Tau);
        Offset = sweepDegrees * swing;
        Transform.Rotation = MathUtil.FromEuler(-pitchDegrees, centreYaw + Offset, 0);
        if (arrow != null) arrow.Rotation = MathUtil.FromEuler(0, centreYaw + Offset, 0);
        if (needle != null) needle.Position = needle.Position with { X = swing * needleTravel };
    }
}
