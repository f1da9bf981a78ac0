namespace Yearbook.Game.Content.Characters;

/// <summary>How a look's clothes are patterned.</summary>
public enum Outfit
{
    /// <summary>One colour.</summary>
    Plain,
    /// <summary>Bands round the body.</summary>
    Stripes,
    /// <summary>A check of light and dark squares.</summary>
    Checks,
    /// <summary>A contrasting collar, cuffs and hem.</summary>
    Trim,
}
