using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// Where the player is in the world: the student on foot, or what she drives or rides while she is hidden at
/// the wheel or on the bike. Goals, zones and the way are measured from it.
/// </summary>
public static class PlayerBody
{
    /// <summary>The position of what the player moves now; false when there is no player.</summary>
    public static bool TryGetPosition(out Vector3 position, out bool riding)
    {
        position = default;
        riding = false;
        var flow = GamePlayManager.instance;
        var player = flow?._CurrentPlayer;
        if (flow == null || player == null || player.Object.IsDestroyed) return false;
        if (player.Object.ActiveInHierarchy)
        {
            position = player.Transform.Position;
            return true;
        }
        riding = true;
        if (flow._Vehicle is { Object.ActiveInHierarchy: true } car) position = car.Transform.Position;
        else if (flow._Bicycle is { ActiveInHierarchy: true } bike) position = bike.Transform.Position;
        else
        {
            riding = false;
            position = player.Transform.Position;
        }
        return true;
    }

    /// <summary>Whether the player's body stands in a volume's box (widened by a margin round its sides).</summary>
    public static bool IsIn(Collider volume, float margin, bool onFoot, bool riding)
    {
        if (!TryGetPosition(out var p, out var isRiding) || (isRiding ? !riding : !onFoot)) return false;
        var b = volume.Bounds;
        return p.X >= b.Min.X - margin && p.X <= b.Max.X + margin && p.Z >= b.Min.Z - margin && p.Z <= b.Max.Z + margin &&
               p.Y >= b.Min.Y - 0.5f && p.Y <= b.Max.Y;
    }
}
