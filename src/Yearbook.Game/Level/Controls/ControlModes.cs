using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The level's control modes and the one in use. Entering a mode leaves the current one first: its screens and
/// camera go off (unless the new mode shares them), the new ones come on, and input listens to the new set.
/// </summary>
public sealed class ControlModes
{
    private static uint Set(params InputAction[] actions)
    {
        uint bits = 0;
        foreach (var a in actions) bits |= InputActions.Bit(a);
        return bits;
    }

    private readonly ControlModeSetup[] _setups =
    [
        new() { Actions = Set(InputAction.Move, InputAction.Look, InputAction.Run, InputAction.Interact, InputAction.Pause, InputAction.ShowWay) },
        new() { Actions = Set(InputAction.Move, InputAction.Throttle, InputAction.Steer, InputAction.Brake, InputAction.Look, InputAction.Pause, InputAction.ShowWay) },
        new() { Actions = Set(InputAction.Move, InputAction.Pedal, InputAction.Steer, InputAction.Look, InputAction.Pause, InputAction.ShowWay) },
        new() { Actions = Set(InputAction.Move, InputAction.Look, InputAction.Run, InputAction.Interact, InputAction.Shoot, InputAction.Pause, InputAction.ShowWay) },
        new() { Actions = Set(InputAction.Move, InputAction.Grab, InputAction.Power, InputAction.Shoot, InputAction.Pause) },
        new() { Actions = Set(InputAction.Drag, InputAction.Interact, InputAction.Type, InputAction.Pause) },
        new() { Actions = Set(InputAction.Shoot, InputAction.Interact, InputAction.Pause) },
    ];

    /// <summary>The mode in use.</summary>
    public ControlMode Current { get; private set; } = ControlMode.Walking;

    /// <summary>What a mode switches on; builders and the flow fill these in.</summary>
    public ControlModeSetup this[ControlMode mode] => _setups[(int)mode];

    /// <summary>Leaves the current mode and enters another (or re-enters the same one).</summary>
    public void Enter(ControlMode mode)
    {
        var next = this[mode];
        if (mode != Current) this[Current].Leave(next);
        Current = mode;
        next.Enter();
    }

    /// <summary>Listens to every action again (when the level ends and menus take over).</summary>
    public static void ReleaseInput()
    {
        if (Engine.HasHost) Engine.Input.Actions.Enabled = InputActions.All;
    }
}
