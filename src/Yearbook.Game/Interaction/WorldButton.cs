using System.Numerics;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// A button standing in the 3D scene: a click or tap on it (where no screen widget takes the pointer) presses it,
/// and so can a scene call (say, an interaction point in front of it). The cap sinks for a moment when pressed.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class WorldButton : Component
{
    private const float PressSeconds = 0.25f;
    private const float SinkDepth = 0.05f;
    private const float Reach = 60f;

    private float _pressedFor;
    private Vector3 _capRest;
    private bool _hasRest;

    /// <summary>The shape the pointer has to land on.</summary>
    public Collider? target;

    /// <summary>The part that sinks when pressed, if any.</summary>
    public Transform? cap;

    /// <summary>The calls run on each press.</summary>
    public SceneEvent onPress = new();

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (cap == null) return;
        _capRest = cap.LocalPosition;
        _hasRest = true;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        _pressedFor = 0;
        if (cap != null && _hasRest) cap.LocalPosition = _capRest;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        // A press that no widget caught went into the scene: it is ours when it lands on our shape.
        if (input.PointerPressed && Engine.Ui.IsFreeDrag && IsUnder(input.PointerPosition)) Press();
        if (_pressedFor > 0)
        {
            _pressedFor -= Engine.Time.DeltaTime;
            if (cap != null) cap.LocalPosition = _capRest - new Vector3(0, _pressedFor > 0 ? SinkDepth : 0, 0);
        }
    }

    /// <summary>Pressed by the pointer: the click sound, then <see cref="Push"/>.</summary>
    public void Press()
    {
        SoundController.instance?.PlayBtnClickSound();
        Push();
    }

    /// <summary>Sinks the cap and runs the calls (the caller already made its own sound).</summary>
    public void Push()
    {
        _pressedFor = PressSeconds;
        onPress.Invoke();
    }

    /// <summary>True when the pointer at a point of the reference layout lands on the button's shape.</summary>
    public bool IsUnder(Vector2 pointer)
    {
        var shape = target ?? GetComponent<Collider>();
        var camera = Camera.Main;
        if (shape == null || camera == null) return false;
        var screen = Engine.Ui.ScreenSize;
        var window = Engine.Ui.Layout.ToWindow(pointer);
        var (origin, direction) = camera.ViewportToRay(window / screen, screen.X / MathF.Max(screen.Y, 1));
        return shape.Raycast(origin, direction, Reach, out _);
    }

    /// <summary>Where a world point shows on the reference layout, when it is in front of the drawing camera.</summary>
    public static bool ToScreen(Vector3 world, out Vector2 reference)
    {
        reference = default;
        var camera = Camera.Main;
        if (camera == null) return false;
        var screen = Engine.Ui.ScreenSize;
        if (!camera.WorldToViewport(world, screen.X / MathF.Max(screen.Y, 1), out var v)) return false;
        if (v.X is < 0 or > 1 || v.Y is < 0 or > 1) return false;
        reference = Engine.Ui.Layout.ToReference(v * screen);
        return true;
    }
}
