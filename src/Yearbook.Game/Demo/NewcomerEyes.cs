using System.Numerics;
using Yearbook.Game.Interaction;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Demo;

/// <summary>
/// Walks as a newcomer does, by what the screen shows and at a person's pace: the floating arrow when it is in
/// view (and not behind a wall), else the arrow at the screen's edge, else a look round; the hand prompt, pressed
/// once it has been read. It sees the world only through the drawing camera; it never asks the navigation grid
/// or the scene's hierarchy the way. It decides again only after a reaction time, and never runs.
/// </summary>
public sealed class NewcomerEyes
{
    /// <summary>Seconds between seeing something and acting on it.</summary>
    public const float ReactionSeconds = 0.5f;

    /// <summary>Seconds without getting anywhere after which it steps aside, as a person nudges round an edge.</summary>
    public const float StuckSeconds = 1.5f;

    private float _untilDecision;
    private float _promptFor;
    private string? _promptRead;
    private Vector2 _stick;
    private Vector2 _look;
    private Vector3 _lastAt;
    private float _stuckFor;
    private float _sideStepFor;
    private int _sideStepSign = 1;
    private int _stuckTimes;
    private bool _askWay;
    private GoalGuide? _guide;

    /// <summary>What it made of the screen at its last decision, for the log and the tests.</summary>
    public string Seen { get; private set; } = "nothing";

    /// <summary>True once, when it wants the way lit (pressed the way key).</summary>
    public bool TakeWayRequest()
    {
        var asked = _askWay;
        _askWay = false;
        return asked;
    }

    /// <summary>
    /// One frame of a newcomer walking: sets the stick and the look it wants, and whether it presses interact now.
    /// </summary>
    public void Step(GamePlayManager flow, out Vector2 stick, out Vector2 look, out bool interact)
    {
        var dt = Engine.Time.DeltaTime;
        interact = false;
        look = Vector2.Zero;
        var player = flow._CurrentPlayer!;
        // The prompt strip says E does something here: read it, then press.
        var prompt = DemoView.Text("Interact Prompt Text");
        // Whatever key it names: a strip that is not a tick says the key does something here.
        if (prompt != null && prompt.Length > 0 && !prompt.StartsWith('\u2713'))
        {
            // A new line is read before it is pressed; one that stays after a press is pressed again, a while later.
            if (!ReferenceEquals(prompt, _promptRead)) _promptFor = 0;
            _promptRead = prompt;
            _promptFor += dt;
            stick = Vector2.Zero;
            _stick = Vector2.Zero;
            if (_promptFor >= ReactionSeconds)
            {
                interact = true;
                _promptFor = -2f;
            }
            return;
        }
        _promptFor = 0;
        _promptRead = null;

        var at = player.Transform.Position;
        var moved = Vector3.Distance(at, _lastAt);
        _lastAt = at;
        _stuckFor = _stick != Vector2.Zero && moved < 0.2f * dt ? _stuckFor + dt : 0;
        if (_sideStepFor > 0)
        {
            _sideStepFor -= dt;
            stick = _stick;
            return;
        }
        if (_stuckFor > StuckSeconds)
        {
            // Pressed against something: a step to one side, the other side next time; stuck again, the way key.
            _stuckFor = 0;
            if (++_stuckTimes >= 2)
            {
                _stuckTimes = 0;
                _askWay = true;
            }
            _sideStepFor = 0.6f;
            _sideStepSign = -_sideStepSign;
            _stick = new Vector2(_sideStepSign, -0.3f);
            stick = _stick;
            return;
        }

        _untilDecision -= dt;
        if (_untilDecision <= 0)
        {
            _untilDecision = ReactionSeconds;
            Decide(flow, player.Transform.Position);
        }
        stick = _stick;
        look = _look;
    }

    private void Decide(GamePlayManager flow, Vector3 feet)
    {
        _look = Vector2.Zero;
        var camera = Camera.Main;
        if (camera == null)
        {
            _stick = Vector2.Zero;
            Seen = "no view";
            return;
        }
        _guide ??= flow._UIManager.Object.GetComponentInChildren<GoalGuide>();
        // A lit trail is the plainest guide there is: the farthest dot it sees a few steps ahead.
        if (_guide is { TrailShown: true } && TrailDotAhead(camera, feet, _guide) is { } dot)
        {
            Seen = "trail";
            SteerTowards(camera, feet, dot);
            return;
        }
        // The arrow at the next doorway first: it is what the screen points to while the goal is round a corner.
        if (_guide?.Way.Arrow is { ActiveInHierarchy: true } way && InView(camera, way.Transform.Position))
        {
            Seen = "way arrow";
            SteerTowards(camera, feet, way.Transform.Position);
            return;
        }
        var edge = DemoView.Find<Image>("Goal Edge Arrow");
        if (edge != null)
        {
            Seen = "edge arrow";
            var d = Vector2.Normalize(edge.Position + new Vector2(0, 1e-3f));
            // Screen up is ahead: walk the way it points and turn the view after it; pointing back or aside, a
            // person mostly turns the view round first, walking on slowly.
            var behind = -d.Y < -0.7f;
            _stick = behind ? Vector2.Zero : new Vector2(d.X, -d.Y);
            _look = new Vector2((d.X < 0 ? -1 : 1) * (behind ? 14f : 6f), 0);
            return;
        }
        var root = flow._CurrentLevel?.Object;
        var marker = root == null ? null : InteractionMarker.Nearest(root, feet);
        if (marker != null && InView(camera, marker.Transform.Position))
        {
            Seen = "marker";
            SteerTowards(camera, feet, marker.Transform.Position);
            return;
        }
        // Nothing to go by: stand and look round.
        Seen = "nothing";
        _stick = Vector2.Zero;
        _look = new Vector2(8f, 0);
    }

    private static Vector3? TrailDotAhead(Camera camera, Vector3 feet, GoalGuide guide)
    {
        Vector3? best = null;
        var dots = guide.TrailDots;
        for (var i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            if (!dot.ActiveInHierarchy) continue;
            var p = dot.Transform.Position;
            var d = p - feet;
            d.Y = 0;
            if (d.Length() is < 0.6f or > 3f || !InView(camera, p)) continue;
            best = p;
        }
        return best;
    }

    // On screen, in front, and not behind a wall from where the camera looks.
    private static bool InView(Camera camera, Vector3 point)
    {
        var screen = Engine.Ui.ScreenSize;
        if (!camera.WorldToViewport(point, screen.X / MathF.Max(screen.Y, 1), out var v)) return false;
        if (v.X is < 0.02f or > 0.98f || v.Y is < 0.02f or > 0.98f) return false;
        var eye = camera.Transform.Position;
        var to = point - eye;
        var length = to.Length();
        return length < 0.3f || !Engine.Host.Physics.Raycast(eye, to / length, length - 0.3f, out _);
    }

    // Walks towards what it sees, on the floor under it, with the stick turned to the view.
    private void SteerTowards(Camera camera, Vector3 feet, Vector3 seen)
    {
        var d = seen - feet;
        d.Y = 0;
        if (d.LengthSquared() < 0.01f)
        {
            _stick = Vector2.Zero;
            return;
        }
        var forward = camera.Transform.Forward with { Y = 0 };
        if (forward.LengthSquared() < 1e-4f) forward = Vector3.UnitZ;
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0, -forward.X);
        d = Vector3.Normalize(d);
        _stick = new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, forward));
    }
}
