using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// Dresses a loading screen each time it is shown: a random background on its own image and a random tip.
/// Both draws cover entries 0 to count − 2, so the last entry of each list is never shown (one entry is always shown).
/// </summary>
public sealed class LoadingScript : Component
{
    /// <summary>Candidate backgrounds.</summary>
    public Sprite[] loadingBackgrounds = Array.Empty<Sprite>();

    /// <summary>Candidate tips.</summary>
    public string[] tips = Array.Empty<string>();

    /// <summary>Where the tip is shown.</summary>
    public Label? tipText;

    /// <summary>An index over 0 … count − 2 (0 when the list has one entry).</summary>
    public static int PickIndex(int count) => Engine.Random.Range(0, Math.Max(1, count - 1));

    /// <inheritdoc />
    protected override void OnActivate()
    {
        var image = GetComponent<Image>();
        if (image != null && loadingBackgrounds.Length > 0) image.Picture = loadingBackgrounds[PickIndex(loadingBackgrounds.Length)];
        if (tipText != null && tips.Length > 0) tipText.Text = "TIP: " + tips[PickIndex(tips.Length)];
    }
}
