using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>
/// Watches the people of a playing level frame by frame: two bodies (capsules of a person's width) standing inside
/// each other count, frame after frame, per pair; riders and passengers go with their vehicles and are left out.
/// </summary>
public sealed class PeopleSpacing
{
    /// <summary>Radius of a person's body, metres.</summary>
    public const float BodyRadius = 0.25f;

    // Bodies this far into each other count as inside each other (a brush of shoulders does not).
    private const float Overlap = 0.1f;

    private readonly Dictionary<(SceneObject, SceneObject), int> _running = new();
    private readonly List<CharacterRig> _people = new();

    /// <summary>The longest run of frames any pair spent inside each other, and who they were.</summary>
    public (int Frames, string Who) Worst { get; private set; }

    /// <summary>Looks at this frame's people.</summary>
    public void Watch()
    {
        var flow = GamePlayManager.instance;
        if (flow is not { Flow: LevelFlowState.Playing, _CurrentLevel: { } level })
        {
            _running.Clear();
            return;
        }
        _people.Clear();
        level.Object.GetComponentsInChildren(false, _people);
        var seen = new HashSet<(SceneObject, SceneObject)>();
        for (var i = 0; i < _people.Count; i++)
            for (var j = i + 1; j < _people.Count; j++)
            {
                var a = _people[i].Object;
                var b = _people[j].Object;
                if (Carried(a) || Carried(b)) continue;
                var d = a.Transform.Position - b.Transform.Position;
                if (MathF.Abs(d.Y) > 1f || new Vector2(d.X, d.Z).Length() > 2 * BodyRadius - Overlap) continue;
                var key = (a, b);
                seen.Add(key);
                var n = _running.GetValueOrDefault(key) + 1;
                _running[key] = n;
                if (n > Worst.Frames) Worst = (n, a.Name + " and " + b.Name + " at " + a.Transform.Position);
            }
        foreach (var key in _running.Keys.ToList())
            if (!seen.Contains(key)) _running.Remove(key);
    }

    // On a vehicle or in a seat of one: it moves them, not their legs.
    private static bool Carried(SceneObject person)
    {
        for (var o = person.Parent; o != null; o = o.Parent)
            if (o.GetComponent<CarController>() != null || o.GetComponent<Yearbook.Game.Vehicles.FriendOnCycleAI>() != null
                || o.GetComponent<Yearbook.Game.Vehicles.MyCarController>() != null)
                return true;
        return false;
    }
}
