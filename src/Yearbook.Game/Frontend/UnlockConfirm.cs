using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// Asks before a locked mode's video plays: "Watch a video to unlock Sophomore?". Watching asks the menu for the
/// mode's video; "Not now" closes the question and nothing is requested.
/// </summary>
public sealed class UnlockConfirm : Component
{
    /// <summary>The question.</summary>
    public Label? message;

    /// <summary>How the mode also opens by play (empty when it cannot yet).</summary>
    public Label? hint;

    /// <summary>The mode the question is about.</summary>
    public int pendingMode = -1;

    /// <summary>Shows the question for a mode (its display name in the text), with how it opens by play.</summary>
    public void Ask(int mode, string modeName, string byPlay = "")
    {
        pendingMode = mode;
        if (message != null) message.Text = "Watch a video to unlock " + modeName + "?";
        if (hint != null) hint.Text = byPlay;
        Object.SetActive(true);
    }

    /// <summary>Closes the question and asks for the video.</summary>
    public void Watch()
    {
        Object.SetActive(false);
        if (pendingMode >= 0) MenusManager.instance?.WatchVideoToUnlockMode(pendingMode);
    }

    /// <summary>Closes the question.</summary>
    public void Cancel() => Object.SetActive(false);
}
