using System.Collections;
using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// Getting out of a car and into it, shown. Out: the figure in the seat turns to the open door, stands up, steps out
/// and back past the door, which then shuts; she ends standing at the get-out spot the way the walking student is
/// put there, so whatever follows (the controls switch's fade, the student herself) changes nothing that can be
/// seen. In is the same played backwards, from the spot to the wheel. Places are in the space of the seated
/// figure's parent (the car's drivers, the taxi).
/// </summary>
public sealed class CarBoarding : Component
{
    /// <summary>The door's animation controller ("CarDoorOpen", "CarDoorClose").</summary>
    public Animator? door;

    /// <summary>The car whose driver gets out: its driver figure is the one shown at the wheel.</summary>
    public MyCarController? car;

    /// <summary>The seated figure that gets out, where there is no <see cref="car"/> (a taxi's passenger).</summary>
    public Transform? rider;

    /// <summary>Where she ends, standing, the way she then faces.</summary>
    public Transform? spot;

    /// <summary>Where she stands after turning out and standing up, just outside the doorway.</summary>
    public Vector3 doorway = new(-1.25f, 0, -0.2f);

    /// <summary>Whether her hands hold a steering wheel, which they let go of as she turns (a passenger's keep what they hold).</summary>
    public bool atTheWheel = true;

    /// <summary>How far towards the door (her left as she sits) she slides on the seat while turning out, metres.</summary>
    public float slide = 0.22f;

    /// <summary>The car's chase camera; while she gets out it takes <see cref="cameraState"/>, which looks at the driver's side.</summary>
    public ThirdPersonCamera? camera;

    /// <summary>Name of the camera's state for getting out (none: the camera stays as it is).</summary>
    public string? cameraState;

    /// <summary>The moment of getting out being shown.</summary>
    public CarExitStep Step { get; private set; }

    /// <summary>The moment of getting in being shown.</summary>
    public CarEntryStep Entry { get; private set; }

    private const float DoorSeconds = 0.5f, TurnSeconds = 0.7f, StandSeconds = 0.8f, WalkSpeed = 1.1f;

    private Vector3 _seatPosition;
    private Quaternion _seatRotation;
    private bool _seatKept;

    /// <summary>The figure that gets out: the car's driver shown at the wheel, or the rider.</summary>
    public Transform? Driver =>
        car?._Drivers is { } drivers ? (car.driverIndex >= 0 && car.driverIndex < drivers.ChildCount ? drivers.GetChild(car.driverIndex) : null)
        : rider;

    /// <summary>
    /// Plays the getting out and ends when she stands clear with the door shut. The car has stopped. Without a
    /// figure only the door opens and shuts.
    /// </summary>
    public IEnumerator GetOut()
    {
        var driver = Driver;
        var animator = driver?.Object.GetComponent<Animator>();
        if (cameraState != null) camera?.ChangeState(cameraState);
        KeepSeat(driver);

        Step = CarExitStep.DoorOpening;
        door?.Play("CarDoorOpen");
        yield return Wait.Seconds(DoorSeconds);

        if (driver != null)
        {
            Step = CarExitStep.TurningOut;
            var turned = TurnedToDoor;
            var onSill = OnSill;
            var hands = atTheWheel ? driver.Object.GetComponent<IKAnimation>() : null;
            for (var t = 0f; t < 1f;)
            {
                t = MathF.Min(1f, t + Engine.Time.DeltaTime / TurnSeconds);
                var k = MathUtil.SmoothStep(t);
                // Her hands leave the wheel as she turns.
                HoldWheel(hands, 1f - MathF.Min(1f, t * 2.5f));
                driver.LocalRotation = Quaternion.Slerp(_seatRotation, turned, k);
                driver.LocalPosition = Vector3.Lerp(_seatPosition, onSill, k);
                yield return Wait.NextFrame;
            }

            Step = CarExitStep.SteppingOut;
            animator?.SetTrigger("StandUp");
            for (var t = 0f; t < 1f;)
            {
                t = MathF.Min(1f, t + Engine.Time.DeltaTime / StandSeconds);
                driver.LocalPosition = Vector3.Lerp(onSill, doorway, MathUtil.SmoothStep(t));
                yield return Wait.NextFrame;
            }

            Step = CarExitStep.SteppingClear;
            if (spot != null) yield return WalkTo(driver, animator, SpotPlace(driver));
            // She turns to the car as she pushes the door to.
            Step = CarExitStep.DoorShutting;
            door?.Play("CarDoorClose");
            yield return TurnTo(driver, FacingCar);
            yield return Wait.Seconds(0.25f);
            // Then the way the walking student will stand there.
            if (spot != null) yield return TurnTo(driver, SpotTurn(driver));
        }
        else
        {
            Step = CarExitStep.DoorShutting;
            door?.Play("CarDoorClose");
            yield return Wait.Seconds(DoorSeconds);
        }
        if (cameraState != null) camera?.ChangeState(camera.DefaultState.Name);
        Step = CarExitStep.Out;
    }

