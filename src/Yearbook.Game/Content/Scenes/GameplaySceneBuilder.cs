using System.Numerics;
using Yearbook.Game.Content.Hud;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Scenes;

/// <summary>
/// Builds the gameplay scene: the level flow controller, the HUD, the player camera and one parent per story
/// mode. Only the selected level is built; the roots before it in its mode are bare, so it is still found at its
/// child position, and the other modes' parents are empty.
/// </summary>
public static class GameplaySceneBuilder
{
    /// <summary>Name of a story mode's parent object.</summary>
    public static string ModeParentName(int mode) => GameModes.Names[mode];

    /// <summary>Makes the scene with the game's story levels.</summary>
    public static void Build(Scene scene) => Build(scene, StoryLevels.All);

    /// <summary>Makes the scene for the stored selection from the levels of a registry.</summary>
    public static void Build(Scene scene, StoryLevelCatalog levels)
    {
        var selection = LevelSelection.Stored();
        var openingSeen = PlayerPrefsHandler.GetBool(PlayerPrefsHandler.StartingCutSceneKey);
        scene.Render.SkyTop = new Rgba(110, 165, 230);
        scene.Render.SkyHorizon = new Rgba(210, 228, 245);
        // Inside a closed room with no window or doorway in view the walls cover the sky: it is not drawn.
        scene.Render.SkyCover = ClosedRoomSky.Rooms;

        var camera = PlayerCamera();

        var hud = HudBuilder.Build();
        var managerObject = new SceneObject("GamePlayManager");
        var manager = managerObject.AddComponent<GamePlayManager>();
        manager._UIManager = hud;
        manager._TimeController = hud.GetComponent<TimeController>()!;
        manager._FPSCounter = managerObject.AddComponent<FPSCounter>();
        manager._LevelsData = StoryObjectives.Create(levels);
        manager._PlayerCamera = camera;
        manager.Selection = selection;
        manager.Levels = levels.Built();
        manager._WinCelebration = Effects.Confetti.Create(camera.Object, 90, 3.6f, 2.4f).Object;
        manager._LevelFailCutScene = LevelFailCutScene.Build(hud._DialoguesScreen?.GetComponent<Yearbook.Game.Story.DialoguesScreen>());

        var modes = new Transform[GameModes.StoryModeCount];
        for (var mode = 0; mode < modes.Length; mode++) modes[mode] = new SceneObject(ModeParentName(mode)).Transform;
        manager._Modes = modes;

        var entry = levels.Playable(selection.Mode, selection.Level);
        if (entry == null)
        {
            var planned = levels.Get(selection.Mode, selection.Level);
            manager.MissingLevelNotice = planned != null
                ? $"\"{planned.Title}\" is not in the game yet. Pick another level!"
                : "That level could not be found. Pick another one.";
            Log.Write(planned != null
                ? $"{planned} is planned but not built; the menu's level screen opens instead."
                : $"The stored selection ({selection}) names no story level; the menu's level screen opens instead.");
            return;
        }
        // The hour of the level; a set with a light of its own sets it over this.
        Light.LevelLight.For(selection.Mode, selection.Level).Apply(scene.Render);
        var parent = modes[selection.Mode].Object;
        // Bare roots keep the chosen level at its child position.
        for (var level = 0; level < selection.Level; level++) new SceneObject($"Level {level} (not loaded)", parent).SetActive(false);
        var root = new SceneObject($"Level {selection.Level}", parent);
        root.SetActive(false);
        var record = root.AddComponent<LevelBasedParams>();
        entry.Build!(new LevelBuildContext(entry, root, record, manager, hud, openingSeen));
        if (GameApp.Autoplay)
        {
            var demo = managerObject.AddComponent<Demo.DemoPlayer>();
            demo.Plan = entry.Demo;
            demo.Newcomer = GameApp.Newcomer;
            demo.LevelName = entry.ToString();
        }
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
        cameraObject.AddComponent<RoomCamera>();
        cameraObject.AddComponent<CameraLookSettings>();
        var front = follow.AddState(FrontViewState);
        front.FollowTargetYaw = true;
        front.YawOffset = 180;
        front.Distance = 2.6f;
        front.Height = 1.3f;
        front.Pitch = 6;
        // A seated or standing face high in the picture, over the chat panel and its portraits.
        var chat = follow.AddState(GamePlayManager.ChatCameraState);
        chat.Height = 1.45f;
        chat.Distance = 3.2f;
        chat.Pitch = 10;
        chat.ScreenRaise = 0.45f;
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
}
