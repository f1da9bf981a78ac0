namespace Yearbook.Game.Story;

/// <summary>How fast dialogue and the level's goal type out.</summary>
public enum TextSpeed
{
    /// <summary>Half the normal pace.</summary>
    Slow,

    /// <summary>A character a frame in dialogue, 0.03 s a character in the goal panel.</summary>
    Normal,

    /// <summary>Twice the normal pace.</summary>
    Fast,

    /// <summary>Whole lines at once.</summary>
    Instant,
}
