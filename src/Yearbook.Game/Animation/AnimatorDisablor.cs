using Yearbook.Platform;

namespace Yearbook.Game.Animation;

/// <summary>
/// Switches a character's animation controller on each time its object is activated, and off when a scene
/// event asks (to freeze the character in its current pose).
/// </summary>
public sealed class AnimatorDisablor : Component
{
    /// <summary>The controller switched; the one on the same object unless a builder sets another.</summary>
    public Animator? animator;

    /// <summary>Switches the controller off; the character keeps its last pose.</summary>
    public void DisableAnimator()
    {
        if (animator != null) animator.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        animator ??= GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }
}
