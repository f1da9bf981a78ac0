using Yearbook.Game.Animation;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// A friend on her own bicycle who follows the player's: while following she heads for the player's bicycle
/// every frame and pedals ("CycleMove", left foot on its pedal) until she is within her agent's stopping
/// distance, where she stops with her left foot down ("CycleIdle").
/// </summary>
public sealed class FriendOnCycleAI : Component
{
    /// <summary>Rider parameter: how fast she pedals.</summary>
    public const string SpeedParameter = "speed";

    /// <summary>Rider "speed" while pedalling.</summary>
    public const float MoveSpeed = 2f;

    private bool follow;

    /// <summary>The rider's foot reach (her left foot on its pedal while she pedals).</summary>
    public IKAnimation? playerIk;

    /// <summary>The rider's animation controller.</summary>
    public Animator? playerAnimator;

    /// <summary>The bicycle's animation controller ("CycleIdle", "CycleMove").</summary>
    public Animator? cycleAnimator;

    /// <summary>The bicycle's navigation agent, found at start-up.</summary>
    public NavigationAgent? agent;

    /// <summary>Kept with the scene's values; nothing reads it.</summary>
    public float speed;

    /// <summary>The player's bicycle, found at start-up.</summary>
    public Transform? target;

    /// <summary>Starts (true) or stops (false) following the player's bicycle.</summary>
    public bool Follow
    {
        set => follow = value;
    }

    /// <summary>True while following.</summary>
    public bool IsFollowing => follow;

    /// <summary>Stands: the rider's speed 0, the bicycle idle, the left foot off its pedal.</summary>
    public void Idle()
    {
        playerAnimator?.SetFloat(SpeedParameter, 0f);
        PlayOnce(BicycleWheels.IdleState);
        if (playerIk != null) playerIk.leftFootWeight = 0f;
    }

    /// <summary>Pedals: the rider's speed 2, the bicycle moving, the left foot on its pedal.</summary>
    public void Move()
    {
        playerAnimator?.SetFloat(SpeedParameter, MoveSpeed);
        PlayOnce(BicycleWheels.MoveState);
        if (playerIk != null) playerIk.leftFootWeight = 1f;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        agent = GetComponent<NavigationAgent>();
        target = GamePlayManager.instance?._Bicycle?.Transform;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!follow || agent == null || target == null) return;
        agent.SetDestination(target.Position);
        if (agent.RemainingDistance <= agent.StoppingDistance) Idle();
        else Move();
    }

    // Asked every frame: playing the state it is already in would start it over.
    private void PlayOnce(string state)
    {
        if (cycleAnimator != null && !cycleAnimator.IsInState(state)) cycleAnimator.Play(state);
    }
}
