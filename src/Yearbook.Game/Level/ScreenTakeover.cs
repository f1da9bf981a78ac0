using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// Put on a screen that takes over (an end screen): while it is open, the screens and overlay widgets that must
/// not stay under it (the dialogue box, the task line, the controls, the HUD's counters) are kept closed, so
/// nothing of a lower layer shows through or beside it.
/// </summary>
public sealed class ScreenTakeover : Component
{
    /// <summary>What closes while this screen is open.</summary>
    public SceneObject?[] closes = [];

    /// <inheritdoc />
    protected override void OnActivate() => CloseBeneath();

    /// <inheritdoc />
    protected override void OnUpdate() => CloseBeneath();

    // Kept closed every frame: a routine started before the screen opened (a notification, a guide) may show its widget again.
    private void CloseBeneath()
    {
        for (var i = 0; i < closes.Length; i++)
            if (closes[i] is { ActiveSelf: true } o) o.SetActive(false);
    }
}
