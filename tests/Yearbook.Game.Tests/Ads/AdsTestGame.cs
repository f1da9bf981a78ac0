using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

/// <summary>A test game on a device and ad-provider variant of the test's choice, with quick ad loads.</summary>
internal static class AdsTestGame
{
    /// <summary>Starts the game with the start-up scene loaded and both providers ready (consent given earlier).</summary>
    public static TestGame Start(string model = "Desktop PC", string? variant = null, float fillRate = 1f)
    {
        var game = new TestGame();
        var services = game.Host.Services;
        services.Device = new FixedDeviceInfo(model, 8192, Path.GetTempPath(), "com.yearbook.game");
        if (variant != null) services.RemoteConfig = new FixedRemoteConfig(new Dictionary<string, string> { ["Ads"] = variant });
        services.Settings.JsonLink = "http://127.0.0.1:9/cp.json"; // nothing listens: no request leaves the machine
        services.Settings.AdSimulation.LoadSeconds = 0.1f;
        services.Settings.AdSimulation.FillRate = fillRate;
        // A player who accepted the privacy policy before: ads start with the start-up scene.
        game.Prefs.SetInt("PrivacyPolicy", 1);
        game.Load(0);
        game.Seconds(0.5f);
        return game;
    }

    /// <summary>The overlay that shows the ads.</summary>
    public static AdOverlay Overlay => AdSimulator.Current.Overlay;

    /// <summary>The ad events sent so far, as placement names.</summary>
    public static List<string> AdPlacements(this TestGame game)
    {
        var list = new List<string>();
        foreach (var e in game.Analytics.Events) if (e.Type == "ad") list.Add(e.Placement ?? "");
        return list;
    }
}
