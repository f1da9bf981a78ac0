using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// Keeps the next goal findable while playing: an arrow at the screen's edge points the way to the yellow marker
/// when it is off screen (to the next doorway or corner, where a floating arrow shows the way on, when the goal is
/// round a corner); the way key lights a trail to it for a few seconds; and near an interaction point a prompt
/// says which key does what ("E  Wash up"), ticking when the action is taken.
/// </summary>
public sealed class GoalGuide : Component
{
    private const float TickSeconds = 0.9f;
    private InteractionPoint? _prompted;

    /// <summary>The prompt strip by the hand button; child 0 carries its text.</summary>
    public SceneObject? prompt;

    /// <summary>The edge arrow, on a centre-anchored image.</summary>
    public Image? edgeArrow;

    /// <summary>The arrow pictures for eight directions, right first, turning clockwise on screen.</summary>
    public Sprite[] arrows = [];

    /// <summary>
    /// Whether the arrows and the trail follow the walkable way (on by default); off, they point straight at the
    /// goal, through walls, as they once did: kept to show what the way is worth.
    /// </summary>
    public bool followTheWay = true;

    /// <summary>The HUD's own widgets, which the edge arrow stays off.</summary>
    public Widget?[] keepOut = [];

    /// <summary>How far from the screen's centre the edge arrow sits, in reference pixels.</summary>
    public Vector2 edgeInset = new(560, 270);

    /// <summary>Seconds the hint's trail stays lit.</summary>
    public const float TrailSeconds = 6f;

    private const float TrailSpacing = 0.9f;
    private const int MaxTrailDots = 40;
    private readonly List<Vector3> _path = [];
    private readonly List<SceneObject> _trail = [];
    private readonly List<MeshRenderer> _trailLooks = [];
    private int _lit;
    private float _trailLeft;
    private Action? _onHint;
    private readonly WayFinder _way = new();

    /// <summary>The way to the next goal, as the arrows show it.</summary>
    public WayFinder Way => _way;

    /// <summary>The trail's dots in order along the way (those lit while <see cref="TrailShown"/>).</summary>
    public IReadOnlyList<SceneObject> TrailDots => _trail;

    /// <summary>True while the hint's trail lights the way.</summary>
    public bool TrailShown => _trailLeft > 0;

    /// <summary>Whether a lit dot is drawn this frame: one that would show under the HUD's widgets or the banner is not.</summary>
    public bool DotDrawn(int index) => index < _lit && _trail[index].ActiveSelf && _trailLooks[index].Enabled;

