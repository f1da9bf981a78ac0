using System.Collections;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Basketball;

/// <summary>
/// A shoot-out on a level's root: a number of attempts, a goal count, and at the end trophies for every basket,
/// a pop-up for two seconds and the level's completion. The shooter counts the attempts and asks for the end
/// after the last shot; the hoop counts the goals. The best count of any shoot-out is kept as the record.
/// </summary>
public sealed class BasketBallMatch : Component, ILevelActivity
{
    private const string RemainingPrefix = "Remaining Attemps: ";
    private const string GoalsPrefix = "Goals: ";
    private const string BestPrefix = "Best: ";

    /// <summary>Throws in the contest.</summary>
    public int noOfAttemps = 10;

    /// <summary>Trophies for each goal.</summary>
    public int rewardTrophiesPerGoal = 10;

    /// <summary>Set once the last attempt is counted.</summary>
    public bool isAttempsCompleted;

    /// <summary>Set once the end has begun; later end requests from the shooter are absorbed.</summary>
    public bool matchEndFlag;

    /// <summary>Goals scored.</summary>
    public int goalCount;

    /// <summary>Throws counted so far.</summary>
    public int currentAttempNo;

    /// <summary>The reward pop-up.</summary>
    public SceneObject? completePopUp;

    /// <summary>Shows the trophy reward as a plain number.</summary>
    public Label? rewardText;

    /// <summary>"Remaining Attemps: " and the count.</summary>
    public Label? attempsRemainingText;

    /// <summary>"Goals: " and the count.</summary>
    public Label? goalsCounterText;

    /// <summary>The contest's screen; switched off at the end.</summary>
    public SceneObject? matchCanvas;

    /// <summary>"Best: " and the record before this shoot-out, when the match shows the record; else null.</summary>
    public Label? bestText;

    /// <summary>Shown on the pop-up when this shoot-out beat the record (only where the record is shown).</summary>
    public SceneObject? newRecordBadge;

    /// <summary>Called when the end begins (the pop-up opens), before the level completes.</summary>
    public readonly SceneEvent onMatchEnd = new();

    private bool _levelEnded;

    /// <summary>True once the level has handed the player the ball.</summary>
    public bool MatchStarted { get; private set; }

    /// <summary>True once the level ended: no more goals, shots or pay.</summary>
    public bool IsOver => _levelEnded;

    /// <summary>True once this shoot-out ended with more goals than the record it had to beat.</summary>
    public bool NewRecord { get; private set; }

    /// <summary>The record this shoot-out has to beat.</summary>
    public int RecordToBeat { get; private set; }

    /// <inheritdoc />
    public SceneObject? ActivityPanel => matchCanvas;

    /// <inheritdoc />
    public bool ActivityStarted => MatchStarted;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules =>
        ActivityPanelRules.HideOnPauseAlways | ActivityPanelRules.ShowOnResumeAlways | ActivityPanelRules.HideOnFailure
        | ActivityPanelRules.KeepsBannerStrip;

    /// <summary>Opens the contest: the counters are written and the shooter may throw.</summary>
    public void BeginMatch()
    {
        if (MatchStarted || _levelEnded) return;
        MatchStarted = true;
        RecordToBeat = PlayerPrefsHandler.BasketballBest;
        SetLabel(attempsRemainingText, RemainingPrefix, noOfAttemps - currentAttempNo);
        SetLabel(goalsCounterText, GoalsPrefix, goalCount);
        SetLabel(bestText, BestPrefix, RecordToBeat);
        completePopUp?.SetActive(false);
        matchCanvas?.SetActive(true);
    }

    /// <summary>Counts a goal.</summary>
    public void Goal()
    {
        if (_levelEnded) return;
        goalCount += 1;
        SetLabel(goalsCounterText, GoalsPrefix, goalCount);
        SoundController.instance?.PlayPickUpSound();
    }

    /// <summary>Counts an attempt.</summary>
    public void AttempCounter()
    {
        if (_levelEnded) return;
        var n = currentAttempNo;
        currentAttempNo = n + 1;
        if (n >= noOfAttemps - 1) isAttempsCompleted = true;
        SetLabel(attempsRemainingText, RemainingPrefix, noOfAttemps - n - 1);
    }

    /// <summary>Starts the end at once (scene events; unlike the shooter's request it is not guarded).</summary>
    public void EndMatch() => StartRoutine(WaitForTheMatchEnd());

    private IEnumerator WaitForTheMatchEnd()
    {
        var reward = rewardTrophiesPerGoal * goalCount;
        if (rewardText != null) rewardText.Text = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PlayerPrefsHandler.AddTrophies(reward);
        var beaten = goalCount > PlayerPrefsHandler.BasketballBest;
        NewRecord = beaten;
        if (beaten)
        {
            PlayerPrefsHandler.BasketballBest = goalCount;
            // The board shows the new best under the pop-up that cheers it.
            SetLabel(bestText, BestPrefix, goalCount);
        }
        newRecordBadge?.SetActive(beaten && bestText != null);
        GamePlayManager.instance?._UIManager?.RefreshCoinsCounterTextValue();
        completePopUp?.SetActive(true);
        onMatchEnd.Invoke();
        yield return Wait.Seconds(2f);
        matchCanvas?.SetActive(false);
        GamePlayManager.instance?.GameComplete(0);
    }

    /// <inheritdoc />
    public void EndActivity() => _levelEnded = true;

    private static void SetLabel(Label? label, string prefix, int value)
    {
        if (label != null) label.Text = prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
