namespace Yearbook.Game.Progress;

/// <summary>Graphics quality the game runs at.</summary>
public enum GameQuality
{
    /// <summary>Lowest quality, also the fallback when frames run slow.</summary>
    Low = 0,

    /// <summary>Middle quality.</summary>
    Medium = 1,

    /// <summary>Highest quality.</summary>
    High = 2,
}
