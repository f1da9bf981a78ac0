using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>Plays a widget animation from its start each time the object shows (screens that pop in).</summary>
public sealed class PlayOnActivate : Component
{
    /// <summary>The animation to play.</summary>
    public UiAnimator? animator;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (animator == null) return;
        animator.Rewind();
        animator.Speed = 1;
        animator.Play();
    }
}
