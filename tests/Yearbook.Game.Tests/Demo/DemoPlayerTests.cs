using Yearbook.Game.Content.Levels;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Demo;

public class DemoPlayerTests
{
    public static TheoryData<int, int> PlayableLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var r in StoryLevels.All.PlayableRecords()) data.Add(r.Mode, r.Index);
        return data;
    }

    private static int Number(string? text) => int.Parse(text ?? "0", System.Globalization.CultureInfo.InvariantCulture);

    // The amount written before a word ("30 trophies", "120 coins and 30 trophies").
    private static int Amount(string line, string word)
    {
        var m = System.Text.RegularExpressions.Regex.Match(line, @"(\d+) " + word);
        return m.Success ? Number(m.Groups[1].Value) : 0;
    }

    // A brush in passing is fine; standing inside each other is not.
    private const int MaxFramesInsideEachOther = 12;

    // The camera may take half a second to frame a chat once it starts.
    private const int MaxFramesFaceHidden = 30;

    private static TestGame StartWithDemo(int mode, int level, bool newcomer = false)
    {
        var game = new TestGame();
        GameApp.Autoplay = true;
        GameApp.Newcomer = newcomer;
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", mode);
        game.Prefs.SetInt("currentLevel", level);
        game.Prefs.SetInt("mode" + mode + "_UnlockLevel", level + 1);
        // The coins a student has from the levels before this one, 1000 each (the gameplay scene alone shows no videos).
        Yearbook.Game.Progress.PlayerPrefsHandler.AddCoins(1000 * (mode * 5 + level));
        game.Load(GameApp.GameplayScene);
        return game;
    }

    [Theory]
    [MemberData(nameof(PlayableLevels))]
    public void The_demo_player_finishes_every_level_through_the_players_controls(int mode, int level)
    {
        using var game = StartWithDemo(mode, level);
        var granted = (Coins: 0, Trophies: 0);
        Yearbook.Game.Progress.PlayerPrefsHandler.CoinsGranted.Subscribe(n => granted.Coins += n);
        Yearbook.Game.Progress.PlayerPrefsHandler.TrophiesGranted.Subscribe(n => granted.Trophies += n);
        // Every task shows the way: a marker to walk to, or an activity on screen to play.
        var guided = new Dictionary<string, bool>();
        var spacing = new PeopleSpacing();
        var shots = new CutSceneClearance(game);
        var chats = new DialogueFraming(game);
        game.Until(() =>
        {
            spacing.Watch();
            shots.Watch();
            chats.Watch();
            var flow = GamePlayManager.instance;
            var task = game.Text("Current Task Text");
            if (flow is { Flow: LevelFlowState.Playing, _CurrentLevel: { } current, _CurrentPlayer: { } player } && task != null)
            {
                var shown = Yearbook.Game.Interaction.InteractionMarker.Nearest(current.Object, player.Transform.Position) != null;
                foreach (var c in current.Object.Components)
                    if (c is ILevelActivity { ActivityStarted: true }) shown = true;
                guided[task] = guided.GetValueOrDefault(task) || shown;
            }
            return game.IsVisible("Next Button");
        }, "the level-complete screen", 600);
        Assert.All(guided, g => Assert.True(g.Value, $"the task \"{g.Key}\" shows no goal and no activity"));
        // The complete screen's reward and what it says play paid add up to what the store gained.
        game.Frame();
        var shown = (Coins: Number(game.Text("Coins Reward Text")), Trophies: Number(game.Text("Trophies Reward Text")));
        var play = game.Text("Play Earnings Text") ?? string.Empty;
        shown.Coins += Amount(play, "coin");
        shown.Trophies += Amount(play, "troph");
        Assert.Equal(granted, shown);
        Assert.True(chats.Worst.Frames <= MaxFramesFaceHidden, $"her face was hidden during a chat for {chats.Worst.Frames} frames: {chats.Worst.Where}");
        Assert.True(shots.FirstInside == null, "a cut-scene camera: " + shots.FirstInside);
        Assert.True(spacing.SittingOnAir.Count == 0, "seated on nothing: " + string.Join(", ", spacing.SittingOnAir.Take(3)));
        Assert.True(spacing.Worst.Frames <= MaxFramesInsideEachOther, $"{spacing.Worst.Who} stood inside each other for {spacing.Worst.Frames} frames");
        var name = "Mode " + Yearbook.Game.Progress.GameModes.Names[mode] + " Level " + (level + 1);
        Assert.Contains(name, game.Progressions("Complete"));
        Assert.Empty(game.Progressions("Fail"));
    }

    [Theory]
    [MemberData(nameof(PlayableLevels))]
    public void A_newcomer_finishes_every_level_at_the_first_try_by_what_the_screen_shows(int mode, int level)
    {
        using var game = StartWithDemo(mode, level, newcomer: true);
        var done = game.Host.RunUntil(() => game.IsVisible("Next Button") || game.IsVisible("Retry Button"), 900);
        var flow = GamePlayManager.instance;
        Assert.True(done && game.IsVisible("Next Button"),
            $"stuck or failed at \"{game.Text("Current Task Text")}\", Mia at {flow?._CurrentPlayer?.Transform.Position}, {(game.IsVisible("Retry Button") ? game.Text(GameOverScript.MessageName) : "still playing")}, sees {flow?.Object.GetComponent<Yearbook.Game.Demo.DemoPlayer>()?.Eyes.Seen}");
        Assert.Empty(game.Progressions("Fail"));
    }

    // With the arrows leading straight at the sink, through the bedroom wall, the newcomer walks into the wall and
    // only gets there by stumbling along it; led along the way, round through the doorway, she is there in time.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_newcomer_needs_the_arrows_to_follow_the_way_round_a_wall(bool followTheWay, bool inTime)
    {
        using var game = StartWithDemo(0, 0, newcomer: true);
        game.Until(() => game.Text("Current Task Text") == Content.Levels.Freshman.FirstDayLevel.Tasks[0], "the first task", 120);
        var flow = GamePlayManager.instance!;
        flow._UIManager.Object.GetComponentInChildren<Yearbook.Game.Interaction.GoalGuide>()!.followTheWay = followTheWay;
        // In the bedroom's far corner: the sink is beyond the wall, the doorway up the room.
        flow._CurrentPlayer!.Transform.Position = new System.Numerics.Vector3(-2.5f, 0, -2.5f);
        var started = game.Host.Time.GameTime;
        // Walking the way round takes her about 7 s.
        var washed = game.Host.RunUntil(() => game.Text("Current Task Text") != Content.Levels.Freshman.FirstDayLevel.Tasks[0], 8.5f);
        Assert.True(washed == inTime, $"followTheWay {followTheWay}: washed up {washed} after {game.Host.Time.GameTime - started:F1} s, Mia at {flow._CurrentPlayer.Transform.Position}");
    }

    [Fact]
    public void Without_a_plan_for_its_activity_the_demo_hands_the_controls_back_once()
    {
        using var game = new TestGame();
        GameApp.Autoplay = true;
        var manager = game.PlayLevel(new StoryLevelCatalog().Add(
            new StoryLevelRecord(0, 0, "Quiz Only", "A quiz.", "Answer it.")
            {
                Build = ctx =>
                {
                    TestLevels.BuildHallway(ctx);
                    var quiz = Content.Levels.Freshman.WarmUpQuiz.Build(ctx.Root);
                    ctx.Record.OnLevelStart.Add(() =>
                    {
                        // The quiz is started straight from the level start, so an activity is
                        // running that the demo cannot play.
                        quiz.QuizStartedFlag = true;
                        quiz.quizCanvas?.SetActive(true);
                    });
                },
            }));
        game.UntilPlaying();
        game.Seconds(3);
        // Three seconds pass, yet the message may appear only once. The level must also go on, so
        // that a person can take over.
        Assert.Single(Log.Lines, l => l.Contains("no demo plan", StringComparison.Ordinal));
        Assert.Equal(LevelFlowState.Playing, manager.Flow);
    }
}
