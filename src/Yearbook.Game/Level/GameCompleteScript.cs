using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The level-complete screen: pays the level reward once, and again (doubled) for each double-reward video, and
/// shows apart from it what play itself paid into the totals.
/// </summary>
public sealed class GameCompleteScript : Component
{
    /// <summary>Coins paid for completing a level; doubled when the reward is granted again.</summary>
    public int _RewardCoins = 1000;

    /// <summary>Trophies paid for completing a level; doubled likewise.</summary>
    public int _RewardTrophies = 10;

    /// <summary>Shows the coin reward.</summary>
    public Label? _CoinsRewardText;

    /// <summary>Shows the trophy reward.</summary>
    public Label? _TrophiesRewardText;

    /// <summary>"Next Level": closed with "Coming soon" when the next level is not built yet.</summary>
    public Button? nextButton;

    /// <summary>The line that says more levels are coming, shown instead of a way on.</summary>
    public SceneObject? moreComing;

    /// <summary>What play paid before the level was complete, counted from the level's start.</summary>
    public LevelEarnings? earnings;

    /// <summary>Shows what play paid, apart from the level reward (hidden when it paid nothing).</summary>
    public Label? _PlayEarningsText;

    /// <summary>"You earned", which says so when this window cannot save the reward.</summary>
    public Label? earnedText;

    /// <summary>What the earned line says when the reward stays in this window only.</summary>
    public const string NotSavedText = "You earned (not saved in this window)";

    /// <summary>The screen's own entrance animation, found at start-up.</summary>
    public UiAnimator? animator;

    /// <inheritdoc />
    protected override void OnActivate() => Data_Korvane.OnRewardCoins_2x.Subscribe(GiveCoinsReward_2x);

    /// <inheritdoc />
    protected override void OnDeactivate() => Data_Korvane.OnRewardCoins_2x.Unsubscribe(GiveCoinsReward_2x);

    /// <inheritdoc />
    protected override void OnStart()
    {
        AdMob_Korvane.DestroyBanner();
        animator = GetComponent<UiAnimator>() ?? GetComponentInChildren<UiAnimator>(includeInactive: true);
        SoundController.instance?.PlayGameCompleteSound();
        ShowAmounts();
        earnings?.Close();
        if (_PlayEarningsText != null)
        {
            var line = earnings?.Describe() ?? string.Empty;
            _PlayEarningsText.Text = line;
            _PlayEarningsText.Object.SetActive(line.Length > 0);
        }
        PlayerPrefsHandler.AddCoins(_RewardCoins);
        PlayerPrefsHandler.AddTrophies(_RewardTrophies);
        // The reward is on disk before anything from outside (the promotion panel) is laid out.
        Engine.Services.Prefs.Save();
        if (earnedText != null && !PlayerPrefsHandler.ProgressIsSaved) earnedText.Text = NotSavedText;
        var manager = GamePlayManager.instance;
        if (manager == null) return;
        var onward = manager.StoredLevelBuilt;
        if (nextButton != null && !onward)
        {
            nextButton.Interactable = false;
            nextButton.Text = "Coming soon";
        }
        moreComing?.SetActive(!onward);
        manager._UIManager.RefreshCoinsCounterTextValue();
        manager._UIManager.ShowPromoPanel();
    }

    /// <summary>Pays the reward again and doubles the amounts shown.</summary>
    public void GiveCoinsReward_2x()
    {
        PlayerPrefsHandler.AddCoins(_RewardCoins);
        PlayerPrefsHandler.AddTrophies(_RewardTrophies);
        _RewardCoins *= 2;
        _RewardTrophies *= 2;
        ShowAmounts();
    }

    /// <summary>Stops the screen's entrance animation.</summary>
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
