using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Shows the calendar button's dot while a prize waits; looks again once a second (a new day may begin).</summary>
public sealed class DailyRewardsBadge : Component
{
    private float _sinceCheck;

    /// <summary>The calendar watched.</summary>
    public DailyRewards? calendar;

    /// <summary>The dot.</summary>
    public SceneObject? badge;

    /// <inheritdoc />
    protected override void OnActivate() => Check();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _sinceCheck += Engine.Time.UnscaledDeltaTime;
        if (_sinceCheck >= 1f) Check();
    }

    private void Check()
    {
        _sinceCheck = 0;
        if (calendar == null || badge == null) return;
        var waiting = calendar.CanClaim;
        if (badge.ActiveSelf != waiting) badge.SetActive(waiting);
    }
}
