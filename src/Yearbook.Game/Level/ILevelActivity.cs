using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// An activity embedded in a level (quiz, match, paperwork, water-gun play…), a component on the level's root.
/// The HUD hides and shows its panel with the pause screen and hides it when the level fails, by its rules.
/// </summary>
public interface ILevelActivity
{
    /// <summary>The activity's own screen panel, or null when it has none.</summary>
    SceneObject? ActivityPanel { get; }

    /// <summary>True once the player has begun the activity.</summary>
    bool ActivityStarted { get; }

    /// <summary>How pause and failure treat the panel.</summary>
    ActivityPanelRules PanelRules { get; }

    /// <summary>Stops the activity's own clocks while the game is paused (started activities only).</summary>
    void PauseActivity() { }

    /// <summary>Lets the activity's own clocks run again (started activities only).</summary>
    void ResumeActivity() { }

    /// <summary>The level ended (won, lost or left): stop for good, take no more answers and pay nothing more.</summary>
    void EndActivity() { }
}
