namespace Yearbook.Game.Content.Characters;

/// <summary>What a face shows.</summary>
public enum FaceExpression
{
    /// <summary>At rest.</summary>
    Neutral,
    /// <summary>A smile, brows up.</summary>
    Happy,
    /// <summary>Corners down, brows raised in the middle, lids low.</summary>
    Sad,
    /// <summary>Eyes wide, brows high, mouth open.</summary>
    Surprised,
    /// <summary>Brows down and in, mouth tight.</summary>
    Angry,
}
