using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Names the stored school year on the main screen's continue button each time the screen shows.</summary>
public sealed class ContinueButtonLabel : Component
{
    private int _shownMode = int.MinValue;

    /// <summary>Display names of the modes, by number.</summary>
    public string[] modeNames = Array.Empty<string>();

    /// <inheritdoc />
    protected override void OnActivate()
    {
        var mode = PlayerPrefsHandler.CurrentMode;
        var button = GetComponent<Button>();
        if (button == null || mode == _shownMode) return;
        _shownMode = mode;
        var known = mode >= 0 && mode < modeNames.Length;
        button.Text = known ? "Continue: " + modeNames[mode] : "Continue";
        button.Interactable = known;
    }
}
