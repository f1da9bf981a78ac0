using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Light;

/// <summary>
/// The light of an hour and its weather: sky colours, the sun's (or moon's) direction and colour, the ambient
/// light that stands for the sky and the rooms' own lamps, and the fog. A level's scene takes one before its set
/// is built; a set that has a light of its own (the detention hall at dusk) sets it over this.
/// </summary>
public sealed record HourLight(string Name, Rgba SkyTop, Rgba SkyHorizon, Vector3 SunDirection, Rgba SunColor, Rgba Ambient,
    Rgba FogColor, float FogStart, float FogEnd)
{
    /// <summary>Just after sunrise: a low sun from the east, pale gold, cool shade, a little haze.</summary>
    public static readonly HourLight EarlyMorning = new("Early Morning", new(130, 170, 220), new(250, 212, 176),
        Vector3.Normalize(new Vector3(-0.85f, -0.35f, 0.3f)), new(255, 214, 170), new(112, 116, 140), new(232, 208, 190), 25f, 110f);

    /// <summary>A clear school morning.</summary>
    public static readonly HourLight Morning = new("Morning", new(104, 160, 228), new(214, 230, 246),
        Vector3.Normalize(new Vector3(-0.6f, -0.7f, 0.35f)), new(255, 240, 220), new(112, 118, 134), new(208, 226, 244), 30f, 120f);

    /// <summary>Midday: the sun high, short shadows, bright and warm.</summary>
    public static readonly HourLight Noon = new("Noon", new(92, 156, 232), new(206, 228, 250),
        Vector3.Normalize(new Vector3(-0.2f, -1f, 0.15f)), new(255, 248, 232), new(118, 122, 134), new(206, 226, 246), 35f, 130f);

    /// <summary>A sunny afternoon, the sun going west.</summary>
    public static readonly HourLight Afternoon = new("Afternoon", new(110, 164, 226), new(224, 230, 236),
        Vector3.Normalize(new Vector3(0.55f, -0.7f, 0.3f)), new(255, 238, 210), new(114, 116, 128), new(216, 224, 232), 30f, 120f);

    /// <summary>Grey weather: no sun to speak of, soft even light and close fog.</summary>
    public static readonly HourLight Overcast = new("Overcast", new(150, 160, 174), new(196, 200, 206),
        Vector3.Normalize(new Vector3(-0.3f, -1f, 0.2f)), new(170, 172, 176), new(146, 150, 158), new(186, 190, 196), 18f, 80f);

    /// <summary>Evening: the sun low in the west, orange light, the lamps coming on.</summary>
    public static readonly HourLight Evening = new("Evening", new(84, 96, 164), new(252, 170, 118),
        Vector3.Normalize(new Vector3(0.85f, -0.3f, 0.35f)), new(255, 178, 116), new(108, 96, 112), new(180, 130, 120), 25f, 100f);

    /// <summary>Night: moonlight from high up, blue shade, street lamps and windows lit.</summary>
    public static readonly HourLight Night = new("Night", new(14, 20, 44), new(40, 50, 86),
        Vector3.Normalize(new Vector3(0.3f, -0.8f, -0.5f)), new(120, 134, 190), new(78, 82, 112), new(30, 36, 62), 20f, 90f);

    /// <summary>Sets a scene's sky, sun, ambient light and fog to this hour.</summary>
    public void Apply(RenderSettings render)
    {
        render.SkyTop = SkyTop;
        render.SkyHorizon = SkyHorizon;
        render.SunDirection = SunDirection;
        render.SunColor = SunColor;
        render.Ambient = Ambient;
        render.FogColor = FogColor;
        render.FogStart = FogStart;
        render.FogEnd = FogEnd;
    }

    /// <summary>Whether the sky is dark enough that lamps should glow.</summary>
    public bool IsDark => SkyTop.R + SkyTop.G + SkyTop.B < 200;
}
