using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Basketball;

/// <summary>
/// Gives a ball its bounce and its roll. The physics world stops a body dead against a surface; this puts back
/// part of the speed it lost into that surface (so a ball can rim out or bounce off the board), and slows a ball
/// rolling on the floor until it lies still. It keeps working after the ball's shot is retired.
/// </summary>
public sealed class BallBounce : Component
{
    // Below this lost speed a touch is a rest, not a bounce; without it a ball would buzz on the floor forever.
    private const float SmallestBounce = 0.6f;

    /// <summary>Share of the speed into a surface that comes back out of it.</summary>
    public float restitution = 0.72f;

    /// <summary>Share of rolling speed lost per second on the floor.</summary>
    public float rollingFriction = 1.2f;

    /// <summary>The ball's rigid body.</summary>
    public Rigidbody? rb;

    /// <summary>The ball's push, if any: while it pushes, the velocity change is the push's, not a surface's.</summary>
    public BasketBall? ball;

    private Vector3 _expected;
    private bool _hasExpected;

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (rb == null || rb.IsKinematic) return;
        var dt = Engine.Time.FixedDeltaTime;
        var v = rb.Velocity;
        // A pushed step's change is the push's own, so neither it nor the step after it is read as a bounce.
        var pushed = ball is { shootFlag: true };
        if (_hasExpected && !pushed)
        {
            // What the last step would have left without a surface in the way, against what it did leave.
            var lost = _expected - v;
            if (lost.Length() > SmallestBounce) v -= lost * restitution;
        }
        if (rb.IsGrounded)
        {
            var flat = new Vector3(v.X, 0, v.Z) * MathF.Max(0, 1 - rollingFriction * dt);
            if (flat.LengthSquared() < 0.0025f) flat = Vector3.Zero;
            v = new Vector3(flat.X, v.Y, flat.Z);
        }
        rb.Velocity = v;
        var next = v + Engine.Host.Physics.Gravity * dt;
        if (rb.Drag > 0) next /= 1 + rb.Drag * dt;
        _expected = next;
        _hasExpected = !pushed;
    }
}
