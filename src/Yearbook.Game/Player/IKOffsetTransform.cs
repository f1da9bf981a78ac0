using System.Numerics;

namespace Yearbook.Game.Player;

/// <summary>A local placement: position and Euler angles in degrees.</summary>
public sealed class IKOffsetTransform
{
    /// <summary>Local position.</summary>
    public Vector3 position;

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 rotation;
}
