using System.Collections;
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Effects;
using Yearbook.Game.Interaction;
using Yearbook.Game.Level;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Levels.SeniorYear;

/// <summary>
/// Senior level 4, "Graduation", the last of the story: the gym with its stage, chairs and families. Principal
/// Grant has a word with Mia at the steps, Mia walks up and glides into place beside the podium, takes her
/// diploma in both hands from the principal's, and the class throws their caps. The complete screen says the
/// story is done; the selection goes back to Freshman.
/// </summary>
public static class GraduationLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(3, 4, "Graduation",
        "The big day. Walk the stage, take your diploma and celebrate!",
        "Walk to the podium, take your diploma and throw your cap.")
    {
        Tasks =
        [
            new("principal", "This is it! Principal Grant is waiting at the foot of the stage."),
            new("stage", "Up the steps, Mia. Take your place beside the podium."),
            new("diploma", "Your diploma! Take it with both hands."),
        ],
        Build = Build,
    };

    /// <summary>The complete screen's title after the last level of the story.</summary>
    public const string TheEnd = "The End. Congratulations, graduate!";

    /// <summary>The complete screen's way on after the last level: the story from its first day.</summary>
    public const string StartAgain = "Start Again";

    /// <summary>Seconds of the credits that roll over the last shot.</summary>
    public const float CreditsSeconds = 10f;

    /// <summary>What the principal and Mia say at the steps.</summary>
    public static readonly DialogueLine[] Word =
    [
        new(0, "Mia! Four years ago you couldn't find room 101."),
        new(1, "And now I can find it with my eyes closed. Mostly."),
        new(0, "Come on up when I call your name. Your family is in the second row."),
        new(1, "I see them! Zoe brought a sign. Of course she did."),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var set = GraduationStageSet.Build(root);

        var mia = ctx.Student(CharacterLibrary.MiaGown, new Vector3(0, 0, -7.5f), 0);
        var record = ctx.Record;
        record.endingCameraStateName = "Front";

        var principal = CharacterFactory.Build(root, CharacterLibrary.Principal, set.StepsFoot + new Vector3(1.2f, 0, 0.3f), 200);
        record.levelEndCutScene = CapToss(root, set, ctx.Hud, principal.Transform);
        var principalHands = principal.AddComponent<IKAnimation>();
        Families(root, set);

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var screen = ctx.Level.Dialogues!;
        var chat = StoryKit.Point(playArea, "Principal Word", userCanSkip: true, Word,
            screen.AddParticipant("Principal Grant", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Principal), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.MiaGown), onRight: false));
        var nearPrincipal = PlayerTriggerZone.Create(playArea, "Near Principal", set.StepsFoot + new Vector3(0, 0, -0.6f),
            new Vector3(2.6f, 2f, 1.6f));
        var steps = PlayerTriggerZone.Create(playArea, "Stage Steps", new Vector3(0, GraduationStageSet.StageHeight, 9.1f),
            new Vector3(2.2f, 2f, 1.0f));
        steps.Object.SetActive(false);
        var place = InteractionPoint.Create(playArea, "Podium Point", set.GraduateSpot, new Vector3(1.0f, 1.8f, 1.0f), "Take your place");
        place.Object.SetActive(false);
        var take = InteractionPoint.Create(playArea, "Diploma Point", set.GraduateSpot, new Vector3(1.2f, 1.8f, 1.2f), "Take the diploma");
        take.Object.SetActive(false);
        var pose = Mark(root, "Graduate Pose", set.GraduateSpot, 90);
        var diploma = Diploma(root, set.DiplomaSpot);
        diploma.Object.Object.SetActive(false);

        var cast = new Cast(mia, principal.Transform, principal.GetComponent<Animator>(), principalHands,
            Mark(root, "Principal Spot", set.PrincipalSpot, -90));
        ctx.Script(level => Script(level, cast, chat, nearPrincipal, new Spots(steps, place, take, pose), diploma));
    }

    /// <summary>
    /// `PrincipalMoves` may be null when the character has no animator, so `Script` calls it with
    /// `?.` and the ceremony goes on without the gestures.
    /// </summary>
    private sealed record Cast(PlayerController Mia, Transform Principal, Animator? PrincipalMoves, IKAnimation PrincipalHands,
        Transform PrincipalSpot);

    /// <summary>
    /// The three marks are children of `Object`, so moving or reparenting it takes the hand targets
    /// along.
    /// </summary>
    private sealed record Scroll(Transform Object, Transform RightEnd, Transform LeftEnd, Transform Held);

    private sealed record Spots(PlayerTriggerZone Steps, InteractionPoint Place, InteractionPoint Take, Transform Pose);

    private static IEnumerator Script(LevelApi level, Cast cast, DialoguesPoint chat, PlayerTriggerZone nearPrincipal, Spots spots,
        Scroll diploma)
    {
        cast.PrincipalHands.SetLookAtObject(level.PlayerHead);
        cast.PrincipalHands.AnimateViaIK(true);

        level.Task("principal");
        yield return level.Entered(nearPrincipal);
        cast.PrincipalMoves?.SetBool("Talk", true);
        yield return level.Talk(chat);
        yield return LevelApi.Until(() => !chat.Object.ActiveSelf);
        cast.PrincipalMoves?.SetBool("Talk", false);
        // She takes her place on the stage while Mia climbs the steps.
        yield return level.WhileFaded(() =>
        {
            cast.Principal.Position = cast.PrincipalSpot.Position;
            cast.Principal.Rotation = cast.PrincipalSpot.Rotation;
            diploma.Object.Object.SetActive(true);
        });
        cast.PrincipalHands.SetRightHandObject(diploma.Held);
        cast.PrincipalHands.AnimateViaIK(true);

        level.Task("stage");
        yield return level.Entered(spots.Steps);
        yield return level.Used(spots.Place);
        level.ShowControls(false);
        yield return level.GlideTo(spots.Pose);

        // She stays in her place, with the hand button and its prompt there for the one press that takes it.
        level.HoldPlayer();
        level.ShowControls(true);
        level.Task("diploma");
        yield return level.Used(spots.Take);
        level.ShowControls(false);
        var mia = cast.Mia;
        mia.SetRightHandObject(diploma.RightEnd);
        mia.SetLeftHandObject(diploma.LeftEnd);
        mia.SetLookAtObject(diploma.Object);
        mia.CompleteAnimationViaIK(1.6f);
        yield return LevelApi.Seconds(0.9f);
        // Hers now: the principal lets go, and the scroll stays in Mia's hands until her reach ends.
        cast.PrincipalHands.AnimateViaIK(false);
        cast.PrincipalMoves?.SetTrigger("Wave");
        mia.PlayPickUpSound();
        // In her hands now: it rides at her right wrist when her arms come down.
        yield return LevelApi.Seconds(0.4f);
        if (mia.Object.FindDeep(CharacterAnchors.RightWrist) is { } wrist)
        {
            diploma.Object.SetParent(wrist.Transform, keepWorld: false);
            diploma.Object.LocalPosition = new Vector3(0, -0.04f, 0.05f);
            mia.ObjectInHand = diploma.Object.Object;
        }
        yield return LevelApi.Seconds(0.8f);
        level.Notify("Principal Grant: \"Congratulations, Mia!\" The whole gym cheers.");
        yield return LevelApi.Seconds(1.5f);
        level.CompleteScreenTitle(TheEnd);
        level.CompleteScreenNextText(StartAgain);
        level.Complete();
    }

    // A rolled diploma with a red ribbon; the ends are where Mia's hands go, the middle where the principal holds it.
    private static Scroll Diploma(SceneObject parent, Vector3 at)
    {
        var o = new SceneObject("Diploma", parent);
        o.Transform.Position = at;
        // The quarter turn about x lays the upright cylinder along z, the same axis on which the
        // end marks sit.
        var roll = Piece(o, "Roll", Primitive.Cylinder, Vector3.Zero, new Vector3(0.06f, 0.34f, 0.06f), Palette.Porcelain, 0);
        roll.Transform.LocalRotation = MathUtil.FromEuler(90, 0, 0);
        // Slightly wider than the roll (0.065 against 0.06), so the ribbon shows around it instead
        // of vanishing inside.
        Piece(o, "Ribbon", Primitive.Cylinder, Vector3.Zero, new Vector3(0.065f, 0.03f, 0.065f), Palette.LockerRed, 0)
            .Transform.LocalRotation = MathUtil.FromEuler(90, 0, 0);
        // The hand marks sit 0.13 either side of the centre, 0.26 apart; `Held` lies between them,
        // 0.05 off centre, so the principal's hand and Mia's do not share a point.
        var right = new SceneObject("Right End", o, new Vector3(0, 0, 0.13f)).Transform;
        var left = new SceneObject("Left End", o, new Vector3(0, 0, -0.13f)).Transform;
        var held = new SceneObject("Held", o, new Vector3(0, -0.02f, 0.05f)).Transform;
        return new Scroll(o.Transform, right, left, held);
    }

    // Family and friends in the chairs, facing the stage.
    private static void Families(SceneObject parent, GraduationStageSet.Marks set)
    {
        CharacterLook[] guests = [CharacterLibrary.Zoe, CharacterLibrary.Neighbour2, CharacterLibrary.Jake, CharacterLibrary.Teacher,
            CharacterLibrary.Neighbour, CharacterLibrary.Coach, CharacterLibrary.Senior];
        // Runs parallel to `guests`: the third guest, Jake, gets seat 12. Both arrays need the
        // same length, and the set must offer at least 27 seats for index 26 to exist.
        int[] seats = [9, 10, 12, 15, 17, 22, 26];
        for (var i = 0; i < guests.Length; i++)
        {
            var guest = CharacterFactory.Build(parent, guests[i]);
            guest.Transform.Position = set.Seats[seats[i]] + new Vector3(0, 0.02f, 0.05f);
            guest.GetComponent<Animator>()?.SetTrigger("Sit");
        }
    }

    // The end of the story: the class on the stage throws its caps in the air, seen from the front row, and the
    // credits roll.
    private static SceneObject CapToss(SceneObject levelRoot, GraduationStageSet.Marks set, GamePlayUIManager hud, Transform principal)
    {
        var cut = StoryKit.CutScene(levelRoot, "Cap Toss Cut-Scene", CutSceneType.LevelComplete, userCanSkip: true);
        var root = cut.Object;
        var stage = new Vector3(0, GraduationStageSet.StageHeight, 10.2f);
        CharacterLook[] classmates = [CharacterLibrary.MiaGown, CharacterLibrary.Zoe with { Top = new(30, 40, 110), Bottom = new(30, 40, 110) },
            CharacterLibrary.Jake with { Top = new(30, 40, 110), Bottom = new(30, 40, 110) },
            CharacterLibrary.Senior with { Top = new(30, 40, 110), Bottom = new(30, 40, 110) }];
        var movers = new List<Animator?>();
        var caps = new List<SceneObject>();
        for (var i = 0; i < classmates.Length; i++)
        {
            var grad = CharacterFactory.Build(root, classmates[i]);
            var x = (i - 1.5f) * 1.1f;
            grad.Transform.Position = stage + new Vector3(x, 0, 0);
            grad.Transform.Rotation = MathUtil.FromEuler(0, 180, 0);
            movers.Add(grad.GetComponent<Animator>());
            var cap = new SceneObject("Cap", root);
            cap.Transform.Position = stage + new Vector3(x, 1.95f, 0);
            Piece(cap, "Board", Primitive.Cube, Vector3.Zero, new Vector3(0.34f, 0.03f, 0.34f), new Rgba(25, 25, 40), 0);
            Piece(cap, "Crown", Primitive.Cylinder, new Vector3(0, -0.05f, 0), new Vector3(0.2f, 0.08f, 0.2f), new Rgba(25, 25, 40), 0);
            Piece(cap, "Tassel", Primitive.Cube, new Vector3(0.12f, -0.06f, 0.12f), new Vector3(0.02f, 0.12f, 0.02f), Palette.SchoolYellow, 0);
            var flight = cap.AddComponent<TossedProp>();
            flight.launch = new Vector3(x * 0.3f, 6.2f + i * 0.35f, -0.4f - 0.2f * i);
            flight.floor = GraduationStageSet.StageHeight + 0.02f;
            flight.spin = 300 + 90 * i;
            cap.SetActive(false);
            caps.Add(cap);
        }
        CutSceneCamera.Create(root, "Cap Toss Camera",
            new CameraShot(2.2f, stage + new Vector3(0, 1.5f, 0), stage + new Vector3(0, 2.2f, 0),
                new Vector3(0, 1.4f, 4.2f), new Vector3(0, 1.2f, 5.0f)),
            new CameraShot(3.2f, stage + new Vector3(0, 4.2f, 0), stage + new Vector3(0, 1.4f, 0),
                new Vector3(0, 1.0f, 6.0f), new Vector3(0, 0.9f, 6.6f)));
        var toss = Step(root, "Caps Up", () =>
        {
            AppController_Korvane.ButtonsOff(caps.ToArray(), true);
            foreach (var m in movers) m?.Play("Happy");
        });
        // The caps fly, then the credits roll over the class on the stage before the complete screen.
        const float tossShots = 5.4f;
        // The task line and the counters step aside while the names roll past where they sit.
        Credits.Build(root, tossShots, CreditsSeconds,
            [hud._CurrentTaskUI, hud._CoinsCounterText[0].Object.Parent, hud._PacifiersCounterText[0].Object.Parent]);
        cut.cutSceneStartWaitTime = tossShots + CreditsSeconds + 0.5f;
        // Principal Grant steps to the end of the line, beside the podium: at her spot she stood among the class.
        var aside = Mark(root, "Principal Aside", stage + new Vector3(3.0f, 0, 0.5f), 200);
        cut.OnCutSceneStart.Add(() =>
        {
            principal.Position = aside.Position;
            principal.Rotation = aside.Rotation;
            Run(toss, 1.6f);
        });
        return root;
    }
}
