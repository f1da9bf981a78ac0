namespace Yearbook.Game.Vehicles;

/// <summary>The moments of getting into the car, in the order they are shown.</summary>
public enum CarEntryStep
{
    /// <summary>Standing by the car; nothing shown yet.</summary>
    Outside,
    /// <summary>The driver's door swings open as she turns to it.</summary>
    DoorOpening,
    /// <summary>She walks to the doorway.</summary>
    SteppingIn,
    /// <summary>She sits down on the seat's edge, her back to the car's middle.</summary>
    SittingDown,
    /// <summary>She swings her legs in and turns to the front, hands to the wheel.</summary>
    TurningIn,
    /// <summary>The door swings shut.</summary>
    DoorShutting,
    /// <summary>At the wheel, the door shut.</summary>
    AtTheWheel,
}
