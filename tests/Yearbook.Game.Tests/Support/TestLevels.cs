using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>A small real level for tests: a floor, a student, a play area with a door, and three tasks.</summary>
public static class TestLevels
{
    /// <summary>The level's task texts.</summary>
    public static readonly string[] Tasks = ["Walk to the door", "Open the door", "Step outside"];

    /// <summary>A catalog with the hallway at mode 0 level 0, adjusted by the given set-up.</summary>
    public static StoryLevelCatalog Hallway(Action<LevelBuildContext>? adjust = null, int mode = 0, int level = 0) =>
        new StoryLevelCatalog().Add(mode, level, ctx =>
        {
            BuildHallway(ctx);
            adjust?.Invoke(ctx);
        });

    /// <summary>Builds the hallway into a level root.</summary>
    public static void BuildHallway(LevelBuildContext ctx)
    {
        var floor = new SceneObject("Floor", ctx.Root);
        floor.AddComponent<MeshRenderer>().Mesh = Primitive.Plane;
        floor.Transform.LocalScale = new Vector3(12, 1, 30);

        var student = PlayerCharacterFactory.Build(ctx.Root, CharacterLibrary.Mia);
        student.Object.Name = "Student";
        var start = new SceneObject("Player Start", ctx.Root, new Vector3(0, 1, -10));

        var playArea = new SceneObject("Play Area", ctx.Root);
        var door = new SceneObject("Door", playArea, new Vector3(0, 1, 12));
        door.AddComponent<MeshRenderer>().Mesh = Primitive.Cube;
        playArea.SetActive(false);

        var r = ctx.Record;
        r._Player = student;
        r.playerPos = start.Transform;
        r.playArea = playArea;
        r.tasks = Tasks;
        r.time = 90;
    }
}
