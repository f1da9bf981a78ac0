namespace Yearbook.Game.Content.Characters;

/// <summary>The two figures of the rig: proportions differ slightly (hips, shoulders).</summary>
public enum BodyType
{
    /// <summary>A girl or woman.</summary>
    Female,
    /// <summary>A boy or man.</summary>
    Male,
}
