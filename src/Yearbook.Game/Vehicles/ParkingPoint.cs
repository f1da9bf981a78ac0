using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>A parking spot (tag "Paking", a box trigger volume); its calls run once the car has parked in it.</summary>
public sealed class ParkingPoint : Component
{
    /// <summary>Run once the car has parked here.</summary>
    public SceneEvent OnParking = new();
}
