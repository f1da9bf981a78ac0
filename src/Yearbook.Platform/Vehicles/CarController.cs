using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// An arcade car on a rigid body: the joystick's forward axis (or <see cref="Throttle"/>) accelerates, brakes and
/// reverses, its side axis (or <see cref="Steer"/>) steers. It drives only while <see cref="AllowDrive"/> is set;
/// switched off it brakes to a stop. Static colliders stop it: the body removes the speed into a wall, and the
/// car reads its speed back from the body every step.
/// </summary>
public sealed class CarController : Component
{
    private Rigidbody? _body;
    private float _speed;
    private float _setSpeed;
    private bool _blocked;

    /// <summary>The drive switch: the player's input moves the car only while it is set.</summary>
    public bool AllowDrive { get; set; }

    /// <summary>Whether it reads the joystick (besides <see cref="Throttle"/> and <see cref="Steer"/>).</summary>
    public bool UseJoystick { get; set; } = true;

    /// <summary>Pedal input from screen buttons, -1 (brake, reverse) to 1 (accelerate).</summary>
    public float Throttle { get; set; }

    /// <summary>Steering input from screen buttons, -1 (left) to 1 (right).</summary>
    public float Steer { get; set; }

    /// <summary>Top speed forwards, km/h.</summary>
    public float MaxSpeedKmh { get; set; } = 60f;

    /// <summary>Top speed in reverse, km/h.</summary>
    public float MaxReverseSpeedKmh { get; set; } = 15f;

    /// <summary>Acceleration, metres per second per second.</summary>
    public float Acceleration { get; set; } = 5f;

    /// <summary>Braking, metres per second per second.</summary>
    public float BrakeDeceleration { get; set; } = 12f;

    /// <summary>Slowing down without throttle, metres per second per second.</summary>
    public float RollingDeceleration { get; set; } = 2f;

    /// <summary>Largest steering angle of the front wheels, degrees.</summary>
    public float MaxSteerAngle { get; set; } = 32f;

    /// <summary>Distance between the axles, metres: shorter turns tighter.</summary>
    public float Wheelbase { get; set; } = 2.6f;

    /// <summary>
    /// Turn rate at walking pace, degrees per second (0: no limit but the steering geometry). It eases as the speed
    /// grows: at <see cref="TurnEaseSpeed"/> it is half of this.
    /// </summary>
    public float MaxTurnRate { get; set; }

    /// <summary>Speed at which the turn-rate limit has halved, metres per second.</summary>
    public float TurnEaseSpeed { get; set; } = 4f;

    /// <summary>
    /// Turn rate with the steering held at a crawl or a standstill, degrees per second (0 for a car, which needs
    /// to roll to turn; a bicycle can be turned by its rider at a walk).
    /// </summary>
    public float CrawlTurnRate { get; set; }

    /// <summary>Speed under which <see cref="CrawlTurnRate"/> holds, metres per second.</summary>
    public float CrawlSpeed { get; set; } = 1.5f;

    /// <summary>The steering applied on the last physics step, -1 full left to 1 full right (0 when not driven).</summary>
    public float SteerInput { get; private set; }

    /// <summary>Signed speed along the car's forward axis, metres per second.</summary>
    public float ForwardSpeed => _speed;

    /// <summary>Speed in km/h.</summary>
    public float SpeedKmh => MathF.Abs(_speed) * 3.6f;

    /// <summary>Speed as a share of the top speed, 0 to 1.</summary>
    public float Speed01 => MaxSpeedKmh > 0 ? MathUtil.Clamp01(SpeedKmh / MaxSpeedKmh) : 0;

    /// <summary>Times the car ran into something solid hard enough to lose speed (a wall, a post, another car).</summary>
    public int Bumps { get; private set; }

    /// <summary>Speed lost in one step that counts as a bump, metres per second.</summary>
    public const float BumpSpeedLoss = 1f;

    /// <summary>The car's rigid body.</summary>
    public Rigidbody? Body => _body;

