using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// The armed player's trigger: while the level is in the shooting control mode, holding shoot (the on-screen
/// button, its key, the right trigger) or pressing on the open screen with the mouse aims and sprays; letting go
/// lowers the gun. While aiming the student faces where the camera looks, so the mouse or right stick aims.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class PlayerSprayInput : Component
{
    private CharacterMotor? _motor;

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
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (_motor != null) _motor.IsStrafing = false;
        IsSpraying = false;
    }
}
