namespace Yearbook.Game.Level;

/// <summary>The ways of playing; each owns its camera, its on-screen controls and the input actions it listens to.</summary>
public enum ControlMode
{
    /// <summary>On foot: the stick walks, the camera follows.</summary>
    Walking,

    /// <summary>At the wheel of the car.</summary>
    Driving,

    /// <summary>On the bicycle.</summary>
    Riding,

    /// <summary>On foot with the water gun.</summary>
    Shooting,

    /// <summary>In the ring.</summary>
    Fighting,

    /// <summary>Moving items with the pointer; the character stands still.</summary>
    Dragging,

    /// <summary>Standing at a line and throwing (the shoot-out): the shot is the one action, nobody walks.</summary>
    Throwing,
}
