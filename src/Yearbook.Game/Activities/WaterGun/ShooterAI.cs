using System.Collections;
using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// A computer-controlled shooter with a water gun: it finds a target, runs after it while it is far, stands and
/// sprays while it is near, and between the two keeps doing what it did. Sprayed itself, it flinches and steps
/// back for a moment. <see cref="StopShooting"/> ends it for good.
/// </summary>
public sealed class ShooterAI : Component
{
    /// <summary>Radius of the sphere searched for a target.</summary>
    public const float SearchRadius = 200f;

    /// <summary>Set by <see cref="StopShooting"/>; the shooter no longer acts.</summary>
    public bool endFlag;

    /// <summary>The water gun in the shooter's hands.</summary>
    public SceneObject? gun;

    /// <summary>The water spray, on only while aiming.</summary>
    public SceneObject? gunParticles;

    /// <summary>Layers searched for a target.</summary>
    public int _layers;

    /// <summary>What the shooter chases and sprays.</summary>
    public Transform? target;

    /// <summary>Beyond this distance the shooter chases.</summary>
    public float distanceForStopShoot = 6f;

    /// <summary>At or within this distance the shooter stands and sprays.</summary>
    public float distanceForStartShooting = 4f;

    /// <summary>Moves the shooter.</summary>
    public NavigationAgent? agent;

    /// <summary>Last measured distance to the target.</summary>
    public float _distance;

    /// <summary>Frames since the last distance measurement.</summary>
    public int nextFrame;

    /// <summary>Frames skipped between distance measurements.</summary>
    public int waitTime = 1;

    /// <summary>The shooter's animation controller (bools "Idle" and "Run").</summary>
    public Animator? animator;

    /// <summary>Where gun, hands and elbows sit when ready and when aiming.</summary>
    public IkHandles? _IkHandles;

    /// <summary>The hand and elbow IK targets.</summary>
    public IKPoints _IKPoints = new();

    /// <summary>IK weight of the right hand.</summary>
    public float rightHandWeight = 1f;

    /// <summary>IK weight of the right elbow hint.</summary>
    public float rightElbowWeight = 1f;

    /// <summary>IK weight of the left hand.</summary>
    public float leftHandWeight = 1f;

    /// <summary>IK weight of the left elbow hint.</summary>
    public float leftElbowWeight = 1f;

    /// <summary>How long a flinch lasts, in seconds.</summary>
    public float flinchSeconds = 0.6f;

    /// <summary>Seconds after a flinch during which water does not make it flinch again.</summary>
    public float flinchCooldown = 1.8f;

    /// <summary>Speed of the step back while flinching, metres per second.</summary>
    public float flinchStepSpeed = 1.6f;

    private readonly List<Collider> _found = [];
    private float _flinchLeft;
    private float _flinchCalm;
    private Vector3 _flinchAway;
    private bool _aiming;

    /// <summary>True while it stands and sprays.</summary>
    public bool IsAiming => _aiming && !endFlag;

