namespace Yearbook.Game.Content.Frontend;

/// <summary>The tips the loading screens show (the draw never reaches the last one, kept as the spare line).</summary>
public static class LoadingTips
{
    /// <summary>Tip texts, without the "TIP: " prefix.</summary>
    public static string[] All() => new[]
    {
        "Finish every level of a school year to unlock the next year.",
        "Claim your daily reward every day: day 7 pays 100 trophies!",
        "Spend your coins on glasses, hats and hair styles for Mia.",
        "Finished levels earn achievements: claim their coins in Achievements.",
        "In timed levels keep an eye on the clock and the hunger bar.",
        "If the game feels slow, pick Low graphics in Settings.",
        "Watch a video on a locked school year to open it early.",
    };
}
