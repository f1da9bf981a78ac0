/*
 * Plays the first senior-year level through the real user interface, from the counselor's first
 * task to the level-complete screen. StartLevel brings the game to the playing state, and
 * ReachTheForm then walks to the aid form, so the form's component and widgets are used only after
 * both have run. Choice turns a field number and right or wrong into the name of the button to
 * tap. Progress sits in static preferences and the current GamePlayManager, which is why the
 * helpers look both up afresh on each call. One test also reads the saved files once the game is
 * disposed.
 */
using System.Numerics;
using System.Text.Json;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Levels.SeniorYear;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public sealed class CollegeApplicationLevelTests : DataFolderFixture
{
    /// <summary>
    /// Mode and level are set before the gameplay scene loads, because the scene is meant to open
    /// on them. The level counts from 0 here, while its analytics name counts from 1: CurrentLevel
    /// 0 is reported as "Mode SeniorYear Level 1". The last frame lets the scene settle after the
    /// start flag is seen.
    /// </summary>
    private TestGame StartLevel()
    {
        var game = TestGame.WithDataFolder(DataFolder);
        game.Prefs.SetInt("StartingCutScene", 1);
        PlayerPrefsHandler.CurrentMode = 3;
        PlayerPrefsHandler.CurrentLevel = 0;
        game.Load(GameApp.GameplayScene);
        game.Until(() => GamePlayManager.instance!.gameStartFlag, "the level to start");
        game.Frame();
        return game;
    }

    private static string Task(int i) => CollegeApplicationLevel.Record.Tasks[i].Text;

    private static FinancialAidFormFilling TheForm() => GamePlayManager.instance!._CurrentLevel!.GetComponent<FinancialAidFormFilling>()!;

    /// <summary>
    /// Needs a level that has just started. Each wait on the task text keeps the walk in step with
    /// the level: the second walk begins only when the counselor's part has given way to the form
    /// task, which may take up to 60.
    /// </summary>
    private static void ReachTheForm(TestGame game)
    {
        game.Until(() => game.Text("Current Task Text") == Task(0), "the counselor task");
        game.WalkThrough(new Vector3(0, 0, 3f), new Vector3(-1.0f, 0, 4.6f));
        game.Until(() => game.Text("Current Task Text") == Task(1), "the form task", 60);
        game.WalkThrough(new Vector3(0.6f, 0, 3.6f), new Vector3(2.25f, 0, 4.8f));
        game.Interact();
        game.Until(() => game.IsVisible(AidForm.QuestionName(0)), "the form");
    }

    /// <summary>
    /// The comparison picks the first choice whose correctness equals the flag. With choices A, B,
    /// C and answer A, right gives index 0 and button 1, while wrong gives index 1 and button 2.
    /// Button names count from 1, hence the added one. If nothing matched, the index would be -1
    /// and the name would end in 0.
    /// </summary>
    private static string Choice(int field, bool right)
    {
        var (_, answer, choices) = AidForm.Fields[field];
        var c = Array.FindIndex(choices, x => (x == answer) == right);
        return AidForm.ChoicePrefix(field) + (c + 1);
    }

    [Fact]
    public void Three_right_answers_of_five_send_the_form_then_the_printout_goes_to_the_counselor_and_ends_the_level()
    {
        using (var game = StartLevel())
        {
            ReachTheForm(game);
            Assert.Equal(PlayerPrefsHandler.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture),
                game.Text("Aid Form Coins Value"));
            var form = TheForm();

            // A wrong choice buzzes and leaves its field open.
            game.Tap(Choice(2, right: false));
            Assert.True(form.wrongAnswerBuzzer!.IsPlaying);
            Assert.False(form.dataFields[2].filledFlag);
            Assert.All(form.dataFields[2].buttons, b => Assert.True(b.Interactable));

            // The same field is now answered rightly, which shows that a wrong try costs nothing:
            // this counts as the first of the three submissions, and only now do the field's
            // buttons lock.
            game.Tap(Choice(2, right: true));
            Assert.All(form.dataFields[2].buttons, b => Assert.False(b.Interactable));
            game.Tap(Choice(0, right: true));
            game.Tap(Choice(4, right: true));
            Assert.Equal(FinancialAidFormFilling.FormDoneMessage, game.Text(AidForm.NotificationText));
            // The third submission finishes it; the two fields left stay as they are and take no more.
            Assert.Equal(new[] { true, false, true, false, true }, form.dataFields.Select(f => f.filledFlag));
            // A right answer is used on purpose, so that only the finished form can be the reason
            // it is refused. The counter must stay at 3, and field index 3, whose saved mark is
            // numbered 4, must stay open.
            game.Tap(Choice(3, right: true));
            Assert.Equal(3, form.counter);
            Assert.False(form.dataFields[3].filledFlag);
            Assert.False(game.IsVisible("Aid Field 4 Saved"));

            game.Until(() => !game.IsVisible(AidForm.QuestionName(0)), "the form to close", 5);
            game.Until(() => game.IsVisible("Human Controls"), "the controls to come back", 3);
            game.Until(() => game.Text("Current Task Text") == Task(2), "the print task", 3);

            // Pausing and resuming brings screens back, and the closed form must not return with
            // them.
            game.Tap("Pause Button");
            game.Tap("Resume Button");
            game.Frames(3);
            Assert.False(game.IsVisible(AidForm.QuestionName(0)));

            game.WalkThrough(new Vector3(1.5f, 0, 3f), new Vector3(2.5f, 0, 1.0f));
            game.Interact();
            game.Until(() => game.Text("Current Task Text") == Task(3), "the hand-in task");
            game.WalkThrough(new Vector3(0.5f, 0, 2.5f), new Vector3(-1.0f, 0, 4.6f));
            game.Interact();
            // Three of the five boxes: Ms Park does not say every box is filled in.
            game.Until(() => game.Text(DialoguesScreenBuilder.LineTextName) == CollegeApplicationLevel.ThanksWithGaps, "her thanks", 10);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 60);
            // Read while the game still runs: the current level moves from 0 to 1, and the unlock
            // value, which counts from 1, becomes 2.
            Assert.Equal(1, PlayerPrefsHandler.CurrentLevel);
            Assert.Equal(2, PlayerPrefsHandler.Mode3_UnlockLevel);
        }

        // The files are read after the using block has disposed of the game, so this checks what
        // reached the disk and not what was in memory.
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        Assert.Equal(1, prefs.GetProperty("currentLevel").GetInt32());
        var analytics = File.ReadAllText(Path.Combine(DataFolder, "analytics.jsonl"));
        Assert.Contains("\"Mode SeniorYear Level 1\"", analytics);
        Assert.Contains("\"Complete\"", analytics);
    }

    [Fact]
    public void A_form_open_when_the_level_fails_is_taken_off_the_screen()
    {
        using var game = StartLevel();
        ReachTheForm(game);
        GamePlayManager.instance!.GameOver();
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen");
        Assert.False(game.IsVisible(AidForm.QuestionName(0)));
        // Submit is called directly because the form's buttons are no longer on screen to tap. The
        // counter staying at 0 shows that the form itself refuses input after the failure, beyond
        // being hidden.
        TheForm().Submit(0);
        Assert.Equal(0, TheForm().counter);
    }

    [Fact]
    public void Each_talk_shows_its_own_speaker_alone_and_none_of_the_talk_before()
    {
        // Two talks with Ms Park, Mia speaking last in the first: her portrait once stayed up beside Ms Park's.
        using var game = ShippedLevels.Demo(3, 0);
        // These three are updated inside the polling condition below. A talk is counted when a
        // line and a portrait appear after a poll without them, so off, on, on, off, on counts as
        // two talks. The highest number of portraits seen in any poll is kept in most.
        var most = 0;
        var talks = 0;
        var open = false;
        game.Until(() =>
        {
            game.Host.Ui.Collect();
            var shown = game.Host.Ui.VisibleWidgets.Count(w => w.Object.Name.StartsWith("Portrait ", StringComparison.Ordinal));
            var now = game.IsVisible(DialoguesScreenBuilder.LineTextName) && shown > 0;
            if (now && !open) talks++;
            open = now;
            most = Math.Max(most, shown);
            return game.IsVisible("Next Button");
        }, "the level-complete screen", 600);
        // Without at least two talks nothing could be left over from an earlier one, and the
        // portrait check below would prove little. That check wants exactly 1, so it also fails if
        // no portrait was ever shown.
        Assert.True(talks >= 2, $"only {talks} talk(s) seen");
        Assert.Equal(1, most);
    }
}
