using Yearbook.Game.Content.ShootOut;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>
/// Freshman level 3, "Tryouts": Coach Ramos gives Mia ten shots from the free-throw line. The aim sweeps left
/// and right across the hoop; every basket earns trophies, and the last shot ends the level.
/// </summary>
public static class TryoutsLevel
{
    /// <summary>Shots in the tryout.</summary>
    public const int Attempts = 10;

    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(0, 3, "Tryouts",
        "The basketball coach is watching. Score as many baskets as you can.",
        "Time your shots while the aim sweeps left and right.")
    {
        Tasks =
        [
            new("line", "Coach Ramos is waiting. Step up to the free-throw line."),
            new("shoot", "Shoot when the arrow points at the hoop! Ten balls, make them count."),
        ],
        Build = Build,
        Demo = DemoPlans.ShootOut("Aim Meter", "Aim Needle", "Match Shoot Button", "Attempts Text"),
    };

    /// <summary>What the coach and Mia say before the tryout.</summary>
    public static readonly DialogueLine[] CoachTalk =
    [
        new(0, "So you're the freshman who wants a spot on the team?", 2.2f),
        new(1, "Yes, Coach! I practised all summer.", 1.8f),
        new(0, "Talk is cheap. Ten shots from the free-throw line.", 2.2f),
        new(0, "Watch the arrow. Shoot when it points right at the hoop.", 2.4f),
        new(1, "Ten shots. Got it. No pressure...", 1.8f),
        new(0, "Every basket earns trophies. Show me what you've got!", 2.2f),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx) =>
        ShootOutLevel.Build(ctx, new ShootOutLevel.Setup(Attempts, ShootOutBuilder.DefaultSweepSpeed, ShowsRecord: false,
            CoachTalk, "line", "shoot"));
}