    /// <summary>
    /// Plays the getting in: the figure stands at the get-out spot, turns to the car as the door opens, walks to the
    /// doorway, sits down on the seat's edge, swings round to the front (a driver's hands to the wheel) and the
    /// door shuts. Without a figure only the door opens and shuts.
    /// </summary>
    public IEnumerator GetIn()
    {
        var driver = Driver;
        var animator = driver?.Object.GetComponent<Animator>();
        KeepSeat(driver);
        Entry = CarEntryStep.DoorOpening;
        door?.Play("CarDoorOpen");
        if (driver == null || spot == null)
        {
            yield return Wait.Seconds(DoorSeconds);
            Entry = CarEntryStep.DoorShutting;
            door?.Play("CarDoorClose");
            yield return Wait.Seconds(DoorSeconds);
        }
        else
        {
            driver.LocalPosition = SpotPlace(driver);
            driver.LocalRotation = SpotTurn(driver);
            var hands = atTheWheel ? driver.Object.GetComponent<IKAnimation>() : null;
            HoldWheel(hands, 0);
            driver.Object.SetActive(true);
            animator?.Play("Idle");
            yield return TurnTo(driver, FacingCar);

            Entry = CarEntryStep.SteppingIn;
            yield return WalkTo(driver, animator, doorway);
            var turned = TurnedToDoor;
            yield return TurnTo(driver, turned);

            Entry = CarEntryStep.SittingDown;
            animator?.SetTrigger("Sit");
            var onSill = OnSill;
            for (var t = 0f; t < 1f;)
            {
                t = MathF.Min(1f, t + Engine.Time.DeltaTime / StandSeconds);
                driver.LocalPosition = Vector3.Lerp(doorway, onSill, MathUtil.SmoothStep(t));
                yield return Wait.NextFrame;
            }

            Entry = CarEntryStep.TurningIn;
            for (var t = 0f; t < 1f;)
            {
                t = MathF.Min(1f, t + Engine.Time.DeltaTime / TurnSeconds);
                var k = MathUtil.SmoothStep(t);
                driver.LocalRotation = Quaternion.Slerp(turned, _seatRotation, k);
                driver.LocalPosition = Vector3.Lerp(onSill, _seatPosition, k);
                // Her hands find the wheel as she faces it.
                HoldWheel(hands, MathF.Max(0f, t * 2.5f - 1.5f));
                yield return Wait.NextFrame;
            }
            Entry = CarEntryStep.DoorShutting;
            door?.Play("CarDoorClose");
            yield return Wait.Seconds(DoorSeconds);
        }
        Step = CarExitStep.Seated;
        Entry = CarEntryStep.AtTheWheel;
    }

    /// <summary>Puts the driver figure back in the seat, seated, hands on the wheel (before it is shown at the wheel again).</summary>
    public void Reseat()
    {
        Step = CarExitStep.Seated;
        if (!_seatKept || Driver is not { } driver) return;
        driver.LocalPosition = _seatPosition;
        driver.LocalRotation = _seatRotation;
        if (atTheWheel) HoldWheel(driver.Object.GetComponent<IKAnimation>(), 1f);
    }

    // How firmly the driver's hands (and elbows) follow the wheel's grips.
    private static void HoldWheel(IKAnimation? hands, float weight)
    {
        if (hands == null) return;
        hands.leftHandWeight = hands.rightHandWeight = weight;
        hands.leftElbowWeight = hands.rightElbowWeight = weight;
    }

    // Seated, turned to the doorway; standing outside, turned to the car; on the seat's edge by the door.
    private Quaternion TurnedToDoor => _seatRotation * MathUtil.FromEuler(0, -90, 0);
    private Quaternion FacingCar => _seatRotation * MathUtil.FromEuler(0, 90, 0);
    private Vector3 OnSill => _seatPosition + Vector3.Transform(new Vector3(-slide, 0, 0), _seatRotation);

    // The get-out spot in the space the figure moves in.
    private Vector3 SpotPlace(Transform figure) =>
        figure.Parent is { } space ? space.InverseTransformPoint(spot!.Position) : spot!.Position;

    private Quaternion SpotTurn(Transform figure) =>
        figure.Parent is { } space ? Quaternion.Inverse(space.Rotation) * spot!.Rotation : spot!.Rotation;

    private void KeepSeat(Transform? driver)
    {
        if (_seatKept || driver == null) return;
        _seatKept = true;
        _seatPosition = driver.LocalPosition;
        _seatRotation = driver.LocalRotation;
    }

    private IEnumerator WalkTo(Transform figure, Animator? animator, Vector3 to)
    {
        var from = figure.LocalPosition;
        var way = to - from;
        way.Y = 0;
        var length = way.Length();
        if (length < 0.01f) yield break;
        var facing = MathUtil.LookRotation(way / length, Vector3.UnitY);
        animator?.SetFloat("Speed", WalkSpeed);
        for (var s = 0f; s < length;)
        {
            s = MathF.Min(length, s + WalkSpeed * Engine.Time.DeltaTime);
            figure.LocalPosition = from + way * (s / length);
            figure.LocalRotation = MathUtil.RotateTowards(figure.LocalRotation, facing, 360f * Engine.Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        animator?.SetFloat("Speed", 0);
    }

    private static IEnumerator TurnTo(Transform figure, Quaternion to)
    {
        while (Quaternion.Dot(figure.LocalRotation, to) is < 0.99999f and > -0.99999f)
        {
            figure.LocalRotation = MathUtil.RotateTowards(figure.LocalRotation, to, 300f * Engine.Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        figure.LocalRotation = to;
    }
}
