using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Scenes;

/// <summary>
/// The scene played when Mia is caught sneaking, in whatever level: the bench outside the principal's office,
/// Mr Boyd standing over her, two lines, and then the level-failed screen. It has its own little stage far from
/// every level's set, so it looks the same wherever she was caught.
/// </summary>
public static class LevelFailCutScene
{
    /// <summary>Where the stage stands, away from every level.</summary>
    public static readonly Vector3 Stage = new(0, 0, -400);

    /// <summary>What is said on the bench.</summary>
    public static readonly DialogueLine[] Lines =
    [
        new(0, "Not so fast! Nobody sneaks past Mr Boyd.", 1.2f),
        new(1, "I was just... stretching my legs?", 1.2f),
        new(0, "Stretch them on this bench. The principal will see you now.", 1.2f),
    ];

    /// <summary>Builds the cut-scene, inactive, with its dialogue voiced on the scene's dialogue screen.</summary>
    public static SceneObject Build(DialoguesScreen? screen)
    {
        var cut = StoryKit.CutScene(null, "Level Fail Cut-Scene", CutSceneType.GameOver);
        var root = cut.Object;
        root.Transform.Position = Stage;
        Floor(root, "Floor", new Vector3(0, 0, 0), new Vector2(8, 6), Palette.HallFloor);
        Wall(root, "Wall", new Vector2(-4, 1.5f), new Vector2(4, 1.5f), 3.2f, Palette.HallWall);
        Box(root, "Office Door", new Vector3(1.6f, 0, 1.35f), new Vector3(1.1f, 2.2f, 0.06f), Palette.WoodDark);
        Box(root, "Office Sign Board", new Vector3(1.6f, 2.25f, 1.38f), new Vector3(1.3f, 0.3f, 0.04f), Palette.WoodDark);
        Sign(root, "Office Sign", "PRINCIPAL", new Vector3(1.6f, 2.4f, 1.34f), 0.2f, Palette.SchoolYellow);
        Box(root, "Bench", new Vector3(-1.2f, 0, 1.0f), new Vector3(1.8f, 0.45f, 0.5f), Palette.WoodLight);
        Piece(root, "Lamp", Primitive.Cube, new Vector3(0, 3.1f, 0), new Vector3(1.2f, 0.06f, 0.4f), new Rgba(255, 232, 170), 0,
            emission: 1f);

        var mia = CharacterFactory.Build(root, CharacterLibrary.Mia);
        mia.Transform.LocalPosition = new Vector3(-1.2f, 0.02f, 0.75f);
        mia.Transform.LocalRotation = MathUtil.FromEuler(0, 180, 0);
        var boyd = CharacterFactory.Build(root, CharacterLibrary.HallMonitor);
        boyd.Transform.LocalPosition = new Vector3(0.2f, 0, -0.4f);
        boyd.Transform.LocalRotation = MathUtil.FromEuler(0, -60, 0);
        var miaMoves = mia.GetComponent<Animator>();
        var boydMoves = boyd.GetComponent<Animator>();

        // Shots are placed in the stage's own space: Mr Boyd standing over Mia on the bench.
        CutSceneCamera.Create(root, "Caught Camera",
            new CameraShot(6f, new Vector3(-0.6f, 1.1f, 0.6f), new Vector3(-0.5f, 1.0f, 0.5f),
                new Vector3(-0.2f, 1.7f, -3.6f), new Vector3(-0.5f, 1.5f, -2.8f)));
        cut.cutSceneStartWaitTime = 1.2f;
        cut.OnCutSceneStart.Add(() =>
        {
            miaMoves?.SetTrigger("Sit");
            boydMoves?.SetBool("Talk", true);
            // Caught: she looks down in the mouth, he glares.
            mia.GetComponent<CharacterFace>()?.Hold(FaceExpression.Sad);
            boyd.GetComponent<CharacterFace>()?.Hold(FaceExpression.Angry);
        });
        if (screen != null)
            StoryKit.Dialogues(cut, Lines,
                screen.AddParticipant("Mr Boyd", DialoguesSystem.VoiceGender.Male, Portraits.Of(CharacterLibrary.HallMonitor), onRight: true),
                screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));
        return root;
    }
}
