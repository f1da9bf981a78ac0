namespace Yearbook.Platform;

/// <summary>A collider shape on a scene object; triggers report enter and exit instead of blocking.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether it only reports overlaps.</summary>
    public bool IsTrigger { get; set; }
}
