using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels;

/// <summary>What a story level's builder gets: its root with the level record, and the scene's shared parts.</summary>
public sealed class LevelBuildContext
{
    /// <summary>Creates the context of one level root.</summary>
    public LevelBuildContext(int mode, int level, SceneObject root, LevelBasedParams record, GamePlayManager manager,
        GamePlayUIManager hud)
    {
        Mode = mode;
        Level = level;
        Root = root;
        Record = record;
        Manager = manager;
        Hud = hud;
    }

    /// <summary>The level's mode number.</summary>
    public int Mode { get; }

    /// <summary>The level's number inside its mode.</summary>
    public int Level { get; }

    /// <summary>The level's root object (inactive until the level is set up); activities go on it too.</summary>
    public SceneObject Root { get; }

    /// <summary>The level record on the root, to fill in.</summary>
    public LevelBasedParams Record { get; }

    /// <summary>The scene's level flow controller (cameras, car, characters).</summary>
    public GamePlayManager Manager { get; }

    /// <summary>The scene's HUD.</summary>
    public GamePlayUIManager Hud { get; }
}
