using Yearbook.Platform;

namespace Yearbook.Game.Activities.Basketball;

/// <summary>
/// The volume just under a rim: a ball dropping through it is a basket. Each ball counts once, however long it
/// rattles in the net, and a ball coming up from below is no basket.
/// </summary>
public sealed class BasketHoop : Component
{
    /// <summary>Called for each basket (the match counts the goal).</summary>
    public readonly SceneEvent onGoal = new();

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.GetComponent<BasketBall>();
        if (ball == null || ball.Counted) return;
        if (ball.rb is { } rb && rb.Velocity.Y > 0) return;
        ball.Counted = true;
        onGoal.Invoke();
    }
}
