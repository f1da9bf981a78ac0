using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>The HUD's sliding panel and its toggle button; the panel holds the looks-shop button.</summary>
public sealed class MovingPanel : Component
{
    /// <summary>Animates the toggle button.</summary>
    public UiAnimator? buttonAnimator;

    /// <summary>Animates the panel.</summary>
    public UiAnimator? panelAnimator;

    /// <summary>True while the panel is shown.</summary>
    public bool movingPanelToggle;

    /// <summary>Fired when the panel opens.</summary>
    public readonly SceneEvent OnShowEvent = new();

    /// <summary>Fired when the panel closes.</summary>
    public readonly SceneEvent OnHideEvent = new();

    /// <inheritdoc />
    protected override void OnActivate() => OnUIEnable();

    /// <summary>Runs both animations fast back to the closed panel.</summary>
    public void OnUIEnable()
    {
        Drive(panelAnimator, -10);
        Drive(buttonAnimator, -10);
        movingPanelToggle = false;
    }

    /// <summary>Opens the panel when closed, closes it when open.</summary>
    public void OnMovingPanelButtonPress()
    {
        var wasOpen = movingPanelToggle;
        movingPanelToggle = !movingPanelToggle;
        if (!wasOpen) OnShowEvent.Invoke();
        else OnHideEvent.Invoke();
        var speed = wasOpen ? -1f : 2f;
        Drive(panelAnimator, speed);
        Drive(buttonAnimator, speed);
    }

    /// <summary>Closes the panel and opens the in-level looks shop.</summary>
    public void OnUpradeButtonPress()
    {
        OnMovingPanelButtonPress();
        GamePlayManager.instance?._UIManager.EnableShop(true);
    }

    private static void Drive(UiAnimator? animator, float speed)
    {
        if (animator == null) return;
        animator.Speed = speed;
        animator.Play();
    }
}
