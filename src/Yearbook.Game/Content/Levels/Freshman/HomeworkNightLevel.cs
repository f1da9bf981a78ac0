/*
 * Builds the night bedroom, Mia, two interaction points and two screens, then drives them with one
 * coroutine. Build creates all the objects first and hands them to Script as arguments, so a run's
 * objects are not kept in static fields. Script then goes strictly in order: desk point, packing
 * screen, computer point, chair, essay. The keys it passes to level.Task are those in Record's
 * Tasks, so rename them in both places.
 */
using System.Collections;
using System.Numerics;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Paperwork;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Demo;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>
/// Freshman level 4, "Homework Night": Mia's bedroom after dark. She drags her three books from the desk into the
/// backpack, sits at the computer and holds the type button until her essay is written; the last word completes
/// the level.
/// </summary>
public static class HomeworkNightLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(0, 4, "Homework Night",
        "Pack your books, then finish the essay before bedtime.",
        "Drag the books into the backpack, then type the essay.")
    {
        Tasks =
        [
            new("pack", "School tomorrow! Pack your books into the backpack on the desk."),
            new("computer", "Now that essay. Sit down at the computer."),
            new("type", "Hold the type button (or Space) to write your essay."),
        ],
        Build = Build,
        Demo = DemoPlans.Either(
            DemoPlans.DragAll(BookPacking.BookPrefix, BookPacking.DropPlaceName),
            DemoPlans.HoldToType(AssignmentScreen.TypeButtonName)),
    };

    /// <summary>The essay Mia types, last full stop included.</summary>
    public const string Essay =
        "What I Did This Summer, by Mia. I learned to skateboard, mostly by falling off it. My dog Biscuit learned " +
        "faster than me. He now does tricks; I do bandages. Next summer I will teach him to do my homework.";

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var room = BedroomAtNight.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, new Vector3(-2.4f, 0, -1.2f), 20);
        var record = ctx.Record;
        record.endingCameraStateName = "Front";

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var deskPoint = InteractionPoint.Create(playArea, "Desk Point", room.DeskFront, new Vector3(0.9f, 1.8f, 0.9f), "Pack your books");
        deskPoint.Object.SetActive(false);
        // Centred 0.2 to the side of the chair and 0.6 in front or behind on z, so Mia can reach
        // it without standing on the seat; the script then glides her to the seat itself.
        var computerPoint = InteractionPoint.Create(playArea, "Computer Point", room.ChairSeat + new Vector3(-0.2f, 0, -0.6f),
            new Vector3(0.9f, 1.8f, 0.8f), "Sit at the computer");
        computerPoint.Object.SetActive(false);
        var seat = Mark(root, "Chair Pose", room.ChairSeat, 0);

        // The number the packing screen passes back indexes room.Books directly, so its numbering
        // must follow that array's order and stay within its length.
        var packing = BookPacking.Build(root, no => room.Books[no].SetActive(false));
        var essay = AssignmentScreen.Build(root, "Summer essay.doc", Essay, "Essay saved. Lights out, Mia!");
        ctx.Script(level => Script(level, mia, deskPoint, computerPoint, seat, packing, essay));
    }

    private static IEnumerator Script(LevelApi level, PlayerController mia, InteractionPoint deskPoint,
        InteractionPoint computerPoint, Transform seat, BookPacking.Screen packing, Assignment essay)
    {
        level.Task("pack");
        yield return level.Used(deskPoint);
        level.HoldPlayer();
        level.UseControls(ControlMode.Dragging);
        // The wait is set up before the canvas appears, so the event cannot fire before there is
        // something to wait on.
        var packed = level.Fired(packing.AllPacked);
        packing.Canvas.SetActive(true);
        yield return packed;
        mia.PlayPickUpSound();
        // Leaves the finished packing screen in view for 1.2 seconds before it closes.
        yield return LevelApi.Seconds(1.2f);
        packing.Canvas.SetActive(false);
        level.Notify("Backpack zipped. Now, the essay...");
        level.UseControls(ControlMode.Walking);
        // Undoes the hold taken at the desk; without it Mia could not walk over to the computer
        // point.
        level.ReleasePlayer();

        level.Task("computer");
        yield return level.Used(computerPoint);
        level.ShowControls(false);
        yield return level.GlideTo(seat);
        mia.animator?.SetTrigger("Sit");
        yield return LevelApi.Seconds(1.2f);

        // The essay completes the level when its last character is typed.
        level.Task("type");
        level.UseControls(ControlMode.Dragging);
        // The script ends here without calling level.Complete, so the ending depends wholly on the
        // essay being started.
        essay.StartAssignment();
    }
}
