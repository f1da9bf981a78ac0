using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// What a watcher sees: a cone from its eyes along its facing, out to a range, blocked by walls. The first time the
/// player stands in it, <see cref="onSeen"/> runs (once; the cone then rests until <see cref="Watch"/> again).
/// </summary>
public sealed class ViewCone : Component
{
    private bool _fired;

    /// <summary>How far the watcher sees, in metres.</summary>
    public float range = 6f;

    /// <summary>Half the cone's opening, in degrees.</summary>
    public float halfAngle = 35f;

    /// <summary>Height of the eyes above the watcher's feet.</summary>
    public float eyeHeight = 1.6f;

    /// <summary>Called when the player is seen.</summary>
    public SceneEvent onSeen = new();

    /// <summary>Starts looking again after a sighting.</summary>
    public void Watch() => _fired = false;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_fired) return;
        var flow = GamePlayManager.instance;
        if (flow == null || flow.Flow != LevelFlowState.Playing || flow._CurrentPlayer is not { } player) return;
        if (!player.Object.ActiveInHierarchy || !Sees(player.Transform.Position)) return;
        _fired = true;
        onSeen.Invoke();
    }

    /// <summary>True when a point on the ground (a person's feet) is in the cone and nothing solid is in the way.</summary>
    public bool Sees(Vector3 feet)
    {
        var eye = Transform.Position + new Vector3(0, eyeHeight, 0);
        var chest = feet + new Vector3(0, 1.1f, 0);
        var to = chest - eye;
        var flat = new Vector3(to.X, 0, to.Z);
        var distance = flat.Length();
        if (distance > range || distance < 1e-3f) return false;
        var forward = Transform.Forward;
        var facing = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
        if (Vector3.Dot(facing, flat / distance) < MathF.Cos(halfAngle * MathUtil.Deg2Rad)) return false;
        // Walls and lockers hide; people and props that only take the pointer do not.
        var start = eye + facing * 0.35f;
        var path = chest - start;
        var length = path.Length();
        if (!Engine.Host.Physics.Raycast(start, path / length, length, out var hit)) return true;
        return hit.Distance >= length - 0.45f || hit.Collider.Object.GetComponentInParent<PlayerController>() != null;
    }
}
