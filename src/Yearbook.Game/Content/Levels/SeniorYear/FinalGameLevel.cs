using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.ShootOut;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;

namespace Yearbook.Game.Content.Levels.SeniorYear;

/// <summary>
/// SeniorYear level 1, "The Final Game": the same gym on championship night, bleachers full and banners up.
/// Seven shots with an aim that sweeps half as fast again; the board shows Mia's best shoot-out so far, the
/// pop-up cheers a new record, and confetti rains down as the level completes on a new best.
/// </summary>
public static class FinalGameLevel
{
    /// <summary>Shots in the final.</summary>
    public const int Attempts = 7;

    /// <summary>How much faster than at the tryouts the aim sweeps.</summary>
    public const float SweepFactor = 1.5f;

    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(3, 1, "The Final Game",
        "Championship game! Beat your own record in the final shoot-out.",
        "Fewer attempts and a faster aim: make every shot count.")
    {
        Tasks =
        [
            new("line", "The crowd is roaring! Walk out to the free-throw line."),
            new("shoot", "Seven shots and a faster aim. Beat your record!"),
        ],
        Build = Build,
        Demo = DemoPlans.ShootOut("Aim Meter", "Aim Needle", "Match Shoot Button", "Attempts Text"),
    };

    /// <summary>What the coach and Mia say before the final.</summary>
    public static readonly DialogueLine[] CoachTalk =
    [
        new(0, "Championship final, Mia. The whole school came to watch.", 2.4f),
        new(1, "No pressure, right?", 1.5f),
        new(0, "Seven shots, and that aim moves faster tonight.", 2.2f),
        new(0, "Your best shoot-out is up on the board. Beat it.", 2.2f),
        new(1, "Four years of practice. Let's make this one count!", 2.2f),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var built = ShootOutLevel.Build(ctx, new ShootOutLevel.Setup(Attempts, ShootOutBuilder.DefaultSweepSpeed * SweepFactor,
            ShowsRecord: true, CoachTalk, "line", "shoot"));
        var fans = GymCrowd.Build(ctx.Root, built.Gym, CharacterLibrary.Zoe, CharacterLibrary.Jake, CharacterLibrary.Senior,
            CharacterLibrary.Neighbour2);
        var match = built.ShootOut.Match;
        built.ShootOut.Hoop.onGoal.Add(() =>
        {
            foreach (var fan in fans) fan.SetTrigger("Jump");
        });
        match.onMatchEnd.Add(() =>
        {
            foreach (var fan in fans) fan.Play("Happy");
        });

        // The completion shows the celebration only for its own delay (none after a match), so the confetti
        // starts with the pop-up and the completion takes it down; it rains only for a new best.
        var confetti = Confetti.Create(ctx.Root, "Win Confetti", built.Gym.FreeThrowSpot + new System.Numerics.Vector3(0, 0, 1.5f));
        ctx.WinCelebration(confetti);
        match.onMatchEnd.Add(() =>
        {
            if (match.NewRecord) confetti.SetActive(true);
        });
    }
}
