using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// The way to the next goal along the walkable floor, not through walls: the next doorway or corner to make for,
/// marked by a floating arrow that points on along the way while the goal is round a corner. The edge arrow and
/// the trail follow it. Worked out a few times a second, not every frame.
/// </summary>
public sealed class WayFinder
{
    /// <summary>Seconds between two workings-out of the way while nothing changed.</summary>
    public const float RefreshSeconds = 0.25f;

    /// <summary>A corner nearer than this has been reached: the one after it is the one to make for.</summary>
    public const float ReachedWithin = 0.8f;

    /// <summary>Height of the floating arrow over the floor.</summary>
    public const float ArrowHeight = 1.1f;

    private readonly List<Vector3> _corners = [];
    private InteractionMarker? _marker;
    private float _nextRefresh;
    private Vector3 _from;
    private SceneObject? _arrow;
    private SceneObject? _arrowRoot;
    private float _time;

    /// <summary>Where to make for now: the next corner of the way, or the goal itself when it is in a straight line.</summary>
    public Vector3 Next { get; private set; }

    /// <summary>True when the goal is reached in a straight line from here.</summary>
    public bool Direct { get; private set; } = true;

    /// <summary>The turning points of the way from the last working-out, the goal last.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The floating arrow over the next corner, or null before it is first needed.</summary>
    public SceneObject? Arrow => _arrow;

    /// <summary>Works the way out again now, at the next update.</summary>
    public void Invalidate() => _nextRefresh = 0;

    /// <summary>Follows the way from a point to a marker (none: nothing to show) and places the floating arrow.</summary>
    public void Update(SceneObject root, Vector3 from, InteractionMarker? marker)
    {
        var now = Engine.Time.RealTimeSinceStartup;
        if (marker == null)
        {
            _marker = null;
            Direct = true;
            ShowArrow(false);
            return;
        }
        if (marker != _marker || now >= _nextRefresh || Vector3.DistanceSquared(from, _from) > 4f)
        {
            _marker = marker;
            _from = from;
            _nextRefresh = (float)now + RefreshSeconds;
            if (!Engine.Host.Navigation.FindPath(from, marker.Spot, 0.3f, 1.8f, _corners) || _corners.Count == 0)
            {
                _corners.Clear();
                _corners.Add(marker.Spot);
            }
        }
        // Corners already passed drop off as she walks on.
        var i = 0;
        while (i < _corners.Count - 1 && Flat(_corners[i] - from) < ReachedWithin) i++;
        Direct = i >= _corners.Count - 1;
        Next = Direct ? marker.Spot : _corners[i];
        if (Direct)
        {
            ShowArrow(false);
            return;
        }
        var after = i + 1 < _corners.Count ? _corners[i + 1] : marker.Spot;
        PlaceArrow(root, Next, after);
    }

    /// <summary>Hides the floating arrow.</summary>
    public void Hide() => ShowArrow(false);

    private static float Flat(Vector3 d) => new Vector2(d.X, d.Z).Length();

    private void ShowArrow(bool shown)
    {
        if (_arrow != null && !_arrow.IsDestroyed && _arrow.ActiveSelf != shown) _arrow.SetActive(shown);
    }

    private void PlaceArrow(SceneObject root, Vector3 at, Vector3 towards)
    {
        if (_arrow == null || _arrow.IsDestroyed || _arrowRoot != root)
        {
            _arrowRoot = root;
            _arrow = Build(root);
        }
        _time += Engine.Time.DeltaTime;
        var d = towards - at;
        d.Y = 0;
        if (d.LengthSquared() > 1e-4f) _arrow.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
        // Nudged on along the way and bobbing, so it reads as "this way" rather than as a goal.
        _arrow.Transform.Position = at + Vector3.UnitY * (ArrowHeight + 0.08f * MathF.Sin(_time * 4f));
        ShowArrow(true);
    }

    private static SceneObject Build(SceneObject root)
    {
        var o = new SceneObject("Way Arrow", root);
        var head = new SceneObject("Head", o, new Vector3(0, 0, 0.18f));
        head.Transform.LocalRotation = MathUtil.FromEuler(90, 0, 0);
        head.Transform.LocalScale = new Vector3(0.34f, 0.36f, 0.12f);
        var cone = head.AddComponent<MeshRenderer>();
        cone.Mesh = Primitive.Cone;
        cone.Color = InteractionMarker.Yellow;
        cone.Emission = 0.6f;
        var tail = new SceneObject("Tail", o, new Vector3(0, 0, -0.12f));
        tail.Transform.LocalScale = new Vector3(0.12f, 0.08f, 0.3f);
        var bar = tail.AddComponent<MeshRenderer>();
        bar.Mesh = Primitive.Cube;
        bar.Color = InteractionMarker.Yellow;
        bar.Emission = 0.6f;
        return o;
    }
}
