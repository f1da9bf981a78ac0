namespace Yearbook.Platform;

/// <summary>
/// What the player means, whatever device says it: the game reads actions, never keys, so the keyboard, a
/// gamepad and the on-screen controls all drive the same thing.
/// </summary>
public enum InputAction
{
    /// <summary>Walk or steer the character (the stick).</summary>
    Move,

    /// <summary>Turn the camera.</summary>
    Look,

    /// <summary>Run while walking.</summary>
    Run,

    /// <summary>Do the thing at an interaction point.</summary>
    Interact,

    /// <summary>Fire the water gun, or take a shot.</summary>
    Shoot,

    /// <summary>Accelerate the car.</summary>
    Throttle,

    /// <summary>Turn the car or the bicycle.</summary>
    Steer,

    /// <summary>Brake the car.</summary>
    Brake,

    /// <summary>Pedal the bicycle.</summary>
    Pedal,

    /// <summary>Grab in a fight.</summary>
    Grab,

    /// <summary>Power move in a fight.</summary>
    Power,

    /// <summary>Drag an item with the pointer.</summary>
    Drag,

    /// <summary>Pause, or go back in a menu.</summary>
    Pause,

    /// <summary>Type at a keyboard (homework), held.</summary>
    Type,

    /// <summary>Walk forward (a key pushing the stick up).</summary>
    MoveForward,

    /// <summary>Walk back (a key pushing the stick down).</summary>
    MoveBack,

    /// <summary>Walk left (a key pushing the stick left).</summary>
    MoveLeft,

    /// <summary>Walk right (a key pushing the stick right).</summary>
    MoveRight,
}
