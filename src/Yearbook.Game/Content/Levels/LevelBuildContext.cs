using System.Collections;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels;

/// <summary>
/// What a story level's builder gets: its root with the level record, its registry entry, and the way to hand
/// over its script. A level is its set, its characters and one script; it never reaches into the level flow.
/// </summary>
public sealed class LevelBuildContext
{
    /// <summary>Creates the context of one level root.</summary>
    public LevelBuildContext(StoryLevelRecord entry, SceneObject root, LevelBasedParams record, GamePlayManager manager,
        GamePlayUIManager hud, bool openingSeen)
    {
        Entry = entry;
        Root = root;
        Record = record;
        Manager = manager;
        Hud = hud;
        OpeningSeen = openingSeen;
        Level = new LevelApi(manager, hud, entry);
        record.tasks = entry.TaskTexts();
    }

    /// <summary>The level's registry entry (place, texts, tasks).</summary>
    public StoryLevelRecord Entry { get; }

    /// <summary>The level's mode number.</summary>
    public int Mode => Entry.Mode;

    /// <summary>The level's number inside its mode.</summary>
    public int LevelIndex => Entry.Index;

    /// <summary>The level's root object (inactive until the level is set up); activities go on it too.</summary>
    public SceneObject Root { get; }

    /// <summary>The level record on the root, to fill in (tasks come from the registry entry).</summary>
    public LevelBasedParams Record { get; }

    /// <summary>What the level's script may do: player, tasks, waits, fades, timer, endings.</summary>
    public LevelApi Level { get; }

    /// <summary>True once the game's opening cut-scene has been seen on this installation.</summary>
    public bool OpeningSeen { get; }

    /// <summary>The scene's level flow controller, for tests and tools that probe it; levels use <see cref="Level"/>.</summary>
    public GamePlayManager Manager { get; }

    /// <summary>The scene's HUD, for tests and tools that probe it; levels use <see cref="Level"/>.</summary>
    public GamePlayUIManager Hud { get; }

    /// <summary>The level's script: it starts when play starts, and every step it still waits on ends with the level.</summary>
    public void Script(Func<LevelApi, IEnumerator> script)
    {
        var runner = Root.GetComponent<LevelScript>() ?? Root.AddComponent<LevelScript>();
        runner.Script = () => script(Level);
        Level.Runner = runner;
    }

    /// <summary>The level's car and the camera that follows it while driving.</summary>
    public void Vehicle(Game.Vehicles.MyCarController car, SceneObject camera)
    {
        Manager._Vehicle = car;
        Manager._VehicleCamera = camera;
        camera.SetActive(false);
    }

    /// <summary>The player's bicycle and the camera that follows it while riding (both out only while riding).</summary>
    public void Bicycle(Game.Vehicles.PlayerBicycle bicycle, SceneObject camera)
    {
        Manager._Bicycle = bicycle.Object;
        Manager._BicycleCamera = camera;
        bicycle.Object.SetActive(false);
        camera.SetActive(false);
    }

    /// <summary>The celebration the completion shows (confetti, fireworks); the builder owns its look.</summary>
    public void WinCelebration(SceneObject celebration) => Manager._WinCelebration = celebration;

    /// <summary>
    /// Builds the character the player controls (hidden until the level is set up) and the pose she starts in:
    /// the level record's player and start.
    /// </summary>
    public Player.PlayerController Student(Characters.CharacterLook look, System.Numerics.Vector3 start, float yaw)
    {
        var student = Characters.PlayerCharacterFactory.Build(Root, look);
        student.Object.SetActive(false);
        Record._Player = student;
        Record.playerPos = LevelSteps.Mark(Root, "Player Start", start, yaw);
        return student;
    }

    /// <summary>The game's opening cut-scene, built only while it is still to be seen.</summary>
    public void OpeningCutScene(Func<SceneObject> build)
    {
        if (!OpeningSeen) Manager._StartingCutScene ??= build();
    }
}
