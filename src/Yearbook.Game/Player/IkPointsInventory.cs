namespace Yearbook.Game.Player;

/// <summary>One shooting pose: where the hands, elbows and gun sit.</summary>
public sealed class IkPointsInventory
{
    /// <summary>Right-hand target placement.</summary>
    public IKOffsetTransform rightHandOffset = new();
    /// <summary>Right-elbow hint position.</summary>
    public IKOffsetTransform rightElbowOffset = new();
    /// <summary>Left-hand target placement.</summary>
    public IKOffsetTransform leftHandOffset = new();
    /// <summary>Left-elbow hint position.</summary>
    public IKOffsetTransform leftElbowOffset = new();
    /// <summary>Spine and head bends.</summary>
    public IKOffsetSpine spineOffset = new();
    /// <summary>Gun placement.</summary>
    public IKOffsetTransform gunOffset = new();
}
