using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The daily-rewards calendar screen: seven day tiles (collected, today, to come), the claim button, the video that
/// doubles the prize just claimed, and the time left until the next prize.
/// </summary>
public sealed class DailyRewardsScreen : Component
{
    /// <summary>The calendar shown.</summary>
    public DailyRewards? calendar;

    /// <summary>The seven day tiles, day 1 first.</summary>
    public Image[] dayTiles = Array.Empty<Image>();

    /// <summary>The tick shown on each collected day.</summary>
    public SceneObject[] collectedMarks = Array.Empty<SceneObject>();

    /// <summary>Claims today's prize.</summary>
    public Button? claimButton;

    /// <summary>Watches a video to double the prize just claimed.</summary>
    public Button? doubleButton;

    /// <summary>Status line (what to do, or when the next prize comes).</summary>
    public Label? statusText;

    /// <summary>The dot on the main screen's calendar button while a prize waits.</summary>
    public SceneObject? badge;

    /// <summary>Tile colours: a collected day, today while it can be claimed, any other day.</summary>
    public Rgba collectedColor = Rgba.White, claimableColor = Rgba.White, dayColor = Rgba.White;

    /// <summary>The outline around today's tile.</summary>
    public Rgba todayOutline = Rgba.White;

    private int _shownSeconds = -1;
    private int _shownDayState = -1;

    /// <inheritdoc />
    protected override void OnActivate() => Refresh();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (calendar == null) return;
        var state = calendar.CanClaim ? calendar.CurrentDay : -calendar.CurrentDay;
        if (state != _shownDayState) Refresh();
        else if (!calendar.CanClaim) ShowCountdown();
    }

    /// <summary>Claims today's prize (the menu pays it through the calendar's notification).</summary>
    public void ClaimBtnClicked()
    {
        if (calendar == null || !calendar.CanClaim) return;
        // The grant itself rings the coin sound.
        calendar.Claim();
        Refresh();
    }

    /// <summary>Asks for the video that doubles the last prize in coins.</summary>
    public void DoubleBtnClicked()
    {
        SoundController.instance?.PlayBtnClickSound();
        Data_Korvane.WatchVideoBtnClicked(3);
    }

    /// <summary>Closes the screen.</summary>
    public void CloseBtnClicked()
    {
        SoundController.instance?.PlayBtnClickSound();
        Object.SetActive(false);
    }

    /// <summary>Shows the calendar's state on the tiles, buttons and badge.</summary>
    public void Refresh()
    {
        if (calendar == null) return;
        var canClaim = calendar.CanClaim;
        var today = calendar.CurrentDay;
        var collected = calendar.CollectedDays;
        for (var i = 0; i < dayTiles.Length; i++)
        {
            var day = i + 1;
            dayTiles[i].Color = day <= collected ? collectedColor : day == today && canClaim ? claimableColor : dayColor;
            dayTiles[i].Outline = day == today ? todayOutline : Rgba.Clear;
            if (i < collectedMarks.Length) collectedMarks[i].SetActive(day <= collected);
        }
        if (claimButton != null)
        {
            claimButton.Interactable = canClaim;
            claimButton.Text = canClaim ? "Claim day " + today.ToString(CultureInfo.InvariantCulture) : "Claimed";
        }
        var menu = MenusManager.instance;
        var doubleShown = !canClaim && menu != null && menu.dailyRewardValue > 0;
        doubleButton?.Object.SetActive(doubleShown);
        // Alone, the claim button sits in the middle; beside the double button, the two share the row evenly.
        if (claimButton != null && doubleButton != null)
            claimButton.Position = new System.Numerics.Vector2(doubleShown ? -doubleButton.Position.X : 0, claimButton.Position.Y);
        badge?.SetActive(canClaim);
        _shownDayState = canClaim ? today : -today;
        _shownSeconds = -1;
        if (canClaim && statusText != null) statusText.Text = "Your day " + today.ToString(CultureInfo.InvariantCulture) + " prize is waiting!";
        else ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (calendar == null || statusText == null) return;
        var left = calendar.UntilNextDay;
        var seconds = (int)left.TotalSeconds;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        statusText.Text = "Next prize in " + left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
