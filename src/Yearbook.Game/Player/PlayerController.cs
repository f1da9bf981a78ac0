using System.Collections;
using System.Numerics;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// What the story levels add to a walking character: the movement lock, walk-by-default, the camera height on
/// foot, props in hand and the hand pick boxes, glides onto a reference pose, IK on hands, elbows and head with
/// fading weights, the two shooting poses, the car hooks and the excitement at level end. Walking itself belongs
/// to the <see cref="CharacterMotor"/> beside it.
/// </summary>
// Before the motor, so a movement lock set this frame holds it this frame.
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed partial class PlayerController : Component
{
    /// <summary>Tag and layer name of the player's objects.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The layer named "Player".</summary>
    public const int PlayerLayer = 8;

    static PlayerController() => LayerMask.Define(PlayerLayer, PlayerTag);

    /// <summary>When set, the motor neither moves nor turns the character.</summary>
    public bool stopMovement;

    /// <summary>The motor on the same character.</summary>
    public CharacterMotor? _TPSController;

    /// <summary>Camera height while this character is on foot.</summary>
    public float cameraHeight = 1.5f;

    /// <summary>Pick-up volume at the right hand.</summary>
    public SceneObject? rightPickBox;

    /// <summary>Pick-up volume at the left hand.</summary>
    public SceneObject? leftPickBox;

    /// <summary>The water gun of the shooting level.</summary>
    public SceneObject? gun;

    /// <summary>The gun's spray, on only while aiming.</summary>
    public SceneObject? gunParticles;

    private SceneObject? objectInHand;

    /// <summary>Progress per second of a glide into place.</summary>
    public float _speed = 2f;

    /// <summary>Progress of the running glide, 0 to 1; shared by overlapping glides.</summary>
    public float _fraction;

    /// <summary>The shooting poses.</summary>
    public IkHandles? _IkHandles;

    /// <summary>The IK targets.</summary>
    public IKPoints _IKPoints = new();

    /// <summary>The character's animation controller.</summary>
    public Animator? animator;

    /// <summary>Direction of the weight fade: in when set, out when clear.</summary>
    public bool ikActive;

    /// <summary>Current look-at weight.</summary>
    public float lookAtWeight;
    /// <summary>Current right-hand weight.</summary>
    public float rightHandWeight;
    /// <summary>Current right-elbow weight.</summary>
    public float rightElbowWeight;
    /// <summary>Current left-hand weight.</summary>
    public float leftHandWeight;
    /// <summary>Current left-elbow weight.</summary>
    public float leftElbowWeight;
    /// <summary>Right-foot weight; the player never drives its feet.</summary>
    public float rightFootWeight;
    /// <summary>Right-knee weight; unused by the player.</summary>
    public float rightKneeWeight;
    /// <summary>Left-foot weight; unused by the player.</summary>
    public float leftFootWeight;
    /// <summary>Left-knee weight; unused by the player.</summary>
    public float leftKneeWeight;

    /// <summary>Set by the first IK request; until then the weights stay as configured.</summary>
    public bool animateFlag;

    /// <summary>The prop the character carries.</summary>
    public SceneObject? ObjectInHand
    {
        get => objectInHand;
        set => objectInHand = value;
    }

    /// <summary>Sets the movement lock.</summary>
    public void StopMovement(bool value) => stopMovement = value;

    /// <summary>Makes a full stick walk (true) or run (false), free and strafing alike.</summary>
    public void PlayerWalksByDefault(bool value)
    {
        if (_TPSController == null) return;
        _TPSController.FreeSpeed.WalkByDefault = value;
        _TPSController.StrafeSpeed.WalkByDefault = value;
    }

    /// <summary>Applies the current level's walk-by-default switch.</summary>
    public void PlayerSettings()
    {
        var level = GamePlayManager.instance?._CurrentLevel;
        if (level != null) PlayerWalksByDefault(level.playerWalksByDefault);
    }

    /// <summary>Hides the prop in hand after a delay; the reference stays.</summary>
    public void DisableObjectInHand(float delay) => StartRoutine(WaitToDisableObjectInHand(delay));

    private IEnumerator WaitToDisableObjectInHand(float delay)
    {
        yield return Wait.Seconds(delay);
        objectInHand?.SetActive(false);
    }

    /// <summary>Plays the pick-up sound a second from now.</summary>
    public void PlayPickUpSound() => StartRoutine(WaitForPickUpSound());

    private IEnumerator WaitForPickUpSound()
    {
        yield return Wait.Seconds(1f);
        SoundController.instance?.PlayPickUpSound();
    }

    /// <summary>Switches both hand pick boxes on or off.</summary>
    public void SetPickBoxes(bool flag)
    {
        rightPickBox?.SetActive(flag);
        leftPickBox?.SetActive(flag);
    }

    /// <summary>Attaches a prop to the character, keeping where it is, and makes it the player's.</summary>
    public void SetChild(Transform child)
    {
        child.SetParent(Transform, keepWorld: true);
        child.Object.Tag = PlayerTag;
        child.Object.Layer = LayerMask.NameToLayer(PlayerTag);
    }

    /// <summary>Glides the character onto a reference pose.</summary>
    public void SetPositionToAnimate(Transform referenceTransform) => _glide = StartRoutine(MoveTo(referenceTransform));

    private RoutineHandle? _glide;

    /// <summary>True while a glide onto a pose is under way.</summary>
    public bool IsGliding => _glide is { IsRunning: true };

    /// <summary>Seats the character: copies the transform's local position, rotation and scale.</summary>
    public void SetDriverPosition(Transform t)
    {
        Transform.LocalPosition = t.LocalPosition;
        Transform.LocalRotation = t.LocalRotation;
        Transform.LocalScale = t.LocalScale;
    }

    // Each step starts from where the last one left the character, so the glide slows as it lands.
    private IEnumerator MoveTo(Transform referenceTransform)
    {
        var target = MathUtil.FromEuler(referenceTransform.EulerAngles);
        while (_fraction < 1f)
        {
            _fraction += Engine.Time.DeltaTime * _speed;
            var t = MathF.Min(_fraction, 1f);
            Transform.Position = Vector3.Lerp(Transform.Position, referenceTransform.Position, t);
            Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, target, t);
            yield return Wait.NextFrame;
        }
        _fraction = 0f;
    }

    /// <summary>Plays "Happy" at once; seated, a wave instead.</summary>
    public void ShowExcitement()
    {
        // Seated, she cheers from her seat with her arms: the standing cheer stood her up on the chair.
        if (animator != null && animator.IsInState("Sit"))
        {
            animator.SetTrigger("Wave");
            return;
        }
        animator?.Play("Happy");
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _TPSController ??= GetComponent<CharacterMotor>();
        animator ??= GetComponent<Animator>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (animateFlag) FadeWeights(Engine.Time.DeltaTime);
        if (_TPSController != null)
        {
            _TPSController.StopMove = stopMovement;
            _TPSController.LockRotation = stopMovement;
        }
    }

    private void FadeWeights(float rate)
    {
        if (ikActive)
        {
            leftHandWeight = Towards(leftHandWeight, 1f, rate);
            leftElbowWeight = Towards(leftElbowWeight, 1f, rate);
            rightHandWeight = Towards(rightHandWeight, 1f, rate);
            rightElbowWeight = Towards(rightElbowWeight, 1f, rate);
            lookAtWeight = Towards(lookAtWeight, 1f, rate);
        }
        else
        {
            leftHandWeight = Towards(leftHandWeight, 0f, rate);
            rightHandWeight = Towards(rightHandWeight, 0f, rate);
            lookAtWeight = Towards(lookAtWeight, 0f, rate);
            // Elbows let go three times faster than the hands.
            leftElbowWeight = Towards(leftElbowWeight, 0f, 3f * rate);
            rightElbowWeight = Towards(rightElbowWeight, 0f, 3f * rate);
        }
    }

    private static float Towards(float w, float target, float rate) => w + (target - w) * MathF.Min(1f, rate);
}
