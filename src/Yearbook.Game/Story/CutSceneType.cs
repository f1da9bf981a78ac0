namespace Yearbook.Game.Story;

/// <summary>Which step of the level flow a cut-scene hands over to when it ends.</summary>
public enum CutSceneType
{
    /// <summary>The one-time opening; its end sets up the current level.</summary>
    GameStart = 0,

    /// <summary>Played while a level is set up; its end opens the objectives panel.</summary>
    LevelStart = 1,

    /// <summary>Played at the level's end; its end completes the level.</summary>
    LevelComplete = 2,

    /// <summary>Played when the level is failed by being caught; its end fails the level.</summary>
    GameOver = 3,

    /// <summary>Started by a scene event during play; its end gives control back to the player.</summary>
    Custom = 4,
}
