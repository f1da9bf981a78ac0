namespace Yearbook.Game.Vehicles;

/// <summary>The moments of getting out of the car, in the order they are shown.</summary>
public enum CarExitStep
{
    /// <summary>At the wheel; nothing shown yet.</summary>
    Seated,
    /// <summary>The driver's door swings open.</summary>
    DoorOpening,
    /// <summary>She turns on the seat towards the doorway, legs out.</summary>
    TurningOut,
    /// <summary>She stands up and steps through the doorway.</summary>
    SteppingOut,
    /// <summary>She walks back past the open door, out of its swing.</summary>
    SteppingClear,
    /// <summary>The door swings shut.</summary>
    DoorShutting,
    /// <summary>She stands at the get-out spot, the door shut; the controls switch may fade.</summary>
    Out,
}
