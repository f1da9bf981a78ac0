using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// The match-complete screen: pays the match's coins and trophies once (rounds mode its set amounts, survival
/// 100 coins and 2 trophies per round won), pays them again and doubles them for each doubling video, and offers
/// the other fight mode.
/// </summary>
public sealed class KarateMatchCompleteScript : Component
{
    /// <summary>Coins for the match.</summary>
    public int _RewardCoins = 1000;
    /// <summary>Trophies for the match.</summary>
    public int _RewardTrophies = 10;
    /// <summary>Show the two amounts.</summary>
    public Label? _CoinsRewardText, _TrophiesRewardText;
    /// <summary>Start a match in the other mode; only the one not just played is shown.</summary>
    public SceneObject? vsModeBtn, survivalModeBtn;
    /// <summary>The screen's own intro animation, taken at start-up.</summary>
    public UiAnimator? animator;
    /// <summary>"You earned", which says so when this window cannot save the reward.</summary>
    public Label? earnedText;

    private readonly Action _giveCoinsReward2X;

    /// <summary>Creates the screen with its cached reward handler.</summary>
    public KarateMatchCompleteScript() => _giveCoinsReward2X = GiveCoinsReward_2x;

    /// <inheritdoc />
    protected override void OnActivate() => Data_Korvane.OnRewardCoins_2x.Subscribe(_giveCoinsReward2X);

    /// <inheritdoc />
    protected override void OnDeactivate() => Data_Korvane.OnRewardCoins_2x.Unsubscribe(_giveCoinsReward2X);

    /// <inheritdoc />
    protected override void OnStart()
    {
        AdMob_Korvane.HideBanner();
        animator = GetComponent<UiAnimator>() ?? GetComponentInChildren<UiAnimator>(includeInactive: true);
        SoundController.instance?.PlayGameCompleteSound();
        var manager = KarateManager.Instance;
        if (manager is { karateFightMode: KarateFightMode.SurvivalMode })
        {
            _RewardCoins = 100 * manager.girl1Wins;
            _RewardTrophies = 2 * manager.girl1Wins;
            vsModeBtn?.SetActive(true);
        }
        else survivalModeBtn?.SetActive(true);
        ShowAmounts();
        PlayerPrefsHandler.AddCoins(_RewardCoins);
        PlayerPrefsHandler.AddTrophies(_RewardTrophies);
        if (earnedText != null && !PlayerPrefsHandler.ProgressIsSaved) earnedText.Text = GameCompleteScript.NotSavedText;
    }

    /// <summary>A doubling video was watched: pays the match's reward again and shows the doubled total.</summary>
    public void GiveCoinsReward_2x()
    {
        PlayerPrefsHandler.AddCoins(_RewardCoins);
        PlayerPrefsHandler.AddTrophies(_RewardTrophies);
        _RewardCoins *= 2;
        _RewardTrophies *= 2;
        ShowAmounts();
    }

    /// <summary>Starts a match in a mode: 0 rounds, 1 survival.</summary>
    public void ChangeMode(int no)
    {
        PlayerPrefsHandler.CurrentLevel = no;
        KarateManager.Instance?.uiManager?.OpenScene(GameApp.FightScene);
    }

    /// <summary>Stops the screen's intro animation.</summary>
    public void DisablePreviousAnimator()
    {
        if (animator != null) animator.Enabled = false;
    }

    private void ShowAmounts()
    {
        if (_CoinsRewardText != null) _CoinsRewardText.Text = _RewardCoins.ToString(CultureInfo.InvariantCulture);
        if (_TrophiesRewardText != null) _TrophiesRewardText.Text = _RewardTrophies.ToString(CultureInfo.InvariantCulture);
    }
}
