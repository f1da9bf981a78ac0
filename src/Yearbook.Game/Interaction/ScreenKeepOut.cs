using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// Keeps a floating marker (the edge arrow) out of the rectangles of the HUD's own widgets: from where it would
/// sit it slides towards the screen's centre, keeping the way it points, until it covers none of them.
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

    private static ReadOnlySpan<UiRect> Shown(Widget?[] keepOut)
    {
        if (_rects.Length < keepOut.Length) _rects = new UiRect[keepOut.Length];
        var n = 0;
        for (var i = 0; i < keepOut.Length; i++)
        {
            var k = keepOut[i];
            if (k == null || !k.IsActiveAndEnabled || k.EffectiveOpacity <= 0.01f) continue;
            _rects[n++] = k.ScreenRect;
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
            if (x < r.X + r.Width && r.X < x + w && y < r.Y + r.Height && r.Y < y + h) return true;
        return false;
    }
}
