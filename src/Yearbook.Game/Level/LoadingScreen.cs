using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>The loading screen: a new tip each time it shows, and a bar that fills while the scene changes.</summary>
public sealed class LoadingScreen : Component
{
    /// <summary>Tips, one picked at random each time the screen shows (never the last, as on every loading screen).</summary>
    public string[] tips = [];

    /// <summary>The label that shows "TIP: " and the tip.</summary>
    public Label? _TipText;

    /// <summary>The bar that fills over the loading second.</summary>
    public Image? _ProgressFill;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float fillSeconds = 1f;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (_TipText != null && tips.Length > 0) _TipText.Text = "TIP: " + tips[LoadingScript.PickIndex(tips.Length)];
        if (_ProgressFill != null) _ProgressFill.FillAmount = 0;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_ProgressFill == null || fillSeconds <= 0) return;
        _ProgressFill.FillAmount = MathF.Min(1f, _ProgressFill.FillAmount + Engine.Time.UnscaledDeltaTime / fillSeconds);
    }
}
