using System.Numerics;
using Yearbook.Game.Interaction;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Demo;

/// <summary>
/// Demo plans for the car. They look at what the player sees from behind the wheel: where the car
/// is and which way it points, the yellow marker over the goal and the way its bay is lined, and the parking bar;
/// they drive through the stick (forward, back, sideways to steer) and the brake.
/// </summary>
public static class DrivingPlans
{
    /// <summary>Name of the on-screen driving controls (shown while the player drives or rides).</summary>
    public const string ControlsScreen = "Vehicle Controls";

    /// <summary>Name of the parking bar's fill.</summary>
    public const string ParkingFill = "Parking Bar Fill";

    /// <summary>
    /// Drives to the marked bay: first to a point a few metres in front of it, lined up with its lines, then
    /// slowly in; once the parking bar starts filling it brakes to a stop and waits for the bar.
    /// </summary>
    public static DemoPlan Park(float lineUpDistance = 8f) => Drive(lineUpDistance, holdForTheBar: true);

    /// <summary>Rides the bicycle to the marker: pedals, and steers towards it with the stick.</summary>
    public static DemoPlan Ride() => Drive(0, holdForTheBar: false);

    private static DemoPlan Drive(float lineUpDistance, bool holdForTheBar)
    {
        var last = Vector3.Zero;
        var haveLast = false;
        var speed = 0f;
        var sinceMoved = 0f;
        Transform? lastGoal = null;
        var linedUp = false;
        return new DemoPlan(_ =>
        {
            var flow = GamePlayManager.instance;
            var root = flow?._CurrentLevel?.Object;
            var vehicle = flow?.Controls.Current switch
            {
                ControlMode.Driving => flow._Vehicle?.Transform,
                ControlMode.Riding => flow._Bicycle?.Transform,
                _ => null,
            };
            if (!DemoView.IsVisible(ControlsScreen) || vehicle == null || root == null)
            {
                DemoView.Release(InputAction.Brake);
                DemoView.Release(InputAction.Pedal);
                haveLast = false;
                return false;
            }
            var at = vehicle.Position;
            // Frames can come faster than the physics moves the car: the speed is what it covered since it last moved.
            sinceMoved += Engine.Time.DeltaTime;
            var moved = haveLast ? Flat(at - last).Length() : 0f;
            if (!haveLast)
            {
                speed = 0;
                sinceMoved = 0;
            }
            else if (moved > 1e-5f)
            {
                speed = moved / MathF.Max(sinceMoved, 1e-4f);
                sinceMoved = 0;
            }
            else if (sinceMoved > 0.1f) speed = 0;
            if (!haveLast || moved > 1e-5f) last = at;
            haveLast = true;

            var marker = InteractionMarker.Nearest(root, at);
            var goal = marker?.Object.Parent?.Transform;
            // In the bay and over the ring's middle: stop there.
            if (holdForTheBar && DemoView.Find<Image>(ParkingFill) is { FillAmount: > 0 }
                && (goal == null || Flat(goal.Position - at).Length() < 0.3f))
            {
                // In the bay: stop and stay stopped (braking at a standstill would start reversing).
                if (speed > 0.05f) DemoView.Hold(InputAction.Brake);
                else DemoView.Release(InputAction.Brake);
                DemoView.Stick(Vector2.Zero);
                return true;
            }
            DemoView.Release(InputAction.Brake);

            if (goal == null)
            {
                DemoView.Release(InputAction.Pedal);
                return true;
            }
            if (goal != lastGoal)
            {
                lastGoal = goal;
                linedUp = lineUpDistance <= 0;
            }
            var lineUp = goal.Position - Flat(goal.Forward) * lineUpDistance;
            if (!linedUp && Flat(lineUp - at).Length() < 1.6f) linedUp = true;
            var to = Flat((linedUp ? goal.Position : lineUp) - at);
            var distance = to.Length();
            var forward = Flat(vehicle.Forward);
            var right = new Vector3(forward.Z, 0, -forward.X);
            var angle = MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward));
            if (linedUp && lineUpDistance > 0)
            {
                // Into the bay along its middle line: turn to the lines' heading, and towards the middle line as
                // far off it as the car is, so it ends up straight between the lines rather than angled at the middle.
                var axis = Vector3.Normalize(Flat(goal.Forward));
                var axisRight = new Vector3(axis.Z, 0, -axis.X);
                var heading = MathF.Atan2(Vector3.Dot(axis, right), Vector3.Dot(axis, forward));
                var offLine = Vector3.Dot(Flat(goal.Position - at), axisRight);
                angle = heading + MathF.Atan2(1.2f * offLine, MathF.Max(speed, 0.8f));
            }
            var steer = Math.Clamp(angle / (25f * MathUtil.Deg2Rad), -1f, 1f);
            // Slow on the way into the bay and while turning hard.
            var wanted = linedUp && lineUpDistance > 0 ? Math.Clamp(distance * 0.7f, 1.2f, 3f) : Math.Clamp(distance * 0.8f, 2f, 6f);
            if (MathF.Abs(angle) > 0.8f) wanted = MathF.Min(wanted, 2.5f);
            var throttle = speed < wanted ? 0.7f : speed > wanted + 1f ? -0.6f : 0f;
            if (flow!.Controls.Current == ControlMode.Riding)
            {
                // On the bicycle the legs do the work: the pedal action, and the stick only to steer or brake.
                if (throttle > 0) DemoView.Hold(InputAction.Pedal);
                else DemoView.Release(InputAction.Pedal);
                if (throttle > 0) throttle = 0;
            }
            DemoView.Stick(new Vector2(steer, throttle));
            return true;
        });
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v;
    }
}
