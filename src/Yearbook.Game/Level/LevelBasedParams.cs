using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The record on a story level's root: what the level contains and the task texts it shows one at a time.
/// Set by the level's builder and never written by the game. The level's activities sit beside it on the root.
/// </summary>
public sealed class LevelBasedParams : Component
{
    /// <summary>Cut-scene object played when the level is set up; none opens the objectives panel at once.</summary>
    public SceneObject? levelStartCutScene;

    /// <summary>Cut-scene object played when the level's end is triggered; none completes at once.</summary>
    public SceneObject? levelEndCutScene;

    /// <summary>Everything live only while playing (interaction points, triggers).</summary>
    public SceneObject? playArea;

    /// <summary>The level has a countdown.</summary>
    public bool haveTimer;

    /// <summary>Countdown length in seconds; also the base of the elapsed time reported at completion.</summary>
    public int time;

    /// <summary>Task texts, shown one at a time in order.</summary>
    public string[] tasks = [];

    /// <summary>The level has a hunger bar.</summary>
    public bool haveHunger;

    /// <summary>What the level-failed screen says when the countdown ran out, in the level's words.</summary>
    public string timeUpReason = FailReasons.TimeUp;

    /// <summary>What the level-failed screen says when hunger ran out.</summary>
    public string starvedReason = FailReasons.Starved;

    /// <summary>What the level-failed screen says when the player was caught.</summary>
    public string caughtReason = FailReasons.Caught;

    /// <summary>Whether the countdown and hunger keep running under the level's panels (the level races them, and its task says so).</summary>
    public bool clockRunsUnderPanels;

    /// <summary>Camera state for the front view at completion; empty for no change.</summary>
    public string endingCameraStateName = string.Empty;

    /// <summary>The character the player controls in this level.</summary>
    public PlayerController? _Player;

    /// <summary>Start position and rotation of the walking player.</summary>
    public Transform? playerPos;

    /// <summary>Start of the car, and where the bicycle is put when riding starts.</summary>
    public Transform? vehiclePos;

    /// <summary>The level uses the car.</summary>
    public bool levelHaveVehicle;

    /// <summary>The player walks rather than runs by default.</summary>
    public bool playerWalksByDefault;

    /// <summary>Controls at game start.</summary>
    public ControlsType levelStartControlsType = ControlsType.HumanControls;

    /// <summary>Promotional panel offered on the level-complete screen.</summary>
    public PanelType levelWisePanel = PanelType.None;

    /// <summary>Carried in the record for the designers; the game does not read it.</summary>
    public bool levelHaveMother;

    /// <summary>Carried in the record for the designers; the game does not read it.</summary>
    public Transform? motherPos;

    /// <summary>Carried in the record for the designers; the game does not read it.</summary>
    public SceneObject? _WayPoints;

    /// <summary>Invoked once at game start, after the controls are set.</summary>
    public readonly SceneEvent OnLevelStart = new();

    /// <summary>The task text at an index, or null past the end of the list.</summary>
    public string? TaskAt(int index) => index >= 0 && index < tasks.Length ? tasks[index] : null;
}
