using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Fills its image from empty to full over a set time each time it is shown (the one-second scene change).</summary>
public sealed class LoadingBar : Component
{
    private Image? _image;
    private float _elapsed;

    /// <summary>Seconds to fill.</summary>
    public float seconds = 1f;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _image = GetComponent<Image>();
        _elapsed = 0;
        if (_image != null) _image.FillAmount = 0;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_image == null) return;
        // Real time, so a paused game (time scale 0) still shows progress.
        _elapsed += Engine.Time.UnscaledDeltaTime;
        _image.FillAmount = seconds > 0 ? Math.Min(1f, _elapsed / seconds) : 1f;
    }
}
