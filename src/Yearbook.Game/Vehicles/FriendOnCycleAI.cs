using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// A friend on her own bicycle who follows the player's: while following she heads for the player's bicycle
/// every frame (a place behind it and to one side) and pedals ("CycleMove", left foot on its pedal) until she is within her agent's stopping
/// distance, where she stops with her left foot down ("CycleIdle").
/// </summary>
public sealed class FriendOnCycleAI : Component
{
    /// <summary>Rider parameter: how fast she pedals.</summary>
    public const string SpeedParameter = "speed";

    /// <summary>Rider "speed" while pedalling.</summary>
    public const float MoveSpeed = 2f;

    /// <summary>How far behind the player's bicycle she rides, metres.</summary>
    public const float Behind = 3.2f;

    /// <summary>How far to the side (her right of the player's line) she rides, metres.</summary>
    public const float Beside = 1.3f;

    // The agent stops at its stopping distance give or take rounding.
    private const float ArrivedSlack = 0.02f;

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
        // She keeps to a place behind and to one side, never the player's own spot, so she is not in the way
        // when the player stops or backs up.
        agent.SetDestination(Slot(target));
        // Where her place is out of reach (a hedge, a wall) she stops as near to it as she gets.
        if (agent.RemainingDistance <= agent.StoppingDistance + ArrivedSlack || !agent.HasPath) Idle();
        else Move();
    }

    /// <summary>Where she rides relative to a bicycle: behind it and off to its right.</summary>
    public static Vector3 Slot(Transform leader) =>
        leader.Position - Flat(leader.Forward) * Behind + Flat(leader.Right) * Beside;

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        var len = v.Length();
        return len > 1e-6f ? v / len : Vector3.UnitZ;
    }

    // Asked every frame: playing the state it is already in would start it over.
    private void PlayOnce(string state)
    {
        if (cycleAnimator != null && !cycleAnimator.IsInState(state)) cycleAnimator.Play(state);
    }
}
