using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// Turns a bicycle's wheels by the ground it covers, and its cranks too while its animation controller plays
/// "CycleMove" (pedalling); in "CycleIdle" the cranks stand still and the bicycle rolls on or stands.
/// </summary>
public sealed class BicycleWheels : Component
{
    /// <summary>State of the bicycle's controller while the rider pedals.</summary>
    public const string MoveState = "CycleMove";

    /// <summary>State of the bicycle's controller while the rider coasts or stands.</summary>
    public const string IdleState = "CycleIdle";

    /// <summary>The bicycle's animation controller.</summary>
    public Animator? cycleAnimator;

    /// <summary>The front wheel, turning about its local X axis.</summary>
    public Transform? frontWheel;

    /// <summary>The back wheel, turning about its local X axis.</summary>
    public Transform? backWheel;

    /// <summary>The cranks, turning about their local X axis.</summary>
    public Transform? crank;

    /// <summary>The left pedal (a child of the bicycle): it goes round with the cranks and stays level.</summary>
    public Transform? leftPedal;

    /// <summary>The right pedal, opposite the left.</summary>
    public Transform? rightPedal;

    /// <summary>Crank length, metres.</summary>
    public float crankLength = 0.17f;

    /// <summary>Wheel radius, metres.</summary>
    public float wheelRadius = 0.33f;

    /// <summary>Wheel turns for one turn of the cranks.</summary>
    public float gear = 2.2f;

    private Vector3 _last;
    private float _wheelAngle;
    private float _crankAngle;

    /// <summary>Metres the bicycle rolled forwards in the last frame (negative backwards).</summary>
    public float Rolled { get; private set; }

    /// <inheritdoc />
    protected override void OnActivate() => _last = Transform.Position;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var at = Transform.Position;
        var moved = at - _last;
        _last = at;
        moved.Y = 0;
        var forward = Transform.Forward;
        forward.Y = 0;
        Rolled = forward.LengthSquared() > 1e-6f ? Vector3.Dot(moved, Vector3.Normalize(forward)) : 0f;
        // A jump (a warp to a start mark) is not rolling.
        if (MathF.Abs(Rolled) > 2f) Rolled = 0;
        var turn = Rolled / wheelRadius;
        _wheelAngle = Wrap(_wheelAngle + turn);
        Spin(frontWheel, _wheelAngle);
        Spin(backWheel, _wheelAngle);
        if (cycleAnimator != null && cycleAnimator.IsInState(MoveState))
        {
            // Pedalling only ever turns the cranks forwards, even while rolling back a little.
            _crankAngle = Wrap(_crankAngle + MathF.Abs(turn) / gear);
            Spin(crank, _crankAngle);
            Pedals();
        }
    }

    /// <summary>Puts the pedals at the cranks' ends (the right one starts at the bottom).</summary>
    public void Pedals()
    {
        if (crank == null) return;
        var centre = crank.LocalPosition;
        var down = new Vector3(0, -MathF.Cos(_crankAngle), -MathF.Sin(_crankAngle)) * crankLength;
        if (rightPedal != null) rightPedal.LocalPosition = new Vector3(rightPedal.LocalPosition.X, centre.Y + down.Y, centre.Z + down.Z);
        if (leftPedal != null) leftPedal.LocalPosition = new Vector3(leftPedal.LocalPosition.X, centre.Y - down.Y, centre.Z - down.Z);
    }

    private static void Spin(Transform? part, float angle)
    {
        if (part != null) part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
    }

    private static float Wrap(float a) => a % (MathF.PI * 2f);
}
