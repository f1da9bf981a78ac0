using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// Keeps the next goal findable while playing: an arrow at the screen's edge points to the yellow marker when it
/// is off screen, and near an interaction point a prompt says which key does what ("E  Wash up"), ticking when
/// the action is taken.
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

    /// <summary>The HUD's own widgets, which the edge arrow stays off.</summary>
    public Widget?[] keepOut = [];

    /// <summary>How far from the screen's centre the edge arrow sits, in reference pixels.</summary>
    public Vector2 edgeInset = new(560, 270);

    /// <summary>Seconds the hint's trail stays lit.</summary>
    public const float TrailSeconds = 6f;

    private const float TrailSpacing = 0.9f;
    private const int TrailDots = 40;
    private readonly List<Vector3> _path = [];
    private readonly List<SceneObject> _trail = [];
    private float _trailLeft;
    private Action? _onHint;

    /// <summary>True while the hint's trail lights the way.</summary>
    public bool TrailShown => _trailLeft > 0;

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
        _path.Clear();
        if (!Engine.Host.Navigation.FindPath(player.Transform.Position, marker.Spot, 0.3f, 1.8f, _path))
        {
            _path.Add(player.Transform.Position);
            _path.Add(marker.Spot);
        }
        var used = 0;
        var carried = 0.5f;
        for (var i = 1; i < _path.Count && used < TrailDots; i++)
        {
            var a = _path[i - 1];
            var b = _path[i];
            var length = Vector3.Distance(a, b);
            for (var d = carried; d < length && used < TrailDots; d += TrailSpacing)
                PlaceDot(root, used++, Vector3.Lerp(a, b, d / length));
            carried = MathF.Max(0, carried - length) % TrailSpacing;
        }
        for (var i = used; i < _trail.Count; i++) _trail[i].SetActive(false);
        _trailLeft = TrailSeconds;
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
        }
        var o = _trail[index];
        o.Transform.Position = at with { Y = at.Y + 0.03f };
        o.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_trailLeft <= 0) return;
        _trailLeft -= Engine.Time.DeltaTime;
        if (_trailLeft > 0) return;
        foreach (var dot in _trail) if (!dot.IsDestroyed) dot.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var flow = GamePlayManager.instance;
        var root = flow?._CurrentLevel?.Object;
        var player = flow?._CurrentPlayer;
        if (flow is not { Flow: LevelFlowState.Playing } || root == null || player == null)
        {
            Hide();
            return;
        }
        // At the wheel or on the bike the player is hidden: the way is measured from what she rides.
        var from = player.Object.ActiveInHierarchy ? player.Transform.Position
            : flow._Vehicle is { Object.ActiveInHierarchy: true } car ? car.Transform.Position
            : flow._Bicycle is { ActiveInHierarchy: true } bike ? bike.Transform.Position
            : player.Transform.Position;
        var marker = InteractionMarker.Nearest(root, from);
        ShowPrompt(marker?.Object.Parent?.GetComponent<InteractionPoint>());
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
        var inFront = camera.WorldToViewport(marker.Transform.Position, screen.X / MathF.Max(screen.Y, 1), out var v);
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
        prompt?.SetActive(false);
        edgeArrow?.Object.SetActive(false);
        _prompted = null;
    }

    private Label? Label() => prompt != null && prompt.ChildCount > 0 ? prompt.GetChild(0).GetComponent<Label>() : null;
}
