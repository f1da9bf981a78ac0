using System.Numerics;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// The level's car as the level flow sees it: getting in and out (drive switch, engine, driver figure, door), and
/// the parking task: inside a marked spot the HUD's parking bar fills by 0.01 a frame, and when it is full the car
/// stops, the controls hide and the spot's <see cref="ParkingPoint.OnParking"/> runs. The car is in a spot while its
/// sensor meets it and the whole car stands inside the spot's lines, lined up with them.
/// </summary>
public sealed class MyCarController : Component
{
    /// <summary>Tag of a parking spot's trigger volume.</summary>
    public const string ParkingTag = "Paking";

    /// <summary>Added to the parking bar each frame the car spends in a spot.</summary>
    public const float ParkingStep = 0.01f;

    /// <summary>The car's body; kinematic whenever the car is not driven.</summary>
    public Rigidbody? rb;

    /// <summary>The car's drive; its drive switch gates the player's input.</summary>
    public CarController? carUserControl;

    /// <summary>The engine hum, on while driving.</summary>
    public CarEngineSound? carAudio;

    /// <summary>Parent of the driver figures; child <see cref="driverIndex"/> sits at the wheel while driving.</summary>
    public Transform? _Drivers;

    /// <summary>Which driver figure is shown.</summary>
    public int driverIndex;

    /// <summary>The driver's seat.</summary>
    public Transform? driverPos;

    /// <summary>The door's animation controller ("CarDoorOpen", "CarDoorClose").</summary>
    public Animator? carDoor;

    /// <summary>Where the player stands after getting out.</summary>
    public Transform? playerGetOutPos;

    /// <summary>The car is inside a parking spot.</summary>
    public bool parkingFlag;

    /// <summary>The car has parked; the parking task is over.</summary>
    public bool parkedFlag;

    /// <summary>Parking progress, 0 to 1, mirrored in the HUD's parking bar.</summary>
    public float progressValue;

    /// <summary>The spot the car is in.</summary>
    public SceneObject? tempParkingObject;

    /// <summary>The car's own trigger volume: a spot counts once this small box at the car's middle meets it.</summary>
    public Collider? parkingSensor;

    /// <summary>The car's width and length on the ground, metres: a spot counts only with all of it inside the lines.</summary>
    public Vector2 footprint;

    /// <summary>True while the car is in a spot but across it or over its lines, so the bar does not fill.</summary>
    public bool NotLinedUp => parkingFlag && !parkedFlag && !InTheLines();

    /// <summary>Said once a spot when the car stops in it but across it or over its lines.</summary>
    public const string LineUpMessage = "Line the car up inside the lines to park.";

    private bool _toldToLineUp;

    private static GamePlayUIManager? Hud => GamePlayManager.instance?._UIManager;

    // The HUD's bar is where the progress is kept; without a HUD the car keeps it itself.
    private float BarFill
    {
        get => Hud is { } hud ? hud.GetParkingProgress() : progressValue;
        set
        {
            progressValue = value;
            Hud?.SetParkingProgress(value);
        }
    }

    /// <summary>The player gets in: the body is freed, the driver shows, the drive switch and the engine go on, the door shuts.</summary>
    public void EnableDriving()
    {
        if (rb != null) rb.IsKinematic = false;
        ShowDriver(true);
        if (carUserControl != null) carUserControl.AllowDrive = true;
        carAudio?.SwitchOn();
        PlayCarDoorAnimation("CarDoorClose");
    }

    /// <summary>The player gets out: the body freezes, the driver goes, the drive switch and the engine go off.</summary>
    public void DisableDriving()
    {
        if (rb != null) rb.IsKinematic = true;
        ShowDriver(false);
        if (carUserControl != null) carUserControl.AllowDrive = false;
        carAudio?.SwitchOff();
    }

    /// <summary>
    /// Shows her getting out of the parked car (door open, out of the seat, clear of the door, door shut) and ends
    /// when she stands at <see cref="playerGetOutPos"/>; the controls switch comes after it.
    /// </summary>
    public System.Collections.IEnumerator GetOut() =>
        GetComponent<CarBoarding>() is { } boarding ? boarding.GetOut() : DoorOnly();

