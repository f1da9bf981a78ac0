using Yearbook.Platform;
using Yearbook.Game.Content.Ui;

namespace Yearbook.Game.Content.Scenes;

/// <summary>Builds the startup scene.</summary>
public static class StartupSceneBuilder
{
    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        AdsObjects.Build();
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, -6);
        var canvas = UiKit.Canvas("Startup Canvas");
        UiKit.Text(canvas, "Title", "Yearbook", 64, UiKit.Cream, Anchor.Center, new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(800, 100));
    }
}
