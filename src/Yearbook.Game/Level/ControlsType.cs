namespace Yearbook.Game.Level;

/// <summary>Which controls the player has: walking the student or driving the car.</summary>
public enum ControlsType
{
    /// <summary>Walking controls.</summary>
    HumanControls = 0,

    /// <summary>Driving controls.</summary>
    VehicleControls = 1,
}
