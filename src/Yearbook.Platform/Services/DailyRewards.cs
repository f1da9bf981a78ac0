using System.Globalization;

namespace Yearbook.Platform;

/// <summary>
/// The seven-day calendar of daily prizes. One prize can be claimed per calendar day of the local clock; claiming
/// on consecutive days walks through days 1 to 7, then starts again at day 1; a missed day also starts again at
/// day 1. The state lives in the preference store under its own keys, and each claim raises the claim
/// notification with the day number (1–7).
/// </summary>
public sealed class DailyRewards
{
    /// <summary>Number of days in a round.</summary>
    public const int Days = 7;

    /// <summary>Key of the local date of the last claim ("yyyy-MM-dd").</summary>
    public const string LastClaimDateKey = "DailyRewards_LastDate";

    /// <summary>Key of the day number (1–7) claimed last.</summary>
    public const string LastClaimedDayKey = "DailyRewards_LastDay";

    private const string DateFormat = "yyyy-MM-dd";
    private readonly IPreferenceStore _prefs;
    private readonly Func<DateTime> _localNow;
    private readonly List<Action<int>> _handlers = new();

    /// <summary>Creates the calendar over a store and a local clock (tests pass their own clock).</summary>
    public DailyRewards(IPreferenceStore prefs, Func<DateTime> localNow)
    {
        _prefs = prefs;
        _localNow = localNow;
    }

    /// <summary>The host's calendar, over its preference store and the machine's local clock, made on first use.</summary>
    public static DailyRewards For(Services services) =>
        services.GetOrAdd(() => new DailyRewards(services.Prefs, static () => DateTime.Now));

    /// <summary>Today's date on the local clock.</summary>
    public DateOnly Today => DateOnly.FromDateTime(_localNow());

    /// <summary>The local date of the last claim, or null when nothing was claimed (or the stored date is unreadable).</summary>
    public DateOnly? LastClaimDate
    {
        get
        {
            var text = _prefs.GetString(LastClaimDateKey);
            if (text.Length == 0) return null;
            if (DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) return d;
            return null;
        }
    }

    /// <summary>The day number claimed last (1–7), or 0 when none.</summary>
    public int LastClaimedDay
    {
        get
        {
            var d = _prefs.GetInt(LastClaimedDayKey);
            return d is >= 1 and <= Days ? d : 0;
        }
    }

    /// <summary>True when today's prize has not been claimed yet.</summary>
    public bool CanClaim => LastClaimDate != Today;

    /// <summary>The day of the round that is claimable today, or that was claimed today.</summary>
    public int CurrentDay
    {
        get
        {
            var last = LastClaimDate;
            var lastDay = LastClaimedDay;
            if (last == null || lastDay == 0) return 1;
            var today = Today;
            if (last == today) return lastDay;
            if (last.Value.AddDays(1) == today) return lastDay % Days + 1;
            return 1;
        }
    }

    /// <summary>How many days of the current round are collected (0–7), today's included once claimed.</summary>
    public int CollectedDays => CanClaim ? CurrentDay - 1 : CurrentDay;

    /// <summary>Time left until the next calendar day begins on the local clock.</summary>
    public TimeSpan UntilNextDay
    {
        get
        {
            var now = _localNow();
            return now.Date.AddDays(1) - now;
        }
    }

    /// <summary>Number of claim handlers.</summary>
    public int HandlerCount => _handlers.Count;

    /// <summary>Adds a handler of the claim notification.</summary>
    public void Subscribe(Action<int> handler) => _handlers.Add(handler);

    /// <summary>Removes one handler equal to the given one.</summary>
    public void Unsubscribe(Action<int> handler) => _handlers.Remove(handler);

    /// <summary>Claims today's prize: stores the claim and notifies every handler with the day; false when already claimed today.</summary>
    public bool Claim()
    {
        if (!CanClaim)
        {
            Log.Write("Daily reward already claimed today.");
            return false;
        }
        var day = CurrentDay;
        _prefs.SetString(LastClaimDateKey, Today.ToString(DateFormat, CultureInfo.InvariantCulture));
        _prefs.SetInt(LastClaimedDayKey, day);
        var snapshot = _handlers.ToArray();
        foreach (var h in snapshot) h(day);
        return true;
    }
}
