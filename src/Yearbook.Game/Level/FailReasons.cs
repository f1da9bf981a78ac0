namespace Yearbook.Game.Level;

/// <summary>What the level-failed screen says about why, where a level has no words of its own.</summary>
public static class FailReasons
{
    /// <summary>The countdown ran out.</summary>
    public const string TimeUp = "Time ran out.";

    /// <summary>Hunger ran out.</summary>
    public const string Starved = "Hunger won: you needed something to eat.";

    /// <summary>The player was caught.</summary>
    public const string Caught = "You were seen.";

    /// <summary>Said under the reason, and alone when the level gave none.</summary>
    public const string TryAgain = "So close! Try again, or skip this level.";

    /// <summary>The failed screen's whole message for a reason (empty: no reason).</summary>
    public static string Message(string reason) => string.IsNullOrEmpty(reason) ? TryAgain : reason + "\nTry again, or skip this level.";
}
