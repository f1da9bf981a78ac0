using System.Numerics;

namespace Yearbook.Platform;

/// <summary>Sky, ambient light and fog of a scene, read by the renderer.</summary>
public sealed class RenderSettings
{
    /// <summary>Colour of the sky at the top.</summary>
    public Rgba SkyTop { get; set; } = new(120, 170, 230);

    /// <summary>Colour of the sky at the horizon.</summary>
    public Rgba SkyHorizon { get; set; } = new(200, 225, 245);

    /// <summary>Ambient light colour.</summary>
    public Rgba Ambient { get; set; } = new(110, 115, 130);

    /// <summary>Fog colour.</summary>
    public Rgba FogColor { get; set; } = new(200, 225, 245);

    /// <summary>Distance where fog starts.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance where fog is full.</summary>
    public float FogEnd { get; set; } = 120f;

    /// <summary>Direction the sun shines in.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    /// <summary>Colour of the sun.</summary>
    public Rgba SunColor { get; set; } = new(255, 245, 230);

    /// <summary>Says when a view sees no sky (inside a closed room), so the renderer skips it; none: always drawn.</summary>
    public ISkyCover? SkyCover { get; set; }
}
