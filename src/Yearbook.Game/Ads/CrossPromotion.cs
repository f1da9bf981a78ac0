using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// A promotion panel (large or small): shows the downloaded promotion when its picture has arrived, else a
/// random game of its built-in list; a click opens the game's store page.
/// </summary>
public sealed partial class CrossPromotion : Component
{
    /// <summary>Start of every store address.</summary>
    public const string StoreAddress = "market://details?id=";

    /// <summary>The built-in list used until the download has worked.</summary>
    public CP[] crossPromotions = [];

    /// <summary>The image showing the picture.</summary>
    public Image? cpImage;

    /// <summary>The label showing the name.</summary>
    public Label? nameText;

    /// <summary>The package name the panel shows now.</summary>
    public string currentBundleID = string.Empty;

    /// <summary>The game name the panel shows now.</summary>
    public string currentGameName = string.Empty;

    /// <summary>The picture of the built-in choice.</summary>
    public Sprite? currentSprite;

    /// <summary>This is the large panel.</summary>
    public bool isLargeCP;

    /// <summary>This is the small panel.</summary>
    public bool isSmallCP;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        Design("CP : Shown");
        var manager = CPManager.Instance;
        if (isLargeCP)
        {
            Design("CP : LargeCPShown");
            if (manager != null && manager.IsLargeCPLoaded()) ShowDownloaded(manager.GetLargeCP());
            else ChooseRandomPromotion();
        }
        if (isSmallCP)
        {
            Design("CP : SmallCPShown");
            if (manager != null && manager.IsSmallCPLoaded()) ShowDownloaded(manager.GetSmallCP());
            else ChooseRandomPromotion();
        }
    }

    /// <summary>Takes the promoted game's name and package from the manager.</summary>
    public void GetGameData()
    {
        var manager = CPManager.Instance;
        if (manager == null) return;
        currentBundleID = manager.GetBundleId();
        currentGameName = manager.GetGameName();
        if (nameText != null) nameText.Text = currentGameName.ToUpperInvariant();
    }

    /// <summary>Shows a random game of the built-in list.</summary>
    public void ChooseRandomPromotion()
    {
        if (crossPromotions.Length == 0) return;
        var pick = crossPromotions[Engine.Random.Range(0, crossPromotions.Length)];
        currentBundleID = pick.bundleID;
        currentSprite = pick.sprite;
        currentGameName = pick.name;
        if (nameText != null) nameText.Text = pick.name.ToUpperInvariant();
        if (cpImage != null) cpImage.Picture = pick.sprite;
    }

    /// <summary>The panel's button: reports the click and opens the shown game's store page.</summary>
    public void OnCPClick()
    {
        Design("CP : Clicked");
        if (isLargeCP) Design("CP : LargeCPClicked");
        else if (isSmallCP) Design("CP : SmallCPClicked");
        // The package name may come from a downloaded file: only a real package name becomes an address.
        if (!IsPackageName(currentBundleID))
        {
            Log.Write("CP: not opening the store page for '" + Log.Excerpt(currentBundleID, 100) + "': not a package name.");
            return;
        }
        Engine.Services.Urls.Open(StoreAddress + currentBundleID);
    }

    /// <summary>True for a package name: dot-separated parts of letters, digits and underscores.</summary>
    public static bool IsPackageName(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 255 || id[0] == '.' || id[^1] == '.') return false;
        var previousDot = false;
        foreach (var ch in id)
        {
            if (ch == '.')
            {
                if (previousDot) return false;
                previousDot = true;
                continue;
            }
            previousDot = false;
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '_')) return false;
        }
        return true;
    }

    private void ShowDownloaded(Sprite? picture)
    {
        if (cpImage != null) cpImage.Picture = picture;
        GetGameData();
    }

    private static void Design(string name) => Engine.Services.Analytics.Design(name);
}
