using System.Globalization;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Shows the chosen mode and level on the character screen each time it opens.</summary>
public sealed class SelectedLevelLabel : Component
{
    /// <summary>"Freshman · Level 2" style heading.</summary>
    public Label? heading;

    /// <summary>The level's title.</summary>
    public Label? title;

    /// <summary>Display names of the modes, by number.</summary>
    public string[] modeNames = Array.Empty<string>();

    /// <summary>Level titles by mode, then level.</summary>
    public string[][] levelTitles = Array.Empty<string[]>();

    /// <inheritdoc />
    protected override void OnActivate()
    {
        var mode = PlayerPrefsHandler.CurrentMode;
        var level = PlayerPrefsHandler.CurrentLevel;
        var modeName = mode >= 0 && mode < modeNames.Length ? modeNames[mode] : string.Empty;
        if (heading != null) heading.Text = modeName + " · Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
        if (title != null)
            title.Text = mode >= 0 && mode < levelTitles.Length && level >= 0 && level < levelTitles[mode].Length
                ? levelTitles[mode][level]
                : string.Empty;
    }
}
