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

    /// <summary>People seen in a seated pose with nothing under them to sit on.</summary>
    public HashSet<string> SittingOnAir { get; } = new();

    private readonly List<MeshRenderer> _renderers = new();
    private SceneObject? _seatsOf;
    private readonly List<(Vector3 Middle, Vector3 Half)> _seats = new();
    private readonly Dictionary<CharacterRig, int> _sitting = new();

    // Frames into the seated pose before its hips count as settled (the pose eases in over a little under half a second).
    private const int SettledFrames = 40;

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
        CheckSeats(level.Object);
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

    // A seated pose needs a seat under the hips: a chair, stool, bench or sofa of the set.
    private void CheckSeats(SceneObject level)
    {
        if (_seatsOf != level)
        {
            _seatsOf = level;
            _seats.Clear();
            _renderers.Clear();
            level.GetComponentsInChildren(true, _renderers);
            foreach (var r in _renderers)
            {
                var name = r.Object.Name;
                if (name.Contains("Chair", StringComparison.Ordinal) || name.Contains("Stool", StringComparison.Ordinal) ||
                    name.Contains("Bench", StringComparison.Ordinal) || name.Contains("Sofa", StringComparison.Ordinal) ||
                    name.Contains("Seat", StringComparison.Ordinal))
                    _seats.Add((r.Transform.Position, r.Transform.LossyScale / 2));
            }
        }
        foreach (var person in _people)
        {
            if (Carried(person.Object) || !person.Animator.IsInState("Sit"))
            {
                _sitting.Remove(person);
                continue;
            }
            var frames = _sitting.GetValueOrDefault(person) + 1;
            _sitting[person] = frames;
            if (frames < SettledFrames) continue;
            var hips = person.Animator.GetBoneTransform(HumanBone.Hips)!.Position;
            var seated = false;
            foreach (var (middle, half) in _seats)
            {
                var top = middle.Y + half.Y;
                if (MathF.Abs(hips.X - middle.X) < half.X + 0.2f && MathF.Abs(hips.Z - middle.Z) < half.Z + 0.2f &&
                    hips.Y > top - 0.1f && hips.Y < top + 0.3f)
                {
                    seated = true;
                    break;
                }
            }
            if (!seated) SittingOnAir.Add(person.Object.Name + " at " + hips);
        }
    }

    // On a vehicle or in a seat of one (a shown drive's too, a taxi she gets out of): it moves them, not their legs.
    private static bool Carried(SceneObject person)
    {
        for (var o = person.Parent; o != null; o = o.Parent)
            if (o.GetComponent<CarController>() != null || o.GetComponent<Yearbook.Game.Vehicles.FriendOnCycleAI>() != null
                || o.GetComponent<Yearbook.Game.Vehicles.MyCarController>() != null
                || o.GetComponent<Yearbook.Game.Vehicles.CarBoarding>() != null
                || o.Parent?.GetComponent<Yearbook.Game.Content.Levels.JuniorYear.ShownDrive>() is { } drive && drive.vehicle == o.Transform)
                return true;
        return false;
    }
}
