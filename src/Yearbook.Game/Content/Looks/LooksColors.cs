using Yearbook.Platform;

namespace Yearbook.Game.Content.Looks;

/// <summary>Material colours shared by the accessories.</summary>
public static class LooksColors
{
    /// <summary>Polished gold.</summary>
    public static readonly Rgba Gold = new(232, 186, 64);
    /// <summary>Bright silver.</summary>
    public static readonly Rgba Silver = new(204, 210, 220);
    /// <summary>Near-black frames.</summary>
    public static readonly Rgba Black = new(30, 30, 36);
    /// <summary>Tinted lens.</summary>
    public static readonly Rgba Lens = new(60, 80, 110, 170);
    /// <summary>Clear lens.</summary>
    public static readonly Rgba ClearLens = new(200, 230, 255, 90);
    /// <summary>Pearl white.</summary>
    public static readonly Rgba Pearl = new(246, 240, 228);
    /// <summary>Ruby red.</summary>
    public static readonly Rgba Ruby = new(210, 30, 60);
    /// <summary>Diamond blue-white.</summary>
    public static readonly Rgba Diamond = new(190, 235, 255);
    /// <summary>Hot pink.</summary>
    public static readonly Rgba Pink = new(240, 96, 160);
    /// <summary>Sky blue.</summary>
    public static readonly Rgba Sky = new(80, 170, 235);
    /// <summary>Leaf green.</summary>
    public static readonly Rgba Green = new(70, 180, 100);
    /// <summary>Denim blue.</summary>
    public static readonly Rgba Denim = new(50, 80, 150);
    /// <summary>Warm brown hair.</summary>
    public static readonly Rgba HairBrown = new(92, 58, 36);
    /// <summary>Black hair.</summary>
    public static readonly Rgba HairBlack = new(34, 28, 26);
    /// <summary>Blond hair.</summary>
    public static readonly Rgba HairBlond = new(222, 180, 96);
    /// <summary>Red hair.</summary>
    public static readonly Rgba HairRed = new(170, 66, 36);
    /// <summary>Felt and leather tan.</summary>
    public static readonly Rgba Tan = new(176, 124, 72);
    /// <summary>Cream wool.</summary>
    public static readonly Rgba Wool = new(240, 228, 204);
}
