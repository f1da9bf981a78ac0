using Yearbook.Game.Animation;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// The player's bicycle: it rides while it is out (the level flow brings it out for riding and puts it away when
/// the player gets off), pedals with the pedal action or the stick forward and steers with the stick's side.
/// The rider pedals while the player does, keeps her feet up while rolling and puts her left foot down at a stop.
/// </summary>
public sealed class PlayerBicycle : Component
{
    /// <summary>Speed under which the bicycle counts as standing, metres per second.</summary>
    public const float StandingSpeed = 0.3f;

    /// <summary>The bicycle's drive (its body, steering and top speed).</summary>
    public CarController? drive;

    /// <summary>The bicycle's animation controller.</summary>
    public Animator? cycleAnimator;

    /// <summary>The rider's animation controller.</summary>
    public Animator? riderAnimator;

    /// <summary>The rider's foot reach.</summary>
    public IKAnimation? riderIk;

    /// <summary>Name of the driving screen's steering-wheel badge, which a bicycle does not show.</summary>
    public const string DrivingBadge = "Driving Badge";

    private SceneObject? _hiddenParkingBar;
    private SceneObject? _hiddenBadge;

    /// <summary>True while the player rides it (out and not stopped by the story).</summary>
    public bool Riding => drive is { AllowDrive: true };

    /// <summary>Brakes to a stop and takes the pedals from the player (a stop the story asks for).</summary>
    public void Stop()
    {
        if (drive != null) drive.AllowDrive = false;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (drive != null)
        {
            drive.AllowDrive = true;
            if (drive.Body != null) drive.Body.IsKinematic = false;
        }
        // The bicycle shares the driving screen; it has nothing to park and no steering wheel.
        var hud = GamePlayManager.instance?._UIManager;
        _hiddenParkingBar = Hide(hud?._ParkingImage?.Object.Parent);
        _hiddenBadge = Hide(hud?._VehicleControlsScreen?.FindDeep(DrivingBadge));
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (drive != null) drive.AllowDrive = false;
        _hiddenParkingBar?.SetActive(true);
        _hiddenParkingBar = null;
        _hiddenBadge?.SetActive(true);
        _hiddenBadge = null;
    }

    private static SceneObject? Hide(SceneObject? o)
    {
        if (o is not { ActiveSelf: true }) return null;
        o.SetActive(false);
        return o;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (drive == null) return;
        var pedalling = drive.AllowDrive && drive.Throttle > 0.05f;
        var rolling = MathF.Abs(drive.ForwardSpeed) > StandingSpeed;
        var state = pedalling ? BicycleWheels.MoveState : BicycleWheels.IdleState;
        if (cycleAnimator != null && !cycleAnimator.IsInState(state)) cycleAnimator.Play(state);
        riderAnimator?.SetFloat(FriendOnCycleAI.SpeedParameter, pedalling || rolling ? FriendOnCycleAI.MoveSpeed : 0f);
        if (riderIk != null) riderIk.leftFootWeight = pedalling || rolling ? 1f : 0f;
    }
}
