namespace Yearbook.Game.Content.Characters;

/// <summary>The hair styles the rig can wear.</summary>
public enum HairStyle
{
    /// <summary>Short and neat.</summary>
    Short,
    /// <summary>Very short, close to the head.</summary>
    Buzz,
    /// <summary>Short with a tall quiff at the front.</summary>
    Quiff,
    /// <summary>Chin-length bob.</summary>
    Bob,
    /// <summary>Long and straight down the back.</summary>
    Long,
    /// <summary>Tied back in a ponytail.</summary>
    Ponytail,
    /// <summary>A bun on top of the head.</summary>
    Bun,
    /// <summary>Two bunches at the sides.</summary>
    Pigtails,
    /// <summary>No hair.</summary>
    Bald,
}
