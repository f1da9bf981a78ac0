namespace Yearbook.Game.Activities.Fight;

/// <summary>The two ways to fight: best of five rounds against one rival, or rivals one after another until a loss.</summary>
public enum KarateFightMode
{
    /// <summary>Best of five: first to three round wins.</summary>
    RoundsMode = 0,

    /// <summary>One opponent after another, each round faster, until the first lost round.</summary>
    SurvivalMode = 1,
}
