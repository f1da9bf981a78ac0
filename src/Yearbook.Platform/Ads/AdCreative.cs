namespace Yearbook.Platform;

/// <summary>What one simulated ad shows: an advertiser, a line of copy, a drawn picture and a colour.</summary>
public sealed record AdCreative(string Advertiser, string Copy, Sprite Picture, Rgba Color)
{
    /// <summary>What the simulated providers show when the game gives them no advertisers of its own.</summary>
    public static readonly AdCreative TestAd = new("Test Ad", "This is a test advertisement.",
        new Sprite("Ad Test").Rect(0.2f, 0.2f, 0.6f, 0.6f, new Rgba(200, 204, 214), 0.2f), new Rgba(150, 156, 170));

    /// <summary>The advertisers the simulated providers show (the game's, set in the ad simulation settings).</summary>
    public static IReadOnlyList<AdCreative> Library =>
        AdSimulator.Current.Settings.Creatives is { Count: > 0 } game ? game : [TestAd];

    /// <summary>One advertiser picked with the engine's random source.</summary>
    public static AdCreative Pick()
    {
        var all = Library;
        return all[Engine.Random.Range(0, all.Count)];
    }
}
