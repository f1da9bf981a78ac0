using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The level-selection screen: shows the stored mode's panel, opens every unlocked level's button, stores the
/// chosen level and hands over to the character screen; its fight-club buttons open the fight scene.
/// </summary>
public sealed class LevelSelectionScript : Component
{
    /// <summary>Freshman's level buttons; each button's second child is its lock icon.</summary>
    public Button[] mode0_levelsButtons = Array.Empty<Button>();
    /// <summary>Sophomore's level buttons.</summary>
    public Button[] mode1_levelsButtons = Array.Empty<Button>();
    /// <summary>Junior year's level buttons.</summary>
    public Button[] mode2_levelsButtons = Array.Empty<Button>();
    /// <summary>Senior year's level buttons.</summary>
    public Button[] mode3_levelsButtons = Array.Empty<Button>();
    /// <summary>The level panels by mode number; only the stored mode's is shown.</summary>
    public SceneObject[] modes = Array.Empty<SceneObject>();

    /// <summary>Which levels can be played; a level not built stays locked however far the player got.</summary>
    public BuiltLevels builtLevels = BuiltLevels.Every();

    /// <summary>What a tap on a level that is not built yet says.</summary>
    public string comingSoonMessage = "Coming soon! This level is not in the game yet.";

    private readonly Action<int> _unlockLevelWithVideo;

    /// <summary>Creates the screen with its cached reward handler.</summary>
    public LevelSelectionScript() => _unlockLevelWithVideo = UnlockLevelWithVideo;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        Data_Korvane.OnRewardLevel.Subscribe(_unlockLevelWithVideo);
        Panel(PlayerPrefsHandler.CurrentMode)?.SetActive(true);
        LevelsBtnsUISettings();
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        Data_Korvane.OnRewardLevel.Unsubscribe(_unlockLevelWithVideo);
        Panel(PlayerPrefsHandler.CurrentMode)?.SetActive(false);
    }

    /// <summary>Opens the buttons of every unlocked level of each story mode; never locks one again.</summary>
    public void LevelsBtnsUISettings()
    {
        Open(0, mode0_levelsButtons, PlayerPrefsHandler.Mode0_UnlockLevel);
        Open(1, mode1_levelsButtons, PlayerPrefsHandler.Mode1_UnlockLevel);
        Open(2, mode2_levelsButtons, PlayerPrefsHandler.Mode2_UnlockLevel);
        Open(3, mode3_levelsButtons, PlayerPrefsHandler.Mode3_UnlockLevel);
    }

    /// <summary>A tap on a level's lock: says how that level opens, or that it is still coming.</summary>
    public void LockedLevelClicked(int mode, int lvlNo)
    {
        SoundController.instance?.PlayBtnClickSound();
        Engine.Ui.ShowToast(HowToOpen(mode, lvlNo));
    }

    /// <summary>The line a locked level's tap shows.</summary>
    public string HowToOpen(int mode, int lvlNo) => builtLevels.IsBuilt(mode, lvlNo)
        ? "Finish level " + lvlNo.ToString(CultureInfo.InvariantCulture) + " to open level " +
          (lvlNo + 1).ToString(CultureInfo.InvariantCulture) + "."
        : comingSoonMessage;

    /// <summary>Stores the level and shows the character screen.</summary>
    public void LevelBtnClicked(int lvlNo)
    {
        SoundController.instance?.PlayBtnClickSound();
        PlayerPrefsHandler.CurrentLevel = lvlNo;
        var menu = MenusManager.instance;
        menu?._CharacterSelectionScreen?.SetActive(true);
        menu?._CharacterSelectionLiveScene?.SetActive(true);
        menu?._MainMenuScreen?.SetActive(false);
        Object.SetActive(false);
    }

    /// <summary>A fight-club button: stores the fight variant (0 rounds, 1 survival) and opens the fight scene.</summary>
    public void KarateModeBtnClicked(int modeNo)
    {
        SoundController.instance?.PlayBtnClickSound();
        PlayerPrefsHandler.CurrentLevel = modeNo;
        MenusManager.instance?.DelayToOpenScene(GameApp.FightScene);
    }

    /// <summary>Back to the mode screen.</summary>
    public void BackToModeScreen()
    {
        SoundController.instance?.PlayBtnClickSound();
        MenusManager.instance?._ModeSelectionScreen?.SetActive(true);
        Object.SetActive(false);
    }

    /// <summary>Asks for a video with the given reward number.</summary>
    public void WatchVideoToUnlockLevel(int rewardNo) => Data_Korvane.WatchVideoBtnClicked(rewardNo);

    /// <summary>A level reward arrived: the buttons are shown again from the store.</summary>
    public void UnlockLevelWithVideo(int lvlNo) => LevelsBtnsUISettings();

    /// <summary>Stops the screen's intro animation.</summary>
    public void DisableAnimator()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
    }

    private SceneObject? Panel(int mode) => mode >= 0 && mode < modes.Length ? modes[mode] : null;

    private void Open(int mode, Button[] buttons, int unlocked)
    {
        for (var i = 0; i < unlocked && i < buttons.Length; i++)
        {
            if (!builtLevels.IsBuilt(mode, i)) continue;
            var b = buttons[i];
            b.Interactable = true;
            if (b.Object.ChildCount > 1) b.Object.GetChild(1).SetActive(false);
        }
    }
}