    // On screen a dot is about this big at arm's length; it stays this far off the widgets.
    private const float DotScreenRadius = 14f;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _onHint ??= ShowTrail;
        Ads.Data_Korvane.OnHintReward.Subscribe(_onHint);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (_onHint != null) Ads.Data_Korvane.OnHintReward.Unsubscribe(_onHint);
    }

    /// <summary>Lights dots on the floor along the walkable way to the next goal for a few seconds.</summary>
    public void ShowTrail()
    {
        var flow = GamePlayManager.instance;
        var root = flow?._CurrentLevel?.Object;
        var player = flow?._CurrentPlayer;
        if (root == null || player == null) return;
        var marker = InteractionMarker.Nearest(root, player.Transform.Position);
        if (marker == null) return;
        if (!followTheWay || !Engine.Host.Navigation.FindPath(player.Transform.Position, marker.Spot, 0.3f, 1.8f, _path) || _path.Count == 0)
        {
            _path.Clear();
            _path.Add(marker.Spot);
        }
        // From her feet: the first dot is right in front of her, so the trail is seen to start where she stands.
        _path.Insert(0, player.Transform.Position);
        var used = 0;
        var carried = 0.3f;
        for (var i = 1; i < _path.Count && used < MaxTrailDots; i++)
        {
            var a = _path[i - 1];
            var b = _path[i];
            var length = Vector3.Distance(a, b);
            for (var d = carried; d < length && used < MaxTrailDots; d += TrailSpacing)
                PlaceDot(root, used++, Vector3.Lerp(a, b, d / length));
            carried = MathF.Max(0, carried - length) % TrailSpacing;
        }
        for (var i = used; i < _trail.Count; i++) _trail[i].SetActive(false);
        _lit = used;
        _trailLeft = TrailSeconds;
        KeepTrailClear();
    }

    private void PlaceDot(SceneObject root, int index, Vector3 at)
    {
        while (_trail.Count <= index)
        {
            var dot = new SceneObject("Trail Dot", root);
            dot.Transform.LocalScale = new Vector3(0.22f, 0.03f, 0.22f);
            var r = dot.AddComponent<MeshRenderer>();
            r.Mesh = Primitive.Cylinder;
            r.Color = InteractionMarker.Yellow;
            r.Emission = 0.8f;
            _trail.Add(dot);
            _trailLooks.Add(r);
        }
        var o = _trail[index];
        o.Transform.Position = at with { Y = at.Y + 0.03f };
        o.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Engine.Input.Actions.WasPressed(InputAction.ShowWay) && GamePlayManager.instance is { Flow: LevelFlowState.Playing }) ShowTrail();
        if (_trailLeft <= 0) return;
        _trailLeft -= Engine.Time.DeltaTime;
        if (_trailLeft > 0) return;
        foreach (var dot in _trail) if (!dot.IsDestroyed) dot.SetActive(false);
        _lit = 0;
    }

    // The dots lie on the floor, so under her feet they would sit beneath the banner and the hand button: a dot that
    // shows where a HUD widget or the banner is is left out, and the trail is seen to start clear of them.
    private void KeepTrailClear()
    {
        var camera = Camera.Main;
        if (camera == null || _lit == 0) return;
        var screen = Engine.Ui.ScreenSize;
        var aspect = screen.X / MathF.Max(screen.Y, 1);
        var banner = AdSimulator.Current.ExistingOverlay?.ShownBanner;
        var size = new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
        for (var i = 0; i < _lit; i++)
        {
            var dot = _trail[i];
            if (dot.IsDestroyed) continue;
            var clear = !camera.WorldToViewport(dot.Transform.Position, aspect, out var v)
                || !ScreenKeepOut.Covers(v * size, DotScreenRadius, keepOut, banner);
            _trailLooks[i].Enabled = clear;
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_trailLeft > 0) KeepTrailClear();
        var flow = GamePlayManager.instance;
        var root = flow?._CurrentLevel?.Object;
        var player = flow?._CurrentPlayer;
        if (flow is not { Flow: LevelFlowState.Playing } || root == null || player == null)
        {
            Hide();
            return;
        }
        // At the wheel or on the bike the player is hidden: the way is measured from what she rides.
        PlayerBody.TryGetPosition(out var from, out _);
        var marker = InteractionMarker.Nearest(root, from);
        ShowPrompt(marker?.Object.Parent?.GetComponent<InteractionPoint>());
        _way.Update(root, from, followTheWay ? marker : null);
        PointTo(marker);
    }

    private void ShowPrompt(InteractionPoint? point)
    {
        var label = Label();
        if (point is { PlayerInside: true })
        {
            // The line also changes with the key: rebound, or the gamepad picked up.
            if (label != null && (_prompted != point || !ReferenceEquals(label.Text, point.PromptLine))) label.Text = point.PromptLine;
            _prompted = point;
            prompt?.SetActive(true);
            return;
        }
        // Just used: the prompt ticks before it goes, so the press is seen to have worked.
        var used = InteractionPoint.LastUsed;
        if (used != null && Engine.Time.RealTimeSinceStartup - InteractionPoint.LastUsedAt < TickSeconds)
        {
            if (_prompted != null && label != null) label.Text = used.DoneLine;
            _prompted = null;
            prompt?.SetActive(true);
            return;
        }
        _prompted = null;
        prompt?.SetActive(false);
    }

    private void PointTo(InteractionMarker? marker)
    {
        if (edgeArrow == null) return;
        var camera = Camera.Main;
        if (marker == null || camera == null)
        {
            edgeArrow.Object.SetActive(false);
            return;
        }
        var screen = Engine.Ui.ScreenSize;
        // Round a corner, the arrow leads to the floating arrow at the next doorway, not through the wall.
        var target = _way.Direct || _way.Arrow == null ? marker.Transform.Position : _way.Arrow.Transform.Position;
        var inFront = camera.WorldToViewport(target, screen.X / MathF.Max(screen.Y, 1), out var v);
        var onScreen = inFront && v.X is > 0.05f and < 0.95f && v.Y is > 0.12f and < 0.9f;
        if (onScreen)
        {
            edgeArrow.Object.SetActive(false);
            return;
        }
        var d = new Vector2(v.X - 0.5f, v.Y - 0.5f) * new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
        if (d.LengthSquared() < 1f) d = new Vector2(0, 1);
        var scale = MathF.Min(edgeInset.X / MathF.Max(MathF.Abs(d.X), 1e-3f), edgeInset.Y / MathF.Max(MathF.Abs(d.Y), 1e-3f));
        edgeArrow.Position = ScreenKeepOut.Clear(d * scale, edgeArrow.Size, keepOut);
        if (arrows.Length == 8)
        {
            var angle = MathF.Atan2(d.Y, d.X);
            var octant = (int)MathF.Round(angle / (MathF.PI / 4f));
            edgeArrow.Picture = arrows[(octant + 8) % 8];
        }
        edgeArrow.Object.SetActive(true);
    }

    private void Hide()
    {
        _way.Hide();
        prompt?.SetActive(false);
        edgeArrow?.Object.SetActive(false);
        _prompted = null;
    }

    private Label? Label() => prompt != null && prompt.ChildCount > 0 ? prompt.GetChild(0).GetComponent<Label>() : null;
}
