namespace Yearbook.Platform;

/// <summary>One analytics event as recorded (type "progression", "design" or "ad").</summary>
public sealed record AnalyticsEvent(string Type, string Name, string? Status = null, float? Value = null,
    string? AdType = null, string? Provider = null, string? Placement = null, double Time = 0);
