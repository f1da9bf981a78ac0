namespace Yearbook.Game.Level;

/// <summary>How pause and failure treat an activity's panel beyond the default (hidden and shown only once it started).</summary>
[Flags]
public enum ActivityPanelRules
{
    /// <summary>Pause hides and resume shows the panel only once the activity has started.</summary>
    None = 0,

    /// <summary>Pause hides the panel even before the activity starts.</summary>
    HideOnPauseAlways = 1,

    /// <summary>Resume shows the panel even before the activity starts.</summary>
    ShowOnResumeAlways = 2,

    /// <summary>Failing the level hides the panel.</summary>
    HideOnFailure = 4,

    /// <summary>The panel leaves the bottom banner strip clear, so the banner may stay while it shows.</summary>
    KeepsBannerStrip = 8,
}
