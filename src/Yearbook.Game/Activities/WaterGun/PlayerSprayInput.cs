using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// The armed player's trigger: while the level is in the shooting control mode, holding shoot (the on-screen
/// button, its key, the right trigger) or pressing on the open screen with the mouse aims and sprays; letting go
/// lowers the gun. While aiming the student faces where the camera looks, so the mouse or right stick aims, and
/// the camera stands over her right shoulder, so her own stream is seen leaving the gun instead of hidden behind her.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class PlayerSprayInput : Component
{
    private CharacterMotor? _motor;
    private string? _viewBefore;

    /// <summary>Name of the player camera's state while aiming.</summary>
    public const string AimingView = "Aiming";

    /// <summary>How far to her right the aiming camera stands, metres.</summary>
    public const float ShoulderOffset = 0.6f;

    /// <summary>True while the player aims and sprays.</summary>
    public bool IsSpraying { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate() => _motor = GetComponent<CharacterMotor>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var flow = GamePlayManager.instance;
        var armed = flow != null && flow.Flow == LevelFlowState.Playing && flow.Controls.Current == ControlMode.Shooting &&
                    flow._CurrentPlayer?.Object == Object;
        var input = Engine.Input;
        var held = armed && (input.Actions.IsHeld(InputAction.Shoot) || (Engine.Ui.IsFreeDrag && input.PointerHeld));
        if (held == IsSpraying) return;
        IsSpraying = held;
        if (_motor != null) _motor.IsStrafing = held;
        if (flow == null) return;
        if (held) flow.PlayerShootingAimingState();
        else flow.PlayerShootingIdleState();
        OverTheShoulder(flow._PlayerCamera, held);
    }

    // The camera as it was, moved to her right; let go, back to the view she had.
    private void OverTheShoulder(ThirdPersonCamera? view, bool aiming)
    {
        if (view == null) return;
        if (!aiming)
        {
            if (_viewBefore != null && view.CurrentState.Name == AimingView) view.ChangeState(_viewBefore);
            _viewBefore = null;
            return;
        }
        var from = view.CurrentState;
        if (from.Name == AimingView) return;
        _viewBefore = from.Name;
        var aim = view.AddState(AimingView);
        aim.CopyFrom(from);
        aim.Distance = from.Distance * 0.85f;
        aim.RightOffset = from.RightOffset + ShoulderOffset;
        view.ChangeState(AimingView);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (_motor != null) _motor.IsStrafing = false;
        if (IsSpraying) OverTheShoulder(GamePlayManager.instance?._PlayerCamera, false);
        IsSpraying = false;
    }
}
