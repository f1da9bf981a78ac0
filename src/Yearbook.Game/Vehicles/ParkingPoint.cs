using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// A parking spot (tag "Paking", a box trigger volume) and the lines painted round it; its calls run once the car
/// has parked in it. The car counts as in the spot only with its whole body inside the lines and lined up with them.
/// </summary>
public sealed class ParkingPoint : Component
{
    /// <summary>Largest angle between the car and the bay's lines that still counts as lined up, degrees.</summary>
    public const float MaxAngle = 10f;

    /// <summary>How far a corner of the car may stand over a line and still count as inside, metres.</summary>
    public const float LineSlack = 0.1f;

    /// <summary>Run once the car has parked here.</summary>
    public SceneEvent OnParking = new();

    /// <summary>Width of the bay between its side lines, metres (0: the lines are not checked).</summary>
    public float width;

    /// <summary>Depth of the bay along its heading, metres (0: the lines are not checked).</summary>
    public float length;

    /// <summary>
    /// Whether a car of this footprint (width, length), standing there, is inside the lines and lined up with them
    /// (nose in or backed in alike).
    /// </summary>
    public bool Holds(Transform car, Vector2 footprint)
    {
        if (width <= 0 || length <= 0) return true;
        var bayForward = Flat(Transform.Forward);
        var carForward = Flat(car.Forward);
        var cos = MathF.Abs(Vector3.Dot(bayForward, carForward));
        if (cos < MathF.Cos(MaxAngle * MathUtil.Deg2Rad)) return false;
        var bayRight = new Vector3(bayForward.Z, 0, -bayForward.X);
        var carRight = new Vector3(carForward.Z, 0, -carForward.X);
        var offset = Flat(car.Position - Transform.Position, normalize: false);
        for (var corner = 0; corner < 4; corner++)
        {
            var sx = (corner & 1) == 0 ? -0.5f : 0.5f;
            var sz = (corner & 2) == 0 ? -0.5f : 0.5f;
            var p = offset + carRight * (sx * footprint.X) + carForward * (sz * footprint.Y);
            if (MathF.Abs(Vector3.Dot(p, bayRight)) > width / 2 + LineSlack) return false;
            if (MathF.Abs(Vector3.Dot(p, bayForward)) > length / 2 + LineSlack) return false;
        }
        return true;
    }

    private static Vector3 Flat(Vector3 v, bool normalize = true)
    {
        v.Y = 0;
        if (!normalize) return v;
        var len = v.Length();
        return len > 1e-6f ? v / len : Vector3.UnitZ;
    }
}
