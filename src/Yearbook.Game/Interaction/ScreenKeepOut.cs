using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// Keeps screen markers out of the rectangles of the HUD's own widgets: the edge arrow slides from where it would
/// sit towards the screen's centre, keeping the way it points, until it covers none of them; a trail dot that
/// would show under one is not drawn.
/// </summary>
public static class ScreenKeepOut
{
    private const float Margin = 6f;
    private const float Step = 8f;
    private const int MaxSteps = 60;

    // The shown widgets' rectangles, found once a call: placing a widget walks up its parents, and the slide tests
    // them at up to sixty spots. Only the game's thread calls this.
    private static UiRect[] _rects = new UiRect[32];

    /// <summary>
    /// A position (from the screen's centre, reference pixels) for a marker of that size clear of every shown
    /// widget in <paramref name="keepOut"/>; the given one when it is already clear.
    /// </summary>
    public static Vector2 Clear(Vector2 fromCentre, Vector2 size, Widget?[] keepOut)
    {
        var length = fromCentre.Length();
        if (length < 1f) return fromCentre;
        var shown = Shown(keepOut);
        var inward = -fromCentre / length;
        var at = fromCentre;
        for (var step = 0; step < MaxSteps && Blocked(at, size, shown); step++) at += inward * Step;
        return at;
    }

    /// <summary>
    /// True when a marker of that radius centred at a screen point (reference pixels from the top left) would touch a
    /// shown widget of <paramref name="keepOut"/> or <paramref name="also"/> (the ad banner).
    /// </summary>
    public static bool Covers(Vector2 at, float radius, Widget?[] keepOut, Widget? also)
    {
        var r = radius + Margin;
        if (Touches(at.X - r, at.Y - r, 2 * r, 2 * r, also)) return true;
        for (var i = 0; i < keepOut.Length; i++)
            if (Touches(at.X - r, at.Y - r, 2 * r, 2 * r, keepOut[i])) return true;
        return false;
    }

    private static ReadOnlySpan<UiRect> Shown(Widget?[] keepOut)
    {
        if (_rects.Length < keepOut.Length) _rects = new UiRect[keepOut.Length];
        var n = 0;
        for (var i = 0; i < keepOut.Length; i++)
        {
            var k = keepOut[i];
            if (Shows(k)) _rects[n++] = k!.ScreenRect;
        }
        return _rects.AsSpan(0, n);
    }

    private static bool Blocked(Vector2 fromCentre, Vector2 size, ReadOnlySpan<UiRect> shown)
    {
        var x = UiSystem.ReferenceWidth / 2 + fromCentre.X - size.X / 2 - Margin;
        var y = UiSystem.ReferenceHeight / 2 + fromCentre.Y - size.Y / 2 - Margin;
        var w = size.X + 2 * Margin;
        var h = size.Y + 2 * Margin;
        foreach (var r in shown)
            if (Overlaps(x, y, w, h, r)) return true;
        return false;
    }

    private static bool Touches(float x, float y, float w, float h, Widget? k) => Shows(k) && Overlaps(x, y, w, h, k!.ScreenRect);

    private static bool Shows(Widget? k) => k != null && k.IsActiveAndEnabled && k.EffectiveOpacity > 0.01f;

    private static bool Overlaps(float x, float y, float w, float h, in UiRect r) =>
        x < r.X + r.Width && r.X < x + w && y < r.Y + r.Height && r.Y < y + h;
}
