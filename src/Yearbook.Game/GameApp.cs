using Yearbook.Platform;
using Yearbook.Game.Content.Promotion;
using Yearbook.Game.Content.Scenes;

namespace Yearbook.Game;

/// <summary>Puts the game on a host: its four scenes by build index. The caller loads scene 0 to begin.</summary>
public static class GameApp
{
    /// <summary>Build index of the start-up scene.</summary>
    public const int StartupScene = 0;

    /// <summary>Build index of the menu scene.</summary>
    public const int MenuScene = 1;

    /// <summary>Build index of the gameplay scene.</summary>
    public const int GameplayScene = 2;

    /// <summary>Build index of the fight scene.</summary>
    public const int FightScene = 3;

    static GameApp() => StaticReset.Register(() => Autoplay = false);

    /// <summary>When set (after the host is made), story levels and fights play themselves through the player's controls (the demo players).</summary>
    public static bool Autoplay { get; set; }

    /// <summary>Registers the scenes on a host and gives its simulated ads the game's advertisers.</summary>
    public static void Configure(GameHost host)
    {
        host.Services.Settings.AdSimulation.Creatives = AdCreatives.All;
        Progress.PlayerPrefsHandler.LoadKeyBindings();
        host.Scenes.Register(StartupScene, "Startup", StartupSceneBuilder.Build);
        host.Scenes.Register(MenuScene, "Menu", MenuSceneBuilder.Build);
        host.Scenes.Register(GameplayScene, "Gameplay", GameplaySceneBuilder.Build);
        host.Scenes.Register(FightScene, "Fight", FightSceneBuilder.Build);
    }

    /// <summary>Registers the scenes and loads the start-up scene.</summary>
    public static void Start(GameHost host)
    {
        Configure(host);
        host.Scenes.LoadNow(StartupScene);
    }
}
