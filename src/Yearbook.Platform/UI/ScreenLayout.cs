using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// How the 1280 × 720 reference layout sits in the window (scaled to the smaller ratio and centred, bars on the
/// longer side), and the screen-space layer: a flat world whose units are reference pixels (x right, y down, z a
/// depth), where dragged items and their drop places live. Pointers arrive in reference pixels, so a pointer is a
/// layer point as it is, at any window size.
/// </summary>
public readonly record struct ScreenLayout(float Scale, float OffsetX, float OffsetY)
{
    /// <summary>
    /// The layout in a window of that size in pixels; a UI scale below 1 draws it that much smaller, centred (for a
    /// large screen seen from close by).
    /// </summary>
    public static ScreenLayout Fit(Vector2 window, float uiScale = 1)
    {
        var s = MathF.Min(window.X / UiSystem.ReferenceWidth, window.Y / UiSystem.ReferenceHeight) * Math.Clamp(uiScale, 0.5f, 1f);
        if (s <= 0) s = 1;
        return new ScreenLayout(s, (window.X - UiSystem.ReferenceWidth * s) / 2, (window.Y - UiSystem.ReferenceHeight * s) / 2);
    }

    /// <summary>A reference point in window pixels.</summary>
    public Vector2 ToWindow(Vector2 reference) => new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale);

    /// <summary>A window point in reference pixels.</summary>
    public Vector2 ToReference(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>A window point on the screen-space layer, at a depth.</summary>
    public Vector3 WindowToLayer(Vector2 window, float depth) => ToLayer(ToReference(window), depth);

    /// <summary>A layer point in window pixels.</summary>
    public Vector2 LayerToWindow(Vector3 layer) => ToWindow(FromLayer(layer));

    /// <summary>A reference point on the screen-space layer, at a depth.</summary>
    public static Vector3 ToLayer(Vector2 reference, float depth) => new(reference.X, reference.Y, depth);

    /// <summary>Where a layer point shows on the reference layout.</summary>
    public static Vector2 FromLayer(Vector3 layer) => new(layer.X, layer.Y);
}
