namespace Yearbook.Game.Level;

/// <summary>Where a level's flow stands; exactly one at a time.</summary>
public enum LevelFlowState
{
    /// <summary>The scene is being set up: nothing shown yet.</summary>
    SettingUp,

    /// <summary>The opening or level start cut-scene is playing.</summary>
    Intro,

    /// <summary>The objectives panel is typing the statement.</summary>
    Objectives,

    /// <summary>The player is playing.</summary>
    Playing,

    /// <summary>The pause screen is up.</summary>
    Paused,

    /// <summary>The level was won: the ending is playing or the complete screen is up.</summary>
    Completing,

    /// <summary>The level was lost: the failed screen is up (or on its way).</summary>
    Failed,
}
