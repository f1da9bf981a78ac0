/*
 * Checks that loading settings cannot fail: whatever the file holds, GameSettings comes back
 * usable, with defaults where an entry is missing or wrong. Most tests write JSON to a temporary
 * path, call Load, then compare the result with a fresh GameSettings and inspect the log. The last
 * one skips the disk and feeds generated bytes straight to Parse. A GameHost is opened first in
 * each test, before anything is loaded or logged.
 */
namespace Yearbook.Platform.Tests.Storage;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// Only a name is made here, not a file. The missing-file test depends on that, and File.Delete
    /// in Dispose accepts a path where nothing exists.
    /// </summary>
    private readonly string _path = Path.Combine(Path.GetTempPath(), "yb-settings-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(_path);

    [Fact]
    public void Known_keys_are_read_and_the_rest_keep_their_defaults()
    {
        using var host = new GameHost();
        File.WriteAllText(_path, """
            {"jsonLink": "https://example.org/cp.json", "remoteConfig": {"Ads": "admob"},
             "adSimulation": {"fillRate": 0.25, "videoSeconds": 2}, "deviceModel": "Test Phone"}
            """);
        var s = GameSettings.Load(_path);
        Assert.Equal("https://example.org/cp.json", s.JsonLink);
        Assert.Equal("admob", s.RemoteConfig["Ads"]);
        Assert.Equal(0.25f, s.AdSimulation.FillRate);
        Assert.Equal(2f, s.AdSimulation.VideoSeconds);
        // The JSON leaves loadSeconds out, so a partly filled adSimulation object must keep the
        // default of 1 for it.
        Assert.Equal(1f, s.AdSimulation.LoadSeconds);
        Assert.Equal("Test Phone", s.DeviceModel);
        Assert.Equal(new GameSettings().PrivacyPolicyLink, s.PrivacyPolicyLink);
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// The doubled backslash puts the six characters of a JSON escape into the file, so a lone
    /// surrogate appears only once the JSON is decoded.
    /// </summary>
    [Theory]
    [InlineData("{\"colour\": \"blue\"}", "unknown key 'colour'")]
    [InlineData("{\"jsonLink\": 5}", "'jsonLink' should be a string")]
    [InlineData("{\"remoteConfig\": {\"Ads\": 1}}", "remoteConfig 'Ads' should be a string")]
    [InlineData("{\"adSimulation\": {\"fillRate\": \"all\"}}", "adSimulation 'fillRate' should be a non-negative number")]
    [InlineData("{\"adSimulation\": {\"speed\": 1}}", "unknown key 'adSimulation.speed'")]
    [InlineData("[1]", "not a JSON object")]
    [InlineData("{broken", "could not be read")]
    [InlineData("{\"jsonLink\": \"\\ud800\"}", "broken character")]
    [InlineData("{\"\\ud800\": \"x\"}", "broken character")]
    [InlineData("{\"remoteConfig\": {\"\\udc00\": \"x\"}}", "broken character")]
    public void A_wrong_entry_is_logged_and_ignored(string json, string logged)
    {
        using var host = new GameHost();
        File.WriteAllText(_path, json);
        var s = GameSettings.Load(_path);
        Assert.True(Log.Contains(logged), string.Join("\n", Log.Lines));
        // Exactly one line: a wrong entry must not set off further complaints about the entries
        // around it.
        Assert.Single(Log.Lines);
        Assert.Equal(new GameSettings().JsonLink, s.JsonLink);
        Assert.Equal(1f, s.AdSimulation.FillRate);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_silently()
    {
        using var host = new GameHost();
        var s = GameSettings.Load(_path);
        Assert.Equal(new GameSettings().AdAppId, s.AdAppId);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void A_byte_order_mark_is_skipped_and_an_oversized_file_is_refused_unread()
    {
        using var host = new GameHost();
        File.WriteAllBytes(_path, [0xEF, 0xBB, 0xBF, .. "{\"adAppId\": \"app-7\"}"u8]);
        Assert.Equal("app-7", GameSettings.Load(_path).AdAppId);
        Assert.Empty(Log.Lines);

        // SetLength gives the file a length of 50 MiB (52,428,800 bytes) without the test having
        // to write any content.
        using (var fs = File.Create(_path)) fs.SetLength(50L << 20);
        Assert.Equal(new GameSettings().AdAppId, GameSettings.Load(_path).AdAppId);
        Assert.True(Log.Contains("larger than"));
    }

    [Fact]
    public void Any_file_gives_settings_with_every_value_set_and_never_an_exception()
    {
        using var host = new GameHost();
        byte[][] seeds =
        [
            """
            {"jsonLink": "https://example.org/cp.json", "remoteConfig": {"Ads": "admob"}, "pingTarget": "127.0.0.1",
             "adSimulation": {"fillRate": 0.25, "videoSeconds": 2, "loadSeconds": 1}, "deviceModel": "Test Phone"}
            """u8.ToArray(),
        ];

        Fuzz.Bytes(seeds, Fuzz.JsonTokens).Sample(bytes =>
        {
            var s = GameSettings.Parse(bytes, "fuzzed.json");
            Assert.NotNull(s.JsonLink);
            Assert.NotNull(s.PingTarget);
            Assert.InRange(s.AdSimulation.FillRate, 0f, 1f);
            // Comparisons with NaN are false, so this also rejects a NaN duration.
            Assert.True(s.AdSimulation.LoadSeconds >= 0 && s.AdSimulation.VideoSeconds >= 0);
        }, iter: Fuzz.Cases);
    }
}
