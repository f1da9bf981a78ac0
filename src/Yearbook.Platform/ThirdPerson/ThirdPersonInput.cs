using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Feeds the character motor from the joystick (screen stick, WASD/arrows, gamepad) relative to the camera,
/// with the run action and a jump key, and asks the third-person camera for named states. A state change
/// that keeps the direction keeps the stick's meaning until the stick is let go, so the character does not turn
/// round when the camera does.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class ThirdPersonInput : Component
{
    private bool _keepDirection;
    private float _keptYaw;
    private bool _jumpRequested;
    private int _seenTurns;
    private float _lastYaw;
    private Vector2 _keptStick;

    /// <summary>The motor it drives (the one on its object unless set).</summary>
    public CharacterMotor? Motor { get; set; }

    /// <summary>The camera whose yaw the stick is relative to, and whose states it asks for.</summary>
    public ThirdPersonCamera? Camera { get; set; }

    /// <summary>Key pressed to jump.</summary>
    public Key JumpKey { get; set; } = Key.Space;

    /// <summary>A run switch held by the game (walk-by-default levels that want a sprint).</summary>
    public bool RunHeld { get; set; }

    /// <summary>When set, the stick is ignored (the motor gets no input).</summary>
    public bool LockInput { get; set; }

    /// <summary>Name of the camera's current state, or empty without a camera.</summary>
    public string CameraStateName => Camera?.CurrentState.Name ?? string.Empty;

    /// <summary>Jumps on the next update (a screen button).</summary>
    public void RequestJump() => _jumpRequested = true;

    /// <summary>Asks the camera for a named state; an empty name changes nothing.</summary>
    public void ChangeCameraState(string name, bool smooth = true, bool keepDirection = false)
    {
        if (string.IsNullOrEmpty(name) || Camera == null) return;
        if (keepDirection && !_keepDirection)
        {
            _keepDirection = true;
            _keptYaw = Camera.Yaw;
            _keptStick = Vector2.Zero;
        }
        Camera.ChangeState(name, smooth);
    }

    /// <summary>Returns the camera to its default state.</summary>
    public void ResetCameraState(bool smooth = true) => ChangeCameraState(ThirdPersonCamera.DefaultStateName, smooth);

    /// <inheritdoc />
    protected internal override void OnCreate() => Motor ??= GetComponent<CharacterMotor>();

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (Motor == null) return;
        var input = Object.Host.Input;
        var stick = LockInput ? default : input.Actions.Move;
        Motor.MoveInput = stick;
        Motor.IsRunning = RunHeld || input.Actions.IsHeld(InputAction.Run);
        // Let go, or pushed another way (a new intention), the stick means the camera's way again.
        if (_keepDirection && (stick.LengthSquared() < 0.01f ||
            (_keptStick != Vector2.Zero && Vector2.Dot(Vector2.Normalize(stick), _keptStick) < 0.7f))) _keepDirection = false;
        if (Camera != null && Camera.UnaskedTurns != _seenTurns)
        {
            // The camera turned by itself since the last frame: the held stick goes on meaning what it meant.
            _seenTurns = Camera.UnaskedTurns;
            if (!_keepDirection && stick.LengthSquared() >= 0.01f)
            {
                _keepDirection = true;
                _keptYaw = _lastYaw;
                _keptStick = Vector2.Normalize(stick);
            }
        }
        if (Camera != null) _lastYaw = Camera.Yaw;
        Motor.ReferenceYaw = _keepDirection ? _keptYaw : Camera?.Yaw ?? Motor.ReferenceYaw;
        if (_jumpRequested || (!LockInput && input.WasKeyPressed(JumpKey))) Motor.Jump();
        _jumpRequested = false;
    }
}
