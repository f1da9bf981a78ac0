using System.Collections;
using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The menu scene's controller: switches the menu's screens, keeps the coin and trophy counters current, shows
/// the mode locks, unlocks a mode for a watched video, pays and doubles the daily reward, opens outside links,
/// quits after confirmation, and changes scene behind the loading screen.
/// </summary>
public sealed class MenusManager : Component
{
    /// <summary>The menu controller of the loaded menu (the last created wins).</summary>
    public static MenusManager? instance;

    static MenusManager() => StaticReset.Register(() => instance = null);

    /// <summary>Every label showing the coin balance.</summary>
    public Label[] _CoinsTexts = Array.Empty<Label>();
    /// <summary>Trophy labels, in step with the coin labels.</summary>
    public Label[] _TrophiesTexts = Array.Empty<Label>();
    /// <summary>The main screen with the menu buttons.</summary>
    public SceneObject? _MainMenuScreen;
    /// <summary>Mode selection.</summary>
    public SceneObject? _ModeSelectionScreen;
    /// <summary>Level selection.</summary>
    public SceneObject? _LevelSelectionScreen;
    /// <summary>The character screen shown once a level is chosen.</summary>
    public SceneObject? _CharacterSelectionScreen;
    /// <summary>The store.</summary>
    public SceneObject? _StoreScreen;
    /// <summary>Achievements.</summary>
    public SceneObject? _AchievementScreen;
    /// <summary>Settings (an overlay).</summary>
    public SceneObject? _SettingsScreen;
    /// <summary>Quit confirmation.</summary>
    public SceneObject? _ExitScreen;
    /// <summary>The loading screen of the scene change.</summary>
    public SceneObject? _LoadingScreen;
    /// <summary>Lock shown over each story mode's button, by mode number.</summary>
    public SceneObject[] modesLockBtns = Array.Empty<SceneObject>();
    /// <summary>Lock shown over the fight-club button.</summary>
    public SceneObject? fightClubLockBtn;
    /// <summary>The daily-rewards calendar.</summary>
    public DailyRewards? _DailyRewards;
    /// <summary>The maker's catalogue page.</summary>
    public string moreGamesLink = string.Empty;
    /// <summary>The privacy-policy page.</summary>
    public string privacyPolicyLink = string.Empty;

    /// <summary>Shows an address that no browser could open.</summary>
    public LinkPanel? linkPanel;
    /// <summary>3D backdrop behind the main screen.</summary>
    public SceneObject? _MainMenuLiveScene;
    /// <summary>3D backdrop of the character screen.</summary>
    public SceneObject? _CharacterSelectionLiveScene;
    /// <summary>Mode to unlock when the pending mode video pays out.</summary>
    public int modeNoToUnlock = 1;
    /// <summary>The last daily reward claimed during this menu visit.</summary>
    public int dailyRewardValue;

    private readonly Action _give2XReward;
    private readonly Action _rewardMode;
    private readonly Action<int> _claim;
    private bool _changingScene;

    /// <summary>Creates the controller with its cached handlers.</summary>
    public MenusManager()
    {
        _give2XReward = Give2XReward;
        _rewardMode = RewardMode;
        _claim = Claim;
    }

    /// <summary>True once the scene change has started (the loading screen is up).</summary>
    public bool IsChangingScene => _changingScene;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        instance = this;
        Engine.Services.Analytics.Progression(ProgressionStatus.Start, "GameStart");
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        RefreshCoinsTexts();
        SoundController.instance?.PlayMainMenuBackgroundMusic();
        var notice = MenuNotice.Take();
        if (notice == null) return;
        // Back from a level that could not be played: straight to where another one can be picked.
        Replace(_ModeSelectionScreen);
        if (GameModes.IsStoryMode(PlayerPrefsHandler.CurrentMode)) _LevelSelectionScreen?.SetActive(true);
        Engine.Ui.ShowToast(notice);
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        RefreshCoinsTexts();
        ModeUnlocking();
        Data_Korvane.OnRewardCoins_2x.Subscribe(_give2XReward);
        Data_Korvane.OnRewardMode.Subscribe(_rewardMode);
        PlayerPrefsHandler.BalancesChanged.Subscribe(RefreshCoinsTexts);
        _DailyRewards?.Subscribe(_claim);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        Data_Korvane.OnRewardCoins_2x.Unsubscribe(_give2XReward);
        Data_Korvane.OnRewardMode.Unsubscribe(_rewardMode);
        PlayerPrefsHandler.BalancesChanged.Unsubscribe(RefreshCoinsTexts);
        _DailyRewards?.Unsubscribe(_claim);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Switches from the main screen: 0 modes, 1 store, 2 achievements, 3 settings (overlay), 4 exit, 5 back from the character screen.</summary>
    public void MainMenuScreenBtnClicked(int no)
    {
        Click();
        switch (no)
        {
            case 0: Replace(_ModeSelectionScreen); break;
            case 1: Replace(_StoreScreen); break;
            case 2: Replace(_AchievementScreen); break;
            case 3: _SettingsScreen?.SetActive(true); break;
            case 4: Replace(_ExitScreen); break;
            case 5:
                _CharacterSelectionScreen?.SetActive(false);
                _CharacterSelectionLiveScene?.SetActive(false);
                _MainMenuScreen?.SetActive(true);
                _LevelSelectionScreen?.SetActive(true);
                break;
        }
    }