    /// <summary>True while it is flinching from a hit.</summary>
    public bool IsFlinching => _flinchLeft > 0;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        agent ??= GetComponent<NavigationAgent>();
        animator ??= GetComponent<Animator>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (endFlag) return;
        if (_flinchCalm > 0) _flinchCalm -= Engine.Time.DeltaTime;
        if (_flinchLeft > 0)
        {
            StepBack();
            return;
        }
        nextFrame++;
        if (target == null)
        {
            SearchTarget();
            if (target == null) return;
        }
        if (nextFrame > waitTime)
        {
            nextFrame = 0;
            _distance = DistanceToTarget();
        }
        if (_distance <= distanceForStartShooting) StartAttack();
        else if (_distance > distanceForStopShoot) StopAttack();
    }

    /// <summary>Takes the first collider on the search layers within the search radius as the target, and faces it.</summary>
    public void SearchTarget()
    {
        _found.Clear();
        if (Physics.OverlapSphere(Transform.Position, SearchRadius, _layers, _found) == 0) return;
        Acquire(_found[0].Transform);
    }

    /// <summary>Makes the level's current player the target.</summary>
    public void SetPlayerAsTarget()
    {
        var player = GamePlayManager.instance?._CurrentPlayer;
        if (player != null) Acquire(player.Transform);
    }

    // A new target is measured at once, so a shooter far away does not spray on its first frame.
    private void Acquire(Transform t)
    {
        target = t;
        _distance = DistanceToTarget();
        FaceTarget();
    }

    /// <summary>Stands, faces the target and sprays.</summary>
    public void StartAttack()
    {
        FaceTarget();
        if (agent != null) agent.IsStopped = true;
        animator?.SetBool("Idle", true);
        animator?.SetBool("Run", false);
        ShootingAimingState();
    }

    /// <summary>Stops spraying and runs after the target.</summary>
    public void StopAttack()
    {
        if (agent != null)
        {
            agent.IsStopped = false;
            if (target != null) agent.SetDestination(target.Position);
        }
        animator?.SetBool("Run", true);
        animator?.SetBool("Idle", false);
        FaceTarget();
        ShootingIdleState();
    }

    /// <summary>Heads for the target's position, if there is a target.</summary>
    public void MoveTowardTarget()
    {
        if (target != null) agent?.SetDestination(target.Position);
    }

    /// <summary>Measures the distance to the target now and again every 2 seconds.</summary>
    public void CheckDistance() => StartRoutine(CheckDistanceEvery2Seconds());

    private IEnumerator CheckDistanceEvery2Seconds()
    {
        while (true)
        {
            _distance = DistanceToTarget();
            yield return Wait.Seconds(2f);
        }
    }

    /// <summary>Stops for good where it stands, gun lowered.</summary>
    public void StopShooting()
    {
        endFlag = true;
        _flinchLeft = 0;
        if (agent != null) agent.IsStopped = true;
        animator?.SetBool("Run", false);
        animator?.SetBool("Idle", true);
        ShootingIdleState();
    }

    /// <summary>The aiming pose, spraying.</summary>
    public void ShootingAimingState()
    {
        _aiming = true;
        ShootingPose.Apply(_IkHandles?.standingAiming, gun, gunParticles, _IKPoints, sprayOn: true);
    }

    /// <summary>The ready pose, not spraying.</summary>
    public void ShootingIdleState()
    {
        _aiming = false;
        ShootingPose.Apply(_IkHandles?.standing, gun, gunParticles, _IKPoints, sprayOn: false);
    }

    /// <summary>Water hit the shooter from a point: it flinches and steps back, unless it just did.</summary>
    public void Flinch(Vector3 from)
    {
        if (endFlag || _flinchLeft > 0 || _flinchCalm > 0) return;
        _flinchLeft = flinchSeconds;
        _flinchCalm = flinchSeconds + flinchCooldown;
        var away = Transform.Position - from;
        away.Y = 0;
        _flinchAway = away.LengthSquared() > 0.0001f ? Vector3.Normalize(away) : -Transform.Forward;
        if (agent != null) agent.IsStopped = true;
        animator?.SetBool("Run", false);
        animator?.SetBool("Idle", true);
        ShootingIdleState();
    }

    private void StepBack()
    {
        var dt = Engine.Time.DeltaTime;
        _flinchLeft -= dt;
        var next = Transform.Position + _flinchAway * (flinchStepSpeed * dt);
        if (Engine.Host.Navigation.IsWalkable(next)) Transform.Position = next;
        // Back to the chase once it has shaken the water off.
        if (_flinchLeft <= 0 && agent != null) agent.IsStopped = false;
    }

    private float DistanceToTarget() => target == null ? 0 : Vector3.Distance(Transform.Position, target.Position);

    private void FaceTarget()
    {
        if (target == null) return;
        var p = target.Position;
        var at = Transform.Position;
        if ((p - at with { Y = p.Y }).LengthSquared() < 0.0001f) return;
        Transform.LookAt(new Vector3(p.X, at.Y, p.Z));
    }

    /// <inheritdoc />
    protected override void OnIKPass()
    {
        if (animator == null) return;
        var points = _IKPoints;
        if (points.rightHandObj is { } rightHand) IKDrive.Reach(animator, AvatarIKGoal.RightHand, rightHandWeight, rightHand);
        if (points.leftHandObj is { } leftHand) IKDrive.Reach(animator, AvatarIKGoal.LeftHand, leftHandWeight, leftHand);
        if (points.rightElbowObj is { } rightElbow) IKDrive.Bend(animator, AvatarIKHint.RightElbow, rightElbowWeight, rightElbow);
        if (points.leftElbowObj is { } leftElbow) IKDrive.Bend(animator, AvatarIKHint.LeftElbow, leftElbowWeight, leftElbow);
    }
}
