using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Ui;

/// <summary>
/// Fits the 1280 × 720 reference layout into the window keeping its aspect: scaled to the smaller ratio and
/// centred (bars on the longer side).
/// </summary>
public readonly record struct ScreenMapping(float Scale, float OffsetX, float OffsetY)
{
    /// <summary>The mapping for a window size (and the UI scale).</summary>
    public static ScreenMapping For(float width, float height, float uiScale = 1)
    {
        var l = ScreenLayout.Fit(new Vector2(width, height), uiScale);
        return new ScreenMapping(l.Scale, l.OffsetX, l.OffsetY);
    }

    /// <summary>A reference rectangle in window pixels.</summary>
    public Rectangle ToWindow(UiRect r) => new(OffsetX + r.X * Scale, OffsetY + r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>A reference point in window pixels.</summary>
    public Vector2 ToWindow(Vector2 p) => new(OffsetX + p.X * Scale, OffsetY + p.Y * Scale);

    /// <summary>A window point in reference pixels.</summary>
    public Vector2 ToReference(Vector2 p) => new((p.X - OffsetX) / Scale, (p.Y - OffsetY) / Scale);
}
