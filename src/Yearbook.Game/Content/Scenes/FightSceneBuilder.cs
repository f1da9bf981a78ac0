using Yearbook.Platform;

namespace Yearbook.Game.Content.Scenes;

/// <summary>Builds the fight-club scene.</summary>
public static class FightSceneBuilder
{
    /// <summary>False until the fight scene is built; the menu keeps the fight club locked while so.</summary>
    public static bool IsAvailable => false;

    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene) { }
}
