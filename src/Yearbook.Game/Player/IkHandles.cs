namespace Yearbook.Game.Player;

/// <summary>The two shooting poses of the water-gun level.</summary>
public sealed class IkHandles
{
    /// <summary>Gun held ready.</summary>
    public IkPointsInventory standing = new();

    /// <summary>Gun aimed and spraying.</summary>
    public IkPointsInventory standingAiming = new();
}
