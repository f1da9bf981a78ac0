using System.Numerics;
using Yearbook.Game.Interaction;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Demo;

/// <summary>
/// Plays a story level by itself, through the player's own controls: it walks the stick towards the yellow
/// marker it sees, presses interact where the hand prompt would be, and lets the level's demo plan tap through
/// the activity. It never moves an object or calls the level's script; menus and end screens stay the user's.
/// As a newcomer it walks by the screen alone, at a person's pace.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input - 10)]
public sealed class DemoPlayer : Component
{
    private const float RepathSeconds = 0.5f;
    private const float CornerReached = 0.45f;

    private readonly DemoView _view = new();
    private readonly List<Vector3> _path = [];
    private readonly List<ILevelActivity> _activities = [];
    private int _nextCorner;
    private float _repathIn;
    private bool _interactHeld;
    private bool _wayHeld;
    private bool _gaveUp;

    /// <summary>How to get through the level's activity; null for a level with none.</summary>
    public DemoPlan? Plan { get; set; }

    /// <summary>Plays as a newcomer does: walks by what the screen shows, at a person's pace (see <see cref="NewcomerEyes"/>).</summary>
    public bool Newcomer { get; set; }

    private readonly NewcomerEyes _eyes = new();

    /// <summary>How the newcomer reads the screen.</summary>
    public NewcomerEyes Eyes => _eyes;

    /// <summary>The level being played, as the log names it.</summary>
    public string LevelName { get; set; } = "the level";

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _view.Step();
        if (_interactHeld)
        {
            DemoView.Release(InputAction.Interact);
            _interactHeld = false;
        }
        var flow = GamePlayManager.instance;
        if (_gaveUp || flow == null || flow.Flow != LevelFlowState.Playing || flow._CurrentPlayer is not { } player)
        {
            DemoView.Stick(Vector2.Zero);
            return;
        }
        // The stick rests unless the plan pushes it (steering a car, say).
        DemoView.Stick(Vector2.Zero);
        if (Plan is { } plan && plan.PlayActivity(_view)) return;
        if (Plan == null && AnActivityIsUnderWay(flow))
        {
            // Better to hand back than to walk in circles round an activity it cannot play.
            Log.Write($"Demo player: {LevelName} has an activity but no demo plan; the controls are yours.");
            _gaveUp = true;
            DemoView.ReleaseAll();
            return;
        }
        if (Newcomer) WalkAsANewcomer(flow);
        else WalkToTheMarker(player);
    }

    private void WalkAsANewcomer(GamePlayManager flow)
    {
        _eyes.Step(flow, out var stick, out var look, out var interact);
        DemoView.Stick(stick);
        if (_wayHeld)
        {
            DemoView.Release(InputAction.ShowWay);
            _wayHeld = false;
        }
        else if (_eyes.TakeWayRequest())
        {
            DemoView.Hold(InputAction.ShowWay);
            _wayHeld = true;
        }
        if (look != Vector2.Zero) Engine.Input.InjectLook(look);
        if (!interact) return;
        DemoView.Hold(InputAction.Interact);
        _interactHeld = true;
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => DemoView.ReleaseAll();

    private bool AnActivityIsUnderWay(GamePlayManager flow)
    {
        var root = flow._CurrentLevel?.Object;
        if (root == null) return false;
        _activities.Clear();
        root.GetComponents(_activities);
        foreach (var a in _activities) if (a.ActivityStarted) return true;
        return false;
    }

    private void WalkToTheMarker(Player.PlayerController player)
    {
        var marker = NearestMarker(player.Transform.Position);
        if (marker == null)
        {
            DemoView.Stick(Vector2.Zero);
            return;
        }
        var spot = marker.Object.Parent!;
        if (spot.GetComponent<InteractionPoint>() is { PlayerInside: true })
        {
            DemoView.Stick(Vector2.Zero);
            DemoView.Hold(InputAction.Interact);
            _interactHeld = true;
            return;
        }
        var goal = spot.Transform.Position;
        _repathIn -= Engine.Time.DeltaTime;
        if (_repathIn <= 0 || _nextCorner >= _path.Count)
        {
            _repathIn = RepathSeconds;
            _path.Clear();
            _nextCorner = 0;
            if (!Engine.Host.Navigation.FindPath(player.Transform.Position, goal, 0.3f, 1.8f, _path)) _path.Add(goal);
        }
        var at = player.Transform.Position;
        while (_nextCorner < _path.Count - 1 && Flat(_path[_nextCorner] - at).Length() < CornerReached) _nextCorner++;
        var d = Flat((_nextCorner < _path.Count ? _path[_nextCorner] : goal) - at);
        if (d.LengthSquared() < 0.0001f)
        {
            DemoView.Stick(Vector2.Zero);
            return;
        }
        var motor = player.GetComponent<CharacterMotor>();
        var yaw = motor?.ReferenceYaw ?? 0f;
        var local = Vector3.Transform(Vector3.Normalize(d), MathUtil.FromEuler(0, -yaw, 0));
        DemoView.Stick(new Vector2(local.X, local.Z));
    }

    private InteractionMarker? NearestMarker(Vector3 from)
    {
        var root = GamePlayManager.instance?._CurrentLevel?.Object;
        return root == null ? null : InteractionMarker.Nearest(root, from);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
