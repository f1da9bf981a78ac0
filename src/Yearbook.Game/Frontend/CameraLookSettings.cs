using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Gives the player camera the look speed and invert-Y switch from the settings, now and whenever they change.</summary>
public sealed class CameraLookSettings : Component
{
    private ThirdPersonCamera? _camera;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _camera = GetComponent<ThirdPersonCamera>();
        Apply();
        PlayerPrefsHandler.LookSettingsChanged.Subscribe(Apply);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => PlayerPrefsHandler.LookSettingsChanged.Unsubscribe(Apply);

    private void Apply()
    {
        if (_camera == null) return;
        _camera.SensitivityScale = PlayerPrefsHandler.LookSensitivity;
        _camera.InvertY = PlayerPrefsHandler.InvertLook;
    }
}
