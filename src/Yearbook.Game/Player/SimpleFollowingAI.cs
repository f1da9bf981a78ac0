using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>A character who runs to a point on the navigation agent; a scene call makes it idle on arrival.</summary>
public sealed class SimpleFollowingAI : Component
{
    /// <summary>The agent on the same object, found at start-up.</summary>
    public NavigationAgent? agent;

    /// <summary>The animation controller on the same object, found at start-up.</summary>
    public Animator? animator;

    /// <summary>Where to run at start-up, if set.</summary>
    public Transform? target;

    /// <summary>Starts the run animation and sends the agent to the point.</summary>
    public void MoveToTarget(Transform destinationPoint)
    {
        PlayRunAnimation();
        agent?.SetDestination(destinationPoint.Position);
    }

    /// <summary>Switches the animation to running.</summary>
    public void PlayRunAnimation()
    {
        if (animator == null) return;
        animator.SetBool("Idle", false);
        animator.SetBool("Run", true);
    }

    /// <summary>Switches the animation to standing.</summary>
    public void PlayIdleAnimation()
    {
        if (animator == null) return;
        animator.SetBool("Idle", true);
        animator.SetBool("Run", false);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        agent = GetComponent<NavigationAgent>();
        animator = GetComponent<Animator>();
        if (target != null) MoveToTarget(target);
    }
}
