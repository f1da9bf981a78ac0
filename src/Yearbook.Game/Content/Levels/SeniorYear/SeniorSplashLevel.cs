using System.Collections;
using System.Numerics;
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Demo;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.SeniorYear;

/// <summary>
/// SeniorYear level 2, "Senior Splash": the seniors' splash war in the park. Mia takes a gun from the picnic
/// table, six classmates chase and spray her while her hunger drains, a snack from the cooler fills it up again
/// (the gun lowered while she eats), and the end of the time bar wins the level; starving loses it.
/// </summary>
public static class SeniorSplashLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(3, 2, "Senior Splash",
        "The seniors' splash war. Stay fed and keep spraying until the end.",
        "Spray the other seniors and grab a snack from the cooler.")
    {
        Tasks =
        [
            new("gun", "The last splash war of senior year! Grab a water gun from the picnic table."),
            new("fight", "Keep spraying until the end! Hungry? Grab a snack from the cooler by the blanket."),
            new("end", "That's the end! Soaked, fed and undefeated. Seniors rule!"),
        ],
        Build = Build,
        Demo = SplashRound.Demo(Peckish),
    };

    /// <summary>Seconds the war lasts, from the first spray to the end.</summary>
    public const float RoundSeconds = 80f;

    /// <summary>Hunger drain per physics step: a full bar lasts 50 s, so Mia must eat once in the war.</summary>
    public const float HungerDrain = -0.0004f;

    /// <summary>Share of the full hunger bar a snack gives back.</summary>
    public const float SnackRefill = 0.6f;

    /// <summary>Below this share of the bar the demo player goes for a snack.</summary>
    private const float DemoSnackBelow = 0.35f;

    private static readonly string[] Snacks =
    [
        "Crunch! A granola bar. Hunger back up!",
        "Mmm, a cold apple. Fuel for the fight!",
        "A cheese sandwich, a bit soggy. Still counts!",
    ];

    private static readonly (CharacterLook Look, int Spot, string Attack, string Hit)[] Shooters =
    [
        (CharacterLibrary.Jake, 0, "Senior year, baby!", "Not the new shoes!"),
        (CharacterLibrary.Senior, 1, "Sorry, Mia! Not sorry!", "Okay, okay, truce?"),
        (SplashCrew.Priya, 2, "Calculated hit!", "Recalculating!"),
        (SplashCrew.Sam, 3, "Ba-dum SPLASH!", "My drumsticks!"),
        (SplashCrew.Nina, 4, "I live in water!", "Ha, I like it!"),
        (SplashCrew.Kim, 5, "Say cheese!", "My camera! Kidding."),
    ];

    // What the demo player sees on the hunger bar.
    private static bool Peckish() => DemoView.Find<Image>("Hunger Bar Fill") is { } fill && fill.FillAmount < DemoSnackBelow;

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var park = SplashParkSet.Build(root);

        var mia = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        mia.Object.AddComponent<PlayerSprayInput>();
        mia.Object.SetActive(false);
        var record = ctx.Record;
        record._Player = mia;
        record.playerPos = Mark(root, "Player Start", park.Entrance, 0);
        record.haveHunger = true;
        record.endingCameraStateName = "Front";

        var shooters = new List<ShooterAI>();
        foreach (var (look, spot, attack, hit) in Shooters)
            shooters.Add(ShooterFactory.Build(root, look, park.ShooterSpots[spot], 180, attack, hit));
        // Name tags and shouts of the crowd give way to each other on screen.
        root.AddComponent<Yearbook.Game.Story.WorldLabelSpacing>();

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var table = InteractionPoint.Create(playArea, "Gun Table Point", park.GunTable, new Vector3(2f, 2f, 1.4f));
        table.Object.SetActive(false);
        var cooler = InteractionPoint.Create(playArea, "Snack Cooler Point", park.Cooler, new Vector3(1.6f, 2f, 1.6f));
        cooler.Object.SetActive(false);

        var play = SplashRound.Build(root, RoundSeconds);
        var whistle = root.AddComponent<AudioSource>();
        whistle.Clip = SplashRound.Whistle();
        whistle.Volume = 0.8f;

        ctx.Script(level => Script(level, table, cooler, play, shooters, whistle));
    }

    private static IEnumerator Script(LevelApi level, InteractionPoint table, InteractionPoint cooler, WaterGunPlay play,
        List<ShooterAI> shooters, AudioSource whistle)
    {
        level.Timer.defaultDecValue = HungerDrain;

        level.Task("gun");
        yield return level.Used(table);
        yield return level.Arm();

        level.Task("fight");
        var ended = level.Fired(play.OnTimerEnd);
        SplashRound.Start(play, shooters);
        level.Meanwhile(SnackBreaks(level, cooler));
        yield return ended;

        // Won at the whistle: hunger can no longer lose it.
        level.Timer.PauseHunger();
        cooler.Object.SetActive(false);
        SplashRound.Stop(shooters);
        whistle.Play();
        level.Task("end");
        level.Player?.animator?.SetTrigger("Happy");
        yield return LevelApi.Seconds(2.5f);
        level.Complete();
    }

    // The cooler serves as often as Mia comes back; she lowers her gun to eat.
    private static IEnumerator SnackBreaks(LevelApi level, InteractionPoint cooler)
    {
        var served = 0;
        while (true)
        {
            yield return level.Used(cooler);
            level.LowerGun();
            level.HoldPlayer();
            level.Player?.animator?.SetTrigger("PickUp");
            level.Eat(SnackRefill);
            level.Notify(Snacks[served++ % Snacks.Length]);
            yield return LevelApi.Seconds(1.2f);
            level.ReleasePlayer();
            yield return LevelApi.Seconds(2f);
        }
    }
}
