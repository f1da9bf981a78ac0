using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// "Reset progress" asks first; Reset wipes the progress (kept aside in a file first), says where the old one is,
/// and starts the game again from its first launch. Cancel (or Esc) leaves everything as it was.
/// </summary>
public sealed class ResetProgressConfirm : Component
{
    /// <summary>The question panel, shown by the settings' Reset progress button.</summary>
    public SceneObject? panel;

    /// <summary>Shows the question.</summary>
    public void Ask()
    {
        SoundController.instance?.PlayBtnClickSound();
        panel?.SetActive(true);
    }

    /// <summary>Leaves the progress alone.</summary>
    public void Cancel()
    {
        SoundController.instance?.PlayBtnClickSound();
        panel?.SetActive(false);
    }

    /// <summary>Resets, then starts over from the start-up scene.</summary>
    public void Confirm()
    {
        SoundController.instance?.PlayBtnClickSound();
        panel?.SetActive(false);
        var done = ProgressReset.Run(out var message);
        Engine.Ui.ShowToast(message, 5f);
        if (done) Engine.Scenes.Load(GameApp.StartupScene);
    }
}