    /// <inheritdoc />
    protected internal override void OnCreate() => _body = GetComponent<Rigidbody>() ?? Object.AddComponent<Rigidbody>();

    /// <inheritdoc />
    protected internal override void OnPhysicsStep()
    {
        if (_body == null || _body.IsDestroyed) return;
        var dt = Object.Host.Time.DeltaTime;
        var forward = Flat(Transform.Forward);
        if (_body.IsKinematic)
        {
            _speed = 0;
            _setSpeed = 0;
            SteerInput = 0;
            return;
        }
        // What is left of the speed after the last step's collisions.
        _speed = Vector3.Dot(_body.Velocity, forward);
        // Pressing on against what stopped it is the same bump, not a new one.
        var hit = MathF.Abs(_setSpeed) - MathF.Abs(_speed) > BumpSpeedLoss;
        if (hit && !_blocked) Bumps++;
        _blocked = hit || (_blocked && MathF.Abs(_speed) < BumpSpeedLoss);
        float throttle = 0, steer = 0;
        if (AllowDrive)
        {
            var stick = UseJoystick ? Object.Host.Input.Joystick : Vector2.Zero;
            throttle = Math.Clamp(stick.Y + Throttle, -1f, 1f);
            steer = Math.Clamp(stick.X + Steer, -1f, 1f);
        }
        var max = MaxSpeedKmh / 3.6f;
        var maxReverse = MaxReverseSpeedKmh / 3.6f;
        if (!AllowDrive) _speed = MathUtil.MoveTowards(_speed, 0, BrakeDeceleration * dt);
        else if (throttle > 0.01f)
            _speed = _speed < 0 ? MathUtil.MoveTowards(_speed, 0, BrakeDeceleration * dt)
                : MathUtil.MoveTowards(_speed, max * throttle, Acceleration * dt);
        else if (throttle < -0.01f)
            _speed = _speed > 0 ? MathUtil.MoveTowards(_speed, 0, BrakeDeceleration * dt)
                : MathUtil.MoveTowards(_speed, maxReverse * throttle, Acceleration * dt);
        else _speed = MathUtil.MoveTowards(_speed, 0, RollingDeceleration * dt);
        SteerInput = steer;
        var yawRate = YawRate(steer, throttle);
        if (yawRate != 0)
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRate * dt * MathUtil.Deg2Rad) * Transform.Rotation;
            forward = Flat(Transform.Forward);
        }
        _body.Velocity = forward * _speed + new Vector3(0, _body.Velocity.Y, 0);
        _setSpeed = _speed;
    }

    /// <summary>
    /// Turn rate in degrees per second for a steering input at the current speed: the steering geometry (a bicycle
    /// model: speed over wheelbase times the tangent of the wheel angle), held under the limit that eases with speed,
    /// and at least the crawl rate. Backwards the nose swings the other way, as with any car.
    /// </summary>
    public float YawRate(float steer, float throttle = 0)
    {
        if (MathF.Abs(steer) <= 0.01f) return 0;
        var speed = MathF.Abs(_speed);
        var rate = speed / Wheelbase * MathF.Tan(MathF.Abs(steer) * MaxSteerAngle * MathUtil.Deg2Rad) * MathUtil.Rad2Deg;
        if (MaxTurnRate > 0) rate = MathF.Min(rate, MaxTurnRate * MathF.Abs(steer) / (1 + speed / MathF.Max(TurnEaseSpeed, 1e-3f)));
        if (CrawlTurnRate > 0 && speed < CrawlSpeed) rate = MathF.Max(rate, CrawlTurnRate * MathF.Abs(steer));
        else if (speed <= 0.01f) return 0;
        var backwards = _speed < -0.01f || (speed <= 0.01f && throttle < -0.01f);
        return rate * MathF.Sign(steer) * (backwards ? -1 : 1);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        var len = v.Length();
        return len > 1e-6f ? v / len : Vector3.UnitZ;
    }
}
