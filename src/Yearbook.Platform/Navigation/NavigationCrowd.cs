using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// The walkers on the navigation grid that make room for each other: every active agent, and the places and
/// bodies that are not agents but that agents keep clear of (a walking player, a goal ring on the floor). Each
/// frame an agent that stands inside another's room steps out of it, as far as the grid lets it.
/// </summary>
public sealed class NavigationCrowd
{
    private readonly List<NavigationAgent> _agents = new();
    private readonly List<Transform> _keepClear = new();
    private readonly List<float> _keepClearRadius = new();

    /// <summary>Agents taking part now.</summary>
    public IReadOnlyList<NavigationAgent> Agents => _agents;

    /// <summary>Marks a moving body or a place (its transform, the room it needs) that agents keep clear of.</summary>
    public void KeepClear(Transform place, float radius)
    {
        var i = _keepClear.IndexOf(place);
        if (i >= 0)
        {
            _keepClearRadius[i] = radius;
            return;
        }
        _keepClear.Add(place);
        _keepClearRadius.Add(radius);
    }

    /// <summary>No longer keeps agents off that body or place.</summary>
    public void Release(Transform place)
    {
        var i = _keepClear.IndexOf(place);
        if (i < 0) return;
        _keepClear.RemoveAt(i);
        _keepClearRadius.RemoveAt(i);
    }

    internal void Join(NavigationAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Leave(NavigationAgent agent) => _agents.Remove(agent);

    /// <summary>
    /// How far an agent at a point should step to stand clear of the others: half the overlap with another agent
    /// (it steps aside too), and apart from that all of the overlap with a body or place that does not move for it;
    /// and whether a place it was pushed out of holds its goal too.
    /// </summary>
    internal void Separation(NavigationAgent self, Vector3 at, Vector3 goal, out Vector3 sidestep, out Vector3 keepOff,
        out bool goalKeptClear)
    {
        sidestep = Vector3.Zero;
        keepOff = Vector3.Zero;
        goalKeptClear = false;
        for (var i = 0; i < _agents.Count; i++)
        {
            var other = _agents[i];
            if (other == self || !other.Avoids || !other.IsActiveAndEnabled) continue;
            sidestep += Apart(at, other.Transform.Position, self.Radius + other.Radius, i) * 0.5f;
        }
        for (var i = 0; i < _keepClear.Count; i++)
        {
            var place = _keepClear[i];
            if (!place.Object.ActiveInHierarchy || place.IsChildOf(self.Transform)) continue;
            var room = self.Radius + _keepClearRadius[i];
            var off = Apart(at, place.Position, room, i + 7);
            if (off == Vector3.Zero) continue;
            keepOff += off;
            goalKeptClear |= Apart(goal, place.Position, room, 0) != Vector3.Zero;
        }
    }

    // The step out of another's room; two standing on the very same spot part along a direction of their own.
    private static Vector3 Apart(Vector3 at, Vector3 other, float room, int seed)
    {
        var d = new Vector3(at.X - other.X, 0, at.Z - other.Z);
        if (MathF.Abs(at.Y - other.Y) > 1.2f) return Vector3.Zero;
        var dist = d.Length();
        if (dist >= room) return Vector3.Zero;
        var away = dist > 1e-4f ? d / dist : new Vector3(MathF.Cos(seed * 2.4f), 0, MathF.Sin(seed * 2.4f));
        return away * (room - dist);
    }

    internal void Clear()
    {
        _agents.Clear();
        _keepClear.Clear();
        _keepClearRadius.Clear();
    }
}
