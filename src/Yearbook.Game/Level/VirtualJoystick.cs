using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The on-screen joystick: dragging its knob inside the base writes the stick value the character motor reads
/// (x right, y forward, length at most 1); letting go centres it.
/// </summary>
public sealed class VirtualJoystick : Component
{
    /// <summary>The touch area over the base.</summary>
    public PointerEvents? area;

    /// <summary>The knob image that follows the finger.</summary>
    public Image? knob;

    /// <summary>How far the knob may travel from the centre, in reference pixels.</summary>
    public float radius = 70f;

    /// <summary>The value written this frame.</summary>
    public Vector2 Value { get; private set; }

    private bool _wired;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (area == null || _wired) return;
        _wired = true;
        area.Down.Add(Follow);
        area.Drag.Add(Follow);
        area.Up.Add(_ => Centre());
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => Centre();

    private void Follow(PointerEventData e)
    {
        if (area == null) return;
        var offset = e.Position - area.ScreenRect.Center;
        if (offset.Length() > radius) offset = Vector2.Normalize(offset) * radius;
        if (knob != null) knob.Position = offset;
        Value = new Vector2(offset.X / radius, -offset.Y / radius);
        Engine.Input.ScreenStick = Value;
    }

    private void Centre()
    {
        Value = Vector2.Zero;
        if (knob != null) knob.Position = Vector2.Zero;
        if (Engine.HasHost) Engine.Input.ScreenStick = Vector2.Zero;
    }
}
