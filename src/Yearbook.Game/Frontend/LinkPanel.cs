using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// Opens an outside address; when no browser or store can be started, shows the address with a Copy button
/// instead, so the player can still get there.
/// </summary>
public sealed class LinkPanel : Component
{
    /// <summary>The address shown.</summary>
    public Label? addressText;

    /// <summary>Says whether the copy worked.</summary>
    public Label? statusText;

    /// <summary>Closes the panel (Esc presses it too).</summary>
    public Button? closeButton;

    /// <summary>The address on the panel.</summary>
    public string Address { get; private set; } = string.Empty;

    /// <summary>Opens the address; shows the panel when it could not be opened (a refused address shows nothing).</summary>
    public static void Open(LinkPanel? panel, string url)
    {
        if (Engine.Services.Urls.Open(url) || !UrlPolicy.IsAllowed(url)) return;
        if (panel != null) panel.Show(url);
        else Engine.Ui.ShowToast(url);
    }

    /// <summary>Shows the panel with an address.</summary>
    public void Show(string url)
    {
        Address = url;
        if (addressText != null) addressText.Text = url;
        if (statusText != null) statusText.Text = "No browser could be opened. Copy the address:";
        Object.SetActive(true);
    }

    /// <summary>Puts the address on the clipboard.</summary>
    public void Copy()
    {
        SoundController.instance?.PlayBtnClickSound();
        var copied = Engine.Services.Clipboard.SetText(Address);
        if (statusText != null) statusText.Text = copied ? "Copied! Paste it into your browser." : "Could not copy. Please type the address.";
    }

    /// <summary>Closes the panel.</summary>
    public void Close()
    {
        SoundController.instance?.PlayBtnClickSound();
        Object.SetActive(false);
    }
}
