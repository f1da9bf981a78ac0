using System.Collections;
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Sophomore;

/// <summary>
/// Sophomore level 4, "Water Fight": the summer fest in the school yard. Ava hands Mia a water gun at the splash
/// stall, four classmates chase and spray her round the fountain, and the whistle at the end of the time bar
/// ends the fight and the level.
/// </summary>
public static class WaterFightLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(1, 4, "Water Fight",
        "It's the summer fest! Survive the water-gun fight until the whistle.",
        "Grab the water gun and keep spraying until the whistle.")
    {
        Tasks =
        [
            new("gun", "The water fight starts soon! Grab a water gun at the SPLASH! stall."),
            new("fight", "Here they come! Hold the spray button and soak them back until the whistle."),
            new("whistle", "Whistle! Everybody's dripping and laughing. Great fight!"),
        ],
        Build = Build,
        Demo = SplashRound.Demo(),
    };

    /// <summary>Seconds the fight lasts, from the first spray to the whistle.</summary>
    public const float RoundSeconds = 75f;

    /// <summary>The four classmates who chase Mia, where they wait, and what they shout.</summary>
    private static readonly (CharacterLook Look, int Spot, string Attack, string Hit)[] Shooters =
    [
        (CharacterLibrary.Jake, 0, "Gotcha, Mia!", "Hey, not the hair!"),
        (SplashCrew.Priya, 1, "Direct hit!", "Eek! Cold!"),
        (SplashCrew.Sam, 2, "Splash zone!", "Whoa, whoa!"),
        (SplashCrew.Omar, 3, "Nothing personal!", "I'm neutral! Ack!"),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var yard = SummerFestYardSet.Build(root);

        var mia = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        mia.Object.AddComponent<PlayerSprayInput>();
        mia.Object.SetActive(false);
        var record = ctx.Record;
        record._Player = mia;
        record.playerPos = Mark(root, "Player Start", yard.Entrance, 0);
        record.endingCameraStateName = "Front";

        // Behind the counter, in front of the stall's back wall, facing the yard.
        var ava = CharacterFactory.Build(root, CharacterLibrary.Senior, yard.SplashStall + new System.Numerics.Vector3(-1.75f, 0, 0), 90);

        var shooters = new List<ShooterAI>();
        foreach (var (look, spot, attack, hit) in Shooters)
        {
            var at = yard.ShooterSpots[spot];
            shooters.Add(ShooterFactory.Build(root, look, at, 180, attack, hit));
        }
        // Name tags and shouts of the crowd give way to each other on screen.
        root.AddComponent<Yearbook.Game.Story.WorldLabelSpacing>();

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var stall = InteractionPoint.Create(playArea, "Splash Stall Point", yard.SplashStall, new System.Numerics.Vector3(1.6f, 2f, 2.2f));
        stall.Object.SetActive(false);

        var play = SplashRound.Build(root, RoundSeconds);
        var whistle = root.AddComponent<AudioSource>();
        whistle.Clip = SplashRound.Whistle();
        whistle.Volume = 0.8f;

        ctx.Script(level => Script(level, stall, ava.GetComponent<Animator>(), play, shooters, whistle));
    }

    private static IEnumerator Script(LevelApi level, InteractionPoint stall, Animator? ava, WaterGunPlay play,
        List<ShooterAI> shooters, AudioSource whistle)
    {
        level.Task("gun");
        yield return level.Used(stall);
        ava?.SetTrigger("Wave");
        level.Notify("Ava: \"Fully loaded! Hold the spray button to soak them.\"");
        yield return level.Arm();

        level.Task("fight");
        var whistleBlown = level.Fired(play.OnTimerEnd);
        SplashRound.Start(play, shooters);
        yield return whistleBlown;

        SplashRound.Stop(shooters);
        whistle.Play();
        level.Task("whistle");
        level.Player?.animator?.SetTrigger("Happy");
        yield return LevelApi.Seconds(2.5f);
        level.Complete();
    }
}
