using Yearbook.Game.Frontend;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

/// <summary>
/// The game started from its start-up scene into the menu, with consent given, quick ad loads and a daily-rewards
/// calendar on a clock the test sets.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    /// <summary>
    /// Starts the game into the menu; stored fills the preference store first, now sets the clock, a data folder
    /// keeps the store in its prefs.json.
    /// </summary>
    public MenuGame(Action<MemoryPreferenceStore>? stored = null, DateTime? now = null, string? dataFolder = null)
    {
        Now = now ?? new DateTime(2026, 5, 20, 9, 30, 0);
        Game = dataFolder == null ? new TestGame() : TestGame.WithDataFolder(dataFolder);
        var services = Game.Host.Services;
        services.Settings.AdSimulation.LoadSeconds = 0.1f;
        services.Settings.AdSimulation.VideoSeconds = 1f;
        services.Set(new DailyRewards(Game.Prefs, () => Now));
        Game.Prefs.SetInt("PrivacyPolicy", 1);
        stored?.Invoke(Game.Prefs);
        Game.Load(GameApp.StartupScene);
        Game.Until(() => Game.SceneIndex == GameApp.MenuScene, "the menu");
        Game.Frame();
    }

    /// <summary>The running game.</summary>
    public TestGame Game { get; }

    /// <summary>The daily-rewards clock.</summary>
    public DateTime Now { get; set; }

    /// <summary>The menu's manager.</summary>
    public MenusManager Menu => MenusManager.instance!;

    /// <summary>The sound controller.</summary>
    public SoundController Sound => SoundController.instance!;

    /// <summary>Addresses the game asked to open.</summary>
    public List<string> OpenedUrls => ((RecordingUrlOpener)Game.Host.Services.Urls).Opened;

    /// <summary>The stored coin balance.</summary>
    public int Coins => Game.Pref("Coins", 1000);

    /// <summary>The stored trophy count.</summary>
    public int Trophies => Game.Pref("Pacifier");

    /// <summary>Presses a button and runs a frame so activations and start-ups happen.</summary>
    public void Press(string button)
    {
        Game.Press(button);
        Game.Frame();
    }

    /// <summary>Watches the rewarded video that a button asked for to its end, then closes it.</summary>
    public void WatchVideo()
    {
        Game.Until(() => Game.IsVisible("Ad Close Video"), "the video");
        Game.Seconds(Game.Host.Services.Settings.AdSimulation.VideoSeconds + 0.2f);
        Game.Press("Ad Close Video");
        Game.Frame();
    }

    /// <summary>True when the object is active in the scene (visible or not on screen).</summary>
    public bool Active(string name) => Game.Host.Scenes.Active.FindAny(name)?.ActiveInHierarchy ?? false;

    /// <summary>Ends the game.</summary>
    public void Dispose() => Game.Dispose();
}