    /// <summary>Closes a screen and shows the main screen with its backdrop.</summary>
    public void BackToMainMenu(SceneObject? lastScreen)
    {
        Click();
        lastScreen?.SetActive(false);
        _MainMenuScreen?.SetActive(true);
        _MainMenuLiveScene?.SetActive(true);
    }

    /// <summary>Opens the level screen of the stored mode.</summary>
    public void ModeBtnClicked()
    {
        Click();
        _LevelSelectionScreen?.SetActive(true);
        Engine.Services.Analytics.Design("ModeBtnClicked: " + PlayerPrefsHandler.GetModeName(PlayerPrefsHandler.CurrentMode));
    }

    /// <summary>Stores a mode and opens its level screen.</summary>
    public void ModeBtnClicked(int modeNo)
    {
        Click();
        PlayerPrefsHandler.CurrentMode = modeNo;
        _LevelSelectionScreen?.SetActive(true);
        Engine.Services.Analytics.Design("ModeBtnClicked: " + PlayerPrefsHandler.GetModeName(modeNo));
    }

    /// <summary>Quits the game.</summary>
    public void ExitYesBtnClicked()
    {
        Click();
        Engine.Services.Quit.Quit();
    }

    /// <summary>Opens a link: 1 this game's store page, 0 more games, anything else the privacy policy.</summary>
    public void OpenLinks(int no)
    {
        Click();
        var url = no switch
        {
            1 => "market://details?id=" + Engine.Services.Device.PackageIdentifier,
            0 => moreGamesLink,
            _ => privacyPolicyLink,
        };
        LinkPanel.Open(linkPanel, url);
    }

    /// <summary>Asks for a video that unlocks the mode when watched.</summary>
    public void WatchVideoToUnlockMode(int modeNo)
    {
        modeNoToUnlock = modeNo;
        Data_Korvane.WatchVideoBtnClicked(10);
    }

    /// <summary>Starts the scene change: loading screen, one second, load.</summary>
    public void OpenScene(int sceneIndex) => DelayToOpenScene(sceneIndex);

    /// <summary>Starts the scene change (also used by the fight-club buttons); a scene that does not exist is refused with a log line.</summary>
    public void DelayToOpenScene(int sceneIndex)
    {
        if (!Engine.Scenes.Has(sceneIndex))
        {
            Log.Write("Scene " + sceneIndex + " does not exist; staying in the menu.");
            return;
        }
        StartRoutine(ChangeScene(sceneIndex));
    }

    /// <summary>Pays the store's 1000-coin video.</summary>
    public void GiveCoinsReward_1000()
    {
        PlayerPrefsHandler.AddCoins(1000);
        RefreshCoinsTexts();
    }

    /// <summary>Pays a daily prize by its day (1–6 coins, 7 trophies) and remembers it for the doubling video.</summary>
    public void Claim(int Day)
    {
        Log.Write("Day=" + Day.ToString(CultureInfo.InvariantCulture));
        var reward = DailyReward(Day);
        if (reward == 0) return;
        if (Day == 7) PlayerPrefsHandler.AddTrophies(reward);
        else PlayerPrefsHandler.AddCoins(reward);
        dailyRewardValue = reward;
        RefreshCoinsTexts();
    }

    /// <summary>What a day of the calendar pays: 1000 coins per day for days 1–6, 100 trophies on day 7, else 0.</summary>
    public static int DailyReward(int day) => day switch
    {
        >= 1 and <= 6 => day * 1000,
        7 => 100,
        _ => 0,
    };

    /// <summary>The doubling video: pays the last daily reward again, in coins.</summary>
    public void Give2XReward()
    {
        PlayerPrefsHandler.AddCoins(dailyRewardValue);
        RefreshCoinsTexts();
    }

    /// <summary>The mode video: unlocks the pending mode.</summary>
    public void RewardMode()
    {
        PlayerPrefsHandler.UnlockMode = modeNoToUnlock;
        ModeUnlocking();
    }

    /// <summary>Shows the balances on every counter.</summary>
    public void RefreshCoinsTexts()
    {
        var coins = PlayerPrefsHandler.Coins.ToString(CultureInfo.InvariantCulture);
        var trophies = PlayerPrefsHandler.Trophies.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < _CoinsTexts.Length; i++)
        {
            _CoinsTexts[i].Text = coins;
            if (i < _TrophiesTexts.Length) _TrophiesTexts[i].Text = trophies;
        }
    }

    /// <summary>Shows each mode's lock exactly while the mode is locked.</summary>
    public void ModeUnlocking()
    {
        for (var i = 0; i < modesLockBtns.Length; i++) modesLockBtns[i].SetActive(!PlayerPrefsHandler.IsModeUnlocked(i));
        UnlockFightClub();
    }

    /// <summary>Shows the fight-club lock while the fight club is locked.</summary>
    public void UnlockFightClub() => fightClubLockBtn?.SetActive(!PlayerPrefsHandler.IsModeUnlocked(GameModes.FightClub));

    private void Replace(SceneObject? screen)
    {
        screen?.SetActive(true);
        _MainMenuScreen?.SetActive(false);
        _MainMenuLiveScene?.SetActive(false);
    }

    private IEnumerator ChangeScene(int sceneIndex)
    {
        _changingScene = true;
        _LoadingScreen?.SetActive(true);
        var picture = _LevelSelectionScreen?.GetComponent<Image>();
        if (picture != null) picture.Enabled = false;
        yield return Wait.Seconds(1f);
        Engine.Scenes.Load(sceneIndex);
    }

    private static void Click() => SoundController.instance?.PlayBtnClickSound();
}