    /// <summary>
    /// Shows her getting in from <see cref="playerGetOutPos"/> (door open, to the doorway, onto the seat and round to
    /// the wheel, door shut) and ends with the driver figure at the wheel; the walking student stays hidden.
    /// </summary>
    public System.Collections.IEnumerator GetIn() =>
        GetComponent<CarBoarding>() is { } boarding ? boarding.GetIn() : DoorOnly();

    private System.Collections.IEnumerator DoorOnly()
    {
        PlayCarDoorAnimation("CarDoorOpen");
        yield return Wait.Seconds(0.8f);
        PlayCarDoorAnimation("CarDoorClose");
    }

    /// <summary>Plays a state of the door's animation.</summary>
    public void PlayCarDoorAnimation(string animationName) => carDoor?.Play(animationName);

    /// <summary>Drives on after a parking stop: everything back on and the parking task from the start.</summary>
    public void EnableCarDriving()
    {
        if (rb != null) rb.IsKinematic = false;
        if (carUserControl != null) carUserControl.AllowDrive = true;
        Hud?._VehicleControlsScreen?.SetActive(true);
        carAudio?.SwitchOn();
        progressValue = 0;
        parkingFlag = false;
        parkedFlag = false;
        BarFill = 0;
    }

    /// <summary>Starts the parking task over without touching the driving.</summary>
    public void ResetParking()
    {
        Log.Write("ResetParking");
        progressValue = 0;
        parkingFlag = false;
        parkedFlag = false;
        BarFill = 0;
    }

    /// <summary>Completes the parking in a spot: the car stops, the controls hide, the spot's calls run and it goes.</summary>
    public void CarParkedWorking(SceneObject? sender)
    {
        parkedFlag = true;
        var box = sender?.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        if (rb != null) rb.IsKinematic = true;
        if (carUserControl != null) carUserControl.AllowDrive = false;
        Hud?._VehicleControlsScreen?.SetActive(false);
        carAudio?.SwitchOff();
        SoundController.instance?.PlayPickUpSound();
        sender?.GetComponent<ParkingPoint>()?.OnParking.Invoke();
        sender?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (parkedFlag) return;
        if (parkingFlag && !_toldToLineUp && carUserControl is { ForwardSpeed: > -0.3f and < 0.3f } && !InTheLines())
        {
            _toldToLineUp = true;
            Hud?.ShowNotificationMsg(LineUpMessage);
        }
        if (!parkingFlag || !InTheLines())
        {
            // Out of every spot: the bar is empty at once.
            if (progressValue != 0 || BarFill != 0) BarFill = 0;
            return;
        }
        progressValue = BarFill;
        if (progressValue < 1f)
        {
            // Whole hundredths, so a hundred frames fill the bar exactly.
            BarFill = MathF.Min(1f, MathF.Round((progressValue + ParkingStep) * 100f) / 100f);
        }
        if (progressValue >= 1f) CarParkedWorking(tempParkingObject);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (parkedFlag || other.Object.Tag != ParkingTag || !SensorMeets(other)) return;
        Log.Write("ParkingPoint");
        parkingFlag = true;
        tempParkingObject = other.Object;
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (parkedFlag || other.Object.Tag != ParkingTag || SensorMeets(other)) return;
        parkingFlag = false;
        _toldToLineUp = false;
    }

    // The car hears the spot touching its body as well; only its sensor counts.
    private bool SensorMeets(Collider spot) =>
        parkingSensor == null || (parkingSensor.Enabled && spot.Enabled && parkingSensor.Bounds.Intersects(spot.Bounds));

    // The sensor says the car's middle is over the bay; the lines say whether the car itself is parked in it.
    private bool InTheLines() =>
        tempParkingObject?.GetComponent<ParkingPoint>() is not { } spot || spot.Holds(Transform, footprint);

    private void ShowDriver(bool show)
    {
        if (_Drivers == null || driverIndex < 0 || driverIndex >= _Drivers.ChildCount) return;
        // Shown again at the wheel, not where the last getting out left the figure.
        if (show) GetComponent<CarBoarding>()?.Reseat();
        _Drivers.GetChild(driverIndex).Object.SetActive(show);
    }
}
