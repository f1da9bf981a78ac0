using System.Numerics;
using Yearbook.Game.Content.Hud;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Scenes;

/// <summary>
/// Builds the gameplay scene: the level flow controller, the HUD, the player camera and one parent per story
/// mode holding that mode's level roots in order (inactive; set-up activates the current one).
/// </summary>
public static class GameplaySceneBuilder
{
    /// <summary>Names of the mode parents, by mode number.</summary>
    public static readonly string[] ModeParentNames = ["Freshman", "Sophomore", "JuniorYear", "SeniorYear"];

    /// <summary>Makes the scene with the game's story levels.</summary>
    public static void Build(Scene scene) => Build(scene, StoryLevels.Create());

    /// <summary>Makes the scene with the levels of a catalog.</summary>
    public static void Build(Scene scene, StoryLevelCatalog levels)
    {
        scene.Render.SkyTop = new Rgba(110, 165, 230);
        scene.Render.SkyHorizon = new Rgba(210, 228, 245);

        var camera = PlayerCamera();

        var hud = HudBuilder.Build();
        var managerObject = new SceneObject("GamePlayManager");
        var manager = managerObject.AddComponent<GamePlayManager>();
        manager._UIManager = hud;
        manager._TimeController = hud.GetComponent<TimeController>()!;
        manager._FPSCounter = managerObject.AddComponent<FPSCounter>();
        manager._LevelsData = StoryObjectives.Create();
        manager._PlayerCamera = camera;

        var modes = new Transform[GameModes.StoryModeCount];
        for (var mode = 0; mode < modes.Length; mode++)
        {
            var parent = new SceneObject(ModeParentNames[mode]);
            modes[mode] = parent.Transform;
            for (var level = 0; level < levels.BuiltCount(mode); level++) AddLevel(levels, mode, level, parent, manager, hud);
        }
        manager._Modes = modes;
    }

    /// <summary>Name of the camera state that looks at the student from the front (level endings).</summary>
    public const string FrontViewState = "Front";

    /// <summary>Name of the camera state of a selfie.</summary>
    public const string SelfieState = GamePlayManager.SelfieCameraState;

    private static ThirdPersonCamera PlayerCamera()
    {
        var cameraObject = new SceneObject("Player Camera");
        cameraObject.AddComponent<Camera>().FarClip = GamePlayManager.PlayerCameraFarClip;
        cameraObject.Transform.LocalPosition = new Vector3(0, 2.2f, -5);
        cameraObject.AddComponent<GraphicsSettings>();
        var follow = cameraObject.AddComponent<ThirdPersonCamera>();
        var front = follow.AddState(FrontViewState);
        front.FollowTargetYaw = true;
        front.YawOffset = 180;
        front.Distance = 2.6f;
        front.Height = 1.3f;
        front.Pitch = 6;
        var selfie = follow.AddState(SelfieState);
        selfie.FollowTargetYaw = true;
        selfie.YawOffset = 160;
        selfie.Distance = 0.9f;
        selfie.Height = 1.6f;
        selfie.RightOffset = 0.15f;
        selfie.FieldOfView = 50;
        selfie.Pitch = 4;
        return follow;
    }

    private static void AddLevel(StoryLevelCatalog levels, int mode, int level, SceneObject parent, GamePlayManager manager,
        GamePlayUIManager hud)
    {
        var build = levels.Get(mode, level);
        // A level not built yet keeps its place with a bare root, so the levels after it keep their numbers.
        var root = new SceneObject(build == null ? $"Level {level} (not built)" : $"Level {level}", parent);
        root.SetActive(false);
        if (build == null) return;
        var record = root.AddComponent<LevelBasedParams>();
        build(new LevelBuildContext(mode, level, root, record, manager, hud));
    }
}
