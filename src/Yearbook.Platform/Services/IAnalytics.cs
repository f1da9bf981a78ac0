namespace Yearbook.Platform;

/// <summary>An analytics service: progression, design and ad events.</summary>
public interface IAnalytics
{
    /// <summary>While false, events are dropped, never written: the player has not agreed to their collection.</summary>
    bool Enabled { get; set; }

    /// <summary>A progression event with its text, e.g. "Mode Freshman Level 1".</summary>
    void Progression(ProgressionStatus status, string name);

    /// <summary>A design event with a name and an optional value.</summary>
    void Design(string name, float? value = null);

    /// <summary>An ad event: what happened, the ad kind, the provider and the placement.</summary>
    void Ad(string action, string adType, string provider, string placement);
}
