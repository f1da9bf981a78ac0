namespace Yearbook.Game.Player;

/// <summary>Spine and head bends of a pose; kept with the pose, not applied by the game.</summary>
public sealed class IKOffsetSpine
{
    /// <summary>Spine bend.</summary>
    public float spine;

    /// <summary>Head bend.</summary>
    public float head;
}
