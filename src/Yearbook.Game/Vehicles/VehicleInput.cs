using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// Turns the player's actions into a car's or a bicycle's pedals: the forward action (throttle, or pedal on the
/// bicycle) or the stick forward drives, brake or the stick back brakes and reverses, the stick's side steers.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class VehicleInput : Component
{
    /// <summary>The drive it feeds.</summary>
    public CarController? car;

    /// <summary>The action that drives forwards.</summary>
    public InputAction forward = InputAction.Throttle;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        car ??= GetComponent<CarController>();
        // The actions already carry the stick; the drive reading it too would count it twice.
        if (car != null) car.UseJoystick = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (car == null) return;
        if (!car.AllowDrive)
        {
            car.Throttle = 0;
            car.Steer = 0;
            return;
        }
        var actions = Engine.Input.Actions;
        var move = actions.Move;
        var throttle = move.Y;
        if (actions.IsHeld(forward)) throttle = 1f;
        if (actions.IsHeld(InputAction.Brake)) throttle = -1f;
        car.Throttle = Math.Clamp(throttle, -1f, 1f);
        car.Steer = Math.Clamp(move.X, -1f, 1f);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (car == null) return;
        car.Throttle = 0;
        car.Steer = 0;
    }
}
