namespace Yearbook.Platform;

/// <summary>
/// Analytics kept in memory, in order: the test double and the base of the file log. Only the latest
/// <see cref="Kept"/> events stay, so a long session does not grow without bound.
/// </summary>
public class RecordingAnalytics : IAnalytics
{
    /// <summary>How many of the latest events are kept.</summary>
    public const int Kept = 4096;

    private readonly List<AnalyticsEvent> _events = new();

    /// <inheritdoc />
    public bool Enabled { get; set; } = true;

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <inheritdoc />
    public void Progression(ProgressionStatus status, string name)
    {
        if (Enabled) Record(new AnalyticsEvent("progression", name, Status: status.ToString(), Time: Now));
    }

    /// <inheritdoc />
    public void Design(string name, float? value = null)
    {
        if (Enabled) Record(new AnalyticsEvent("design", name, Value: value, Time: Now));
    }

    /// <inheritdoc />
    public void Ad(string action, string adType, string provider, string placement)
    {
        if (Enabled) Record(new AnalyticsEvent("ad", action, AdType: adType, Provider: provider, Placement: placement, Time: Now));
    }

    /// <summary>Keeps an event; the file log also writes it.</summary>
    protected virtual void Record(AnalyticsEvent e)
    {
        // Dropped a quarter at a time, so the copy is rare.
        if (_events.Count >= Kept) _events.RemoveRange(0, Kept / 4);
        _events.Add(e);
    }

    private static double Now => Engine.HasHost ? Math.Round(Engine.Time.RealTimeSinceStartup, 3) : 0;
}
