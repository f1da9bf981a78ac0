using Yearbook.Game.Content.Levels;
using Yearbook.Game.Level;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using static Yearbook.Game.Story.DialoguesSystem;

namespace Yearbook.Game.Tests.Story;

/// <summary>What the story tests read off the running gameplay scene, and the two speakers they use.</summary>
internal static class StoryTestKit
{
    /// <summary>Name of the HUD's dialogues screen.</summary>
    public const string DialoguesScreenName = "DialoguesScreen";

    /// <summary>The running level flow.</summary>
    public static GamePlayManager Flow => GamePlayManager.instance!;

    /// <summary>Game time in seconds.</summary>
    public static double Now(this TestGame game) => game.Host.Time.GameTime;

    /// <summary>Opacity of the HUD's fade panel, 0 clear to 1 black.</summary>
    public static float FadeAlpha(this TestGame game) => Flow._UIManager._FadePanel!.Color.Alpha;

    /// <summary>True when the dialogues screen is on screen.</summary>
    public static bool DialoguesShown(this TestGame game) => game.IsVisible(DialoguesScreenName);

    /// <summary>The dialogue line on screen.</summary>
    public static string? Line(this TestGame game) => game.Text(Content.Ui.DialoguesScreenBuilder.LineTextName);

    /// <summary>The HUD's dialogues screen of a level being built.</summary>
    public static DialoguesScreen Screen(LevelBuildContext ctx) => ctx.Hud._DialoguesScreen!.GetComponent<DialoguesScreen>()!;

    /// <summary>Mia on the left and the coach on the right, with plain portraits.</summary>
    public static DialogueEntity[] MiaAndCoach(LevelBuildContext ctx)
    {
        var screen = Screen(ctx);
        return
        [
            screen.AddParticipant("Mia", VoiceGender.Female, new Platform.Sprite("mia face"), onRight: false),
            screen.AddParticipant("Coach", VoiceGender.Male, new Platform.Sprite("coach face"), onRight: true),
        ];
    }

    /// <summary>Runs frames until the condition holds and returns the game time it first held.</summary>
    public static double TimeWhen(this TestGame game, Func<bool> condition, string what)
    {
        game.Until(condition, what);
        return game.Now();
    }
}
