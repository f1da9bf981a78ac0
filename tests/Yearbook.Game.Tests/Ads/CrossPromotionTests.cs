/*
 * Drives the cross-promotion download end to end: a loopback server offers a promotion file and
 * pictures, Start loads a game whose settings link to that file, and RunDownload steps the game
 * until the expected events have been recorded. The tests then read the manager, the saved copy of
 * the file and the log, and build two panels to see what a player would see and which store link a
 * click opens. Server answers are registered before Start, and panels are built after the
 * download. The parser test at the end works on bytes alone, with neither server nor game.
 */
using System.Diagnostics;
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Promotion;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public sealed class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// Decodes to a picture of 1 by 1 pixels, the size asserted for the large picture. The panels'
    /// Encoded bytes are compared with this same array, which shows that the picture came from the
    /// server.
    /// </summary>
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("yearbook-cp-").FullName;
    private readonly LoopbackServer _server = new();
    private readonly RecordingUrlOpener _urls = new();
    /// <summary>
    /// Stays null in a test that starts no game, so Dispose has to allow for that.
    /// </summary>
    private TestGame? _game;

    /// <summary>
    /// Returns an unfinished JSON object that ends in "],", so the caller must append CPIndex and
    /// the closing brace. Game i gets the links small{i}.png and large{i}.png: promoting game 1
    /// requests small1.png and large1.png. Names go in unescaped. Inside this class the method
    /// hides System.IO.File, which is why that type is written out in full elsewhere.
    /// </summary>
    private string File(params (string Name, string Bundle)[] games) => "{\"cp\":[" + string.Join(",", games.Select((g, i) =>
        $"{{\"gameName\":\"{g.Name}\",\"smallCpLink\":\"{_server.Url($"small{i}.png")}\",\"largeCpLink\":\"{_server.Url($"large{i}.png")}\",\"bundleID\":\"{g.Bundle}\",\"rating\":5}}"))
        + "],";

    private static readonly (string, string)[] ThreeGames =
        [("Pizza Dash", "com.other.pizzadash"), ("Moon Farm", "com.other.moonfarm"), ("Chess Club", "com.other.chess_club")];

    /// <summary>
    /// Device, link, URL opener and timeout must all be in place before Load(0), since the scene
    /// works with the services it finds there.
    /// </summary>
    private TestGame Start(string link, TimeSpan? timeout = null)
    {
        var game = new TestGame();
        // Stored before anything is configured, so Dispose still releases the game if a later line
        // throws.
        _game = game;
        var services = game.Host.Services;
        services.Device = new FixedDeviceInfo("Desktop PC", 8192, _dataFolder, "com.yearbook.game");
        services.Settings.JsonLink = link;
        services.Urls = _urls;
        services.Set(new WebRequests { Timeout = timeout ?? TimeSpan.FromSeconds(10) });
        game.Prefs.SetInt("PrivacyPolicy", 1); // the player agreed earlier, so the promotion events are written
        game.Load(0);
        return game;
    }

    // The downloads run on real sockets, so wait on the wall clock while stepping frames.
    private static void UntilReal(TestGame game, Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            // The limit of 15 seconds is longer than the default request timeout of 10, so a
            // request that times out can still record its error event before the wait gives up.
            if (clock.Elapsed > TimeSpan.FromSeconds(15)) Assert.Fail("Timed out waiting for " + what);
            game.Frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Drops the events the panels write when shown or clicked, which leaves those of the download
    /// in the order they were recorded.
    /// </summary>
    private static List<string> ManagerEvents(TestGame game) =>
        game.DesignEvents().Select(e => e.Name).Where(n => !n.Contains("Shown") && !n.Contains("Clicked")).ToList();

    /// <summary>
    /// The expected count is a minimum: 2 for start and error, 3 for start, download and parse, 5
    /// when both pictures have also ended. The last three frames give a surplus event a chance to
    /// appear before the caller asserts.
    /// </summary>
    private static void RunDownload(TestGame game, int expectedEvents)
    {
        game.Seconds(3.1f);
        UntilReal(game, () => ManagerEvents(game).Count >= expectedEvents, expectedEvents + " promotion events");
        game.Frames(3);
    }

    /// <summary>
    /// Building a panel records its Shown events, the large one first. The order of this tuple
    /// therefore decides the event order that the click-through test expects.
    /// </summary>
    private static (CrossPromotion Large, CrossPromotion Small) Panels()
    {
        var canvas = UiKit.Canvas("Promotion Test Canvas");
        return (CrossPromotionPanel.Build(canvas, true, Anchor.Left, new Vector2(40, 0)),
            CrossPromotionPanel.Build(canvas, false, Anchor.Right, new Vector2(-40, 0)));
    }

    /// <summary>
    /// Which built-in game a panel picks is left open, so the match is looked up by the panel's
    /// bundle ID; Single fails if that ID is missing from the list or occurs twice. Encoded is null
    /// for a built-in picture, whereas a downloaded one keeps its bytes.
    /// </summary>
    private static void AssertFallback(CrossPromotion panel)
    {
        var builtIn = PromotedGames.BuiltIn();
        var match = builtIn.Single(g => g.bundleID == panel.currentBundleID);
        Assert.Equal(match.name.ToUpperInvariant(), panel.nameText!.Text);
        Assert.Equal(match.sprite.Name, panel.cpImage!.Picture!.Name);
        Assert.Null(panel.cpImage.Picture.Encoded);
    }

    [Fact]
    public void A_good_file_promotes_its_slot_with_both_pictures_and_clicks_through_to_the_store()
    {
        // The fourth entry of CPIndex selects the game: [0,2,0,1,2] holds 1 at index 3, which is
        // Moon Farm, so just large1.png and small1.png need answers.
        var text = File(ThreeGames) + "\"CPIndex\":[0,2,0,1,2]}";
        _server.Answer("cp.json", text).Answer("large1.png", 200, Png).Answer("small1.png", 200, Png);
        var game = Start(_server.Url("cp.json"));
        RunDownload(game, 5);

        var events = ManagerEvents(game);
        Assert.Equal(["CP : Start", "CP : FileSuccessfullyDownloaded", "CP : DeserializeJsonSucess"], events.Take(3));
        // The two pictures download independently and may finish in either order, so their events
        // are sorted before comparison.
        Assert.Equal(["CP : LargeCPDownloadFSuccess", "CP : SmallCPDownloadFSuccess"], events.Skip(3).Order());
        Assert.Equal(text, System.IO.File.ReadAllText(Path.Combine(_dataFolder, "cp.json")));
        var manager = CPManager.Instance!;
        Assert.Equal(1, manager.gameToPromote);
        Assert.Equal((1, 1), (manager.GetLargeCP()!.Width, manager.GetLargeCP()!.Height));
        Assert.True(Log.Contains("data.cp:[Pizza Dash, Moon Farm, Chess Club]"));

        var (large, small) = Panels();
        foreach (var panel in new[] { large, small })
        {
            Assert.Equal("MOON FARM", panel.nameText!.Text);
            Assert.Equal(Png, panel.cpImage!.Picture!.Encoded);
        }
        small.OnCPClick();
        Assert.Equal(["market://details?id=com.other.moonfarm"], _urls.Opened);
        // Both panels were shown but just the small one was clicked, so no LargeCPClicked may
        // appear.
        Assert.Equal(["CP : Shown", "CP : LargeCPShown", "CP : Shown", "CP : SmallCPShown", "CP : Clicked", "CP : SmallCPClicked"],
            game.DesignEvents().Select(e => e.Name).Where(n => n.Contains("Shown") || n.Contains("Clicked")));
    }

    [Theory]
    [InlineData("no server")]
    [InlineData("404")]
    [InlineData("500")]
    [InlineData("slow")]
    public void A_failed_download_keeps_the_built_in_list_and_the_earlier_copy_unused(string failure)
    {
        // A valid file that would promote Moon Farm. If the leftover copy were read after the
        // failure, crossPromotionData would not be empty and the panels would leave the built-in
        // list.
        var earlier = File(ThreeGames) + "\"CPIndex\":[1,1,1,1]}";
        System.IO.File.WriteAllText(Path.Combine(_dataFolder, "cp.json"), earlier);
        var link = _server.Url("cp.json");
        switch (failure)
        {
            case "no server": link = $"http://127.0.0.1:{LoopbackServer.FreePort()}/cp.json"; break;
            case "404": break; // the server knows no such file
            case "500": _server.Answer("cp.json", 500, "oops"u8.ToArray()); break;
            // The body is valid and the status is 200, so the 3000 ms delay against the 300 ms
            // timeout is the sole reason for this failure.
            case "slow": _server.Answer("cp.json", 200, System.Text.Encoding.UTF8.GetBytes(earlier), delayMs: 3000); break;
        }
        var game = Start(link, TimeSpan.FromMilliseconds(300));
        RunDownload(game, 2);

        Assert.Equal(["CP : Start", "CP : ErrorDownloadingFile"], ManagerEvents(game));
        // A failed download must not overwrite or delete the copy saved earlier.
        Assert.Equal(earlier, System.IO.File.ReadAllText(Path.Combine(_dataFolder, "cp.json")));
        Assert.Empty(CPManager.Instance!.crossPromotionData);
        var (large, small) = Panels();
        AssertFallback(large);
        AssertFallback(small);
        large.OnCPClick();
        Assert.Equal(["market://details?id=" + large.currentBundleID], _urls.Opened);
    }

    [Theory]
    [InlineData("{\"cp\": [ {\"gameName\": ", "CP : UnableToDeserializeJson", -1)]
    [InlineData("[1, 2, 3]", "CP : UnableToDeserializeJson", -1)]
    [InlineData("three", "CP : DeserializeJsonSucess", -1)]
    [InlineData("out of range", "CP : DeserializeJsonSucess", -1)]
    [InlineData("0,0,0,2", "CP : DeserializeJsonSucess", 2)]
    public void The_file_decides_what_is_promoted(string content, string lastFileEvent, int promoted)
    {
        // Short names stand for files that contain server links, which are not known when the
        // attributes are written; other content is sent as it is. With three games, [0,1,2] has no
        // fourth entry and [0,1,2,3] points at game 3, past the end, so both give -1. [0,0,0,2]
        // gives 2, Chess Club.
        var text = content switch
        {
            "three" => File(ThreeGames) + "\"CPIndex\":[0,1,2]}",
            "out of range" => File(ThreeGames) + "\"CPIndex\":[0,1,2,3]}",
            "0,0,0,2" => File(ThreeGames) + "\"CPIndex\":[0,0,0,2]}",
            _ => content,
        };
        _server.Answer("cp.json", text).Answer("large2.png", 200, Png).Answer("small2.png", 200, Png);
        var game = Start(_server.Url("cp.json"));
        RunDownload(game, promoted >= 0 ? 5 : 3);

        var events = ManagerEvents(game);
        Assert.Equal(["CP : Start", "CP : FileSuccessfullyDownloaded", lastFileEvent], events.Take(3));
        // RunDownload waits for a minimum, so the exact count is checked here: a file that
        // promotes nothing must not lead to picture events.
        Assert.Equal(promoted >= 0 ? 5 : 3, events.Count);
        Assert.Equal(promoted, CPManager.Instance!.gameToPromote);
        var (large, small) = Panels();
        if (promoted < 0)
        {
            AssertFallback(large);
            AssertFallback(small);
        }
        else Assert.Equal("CHESS CLUB", large.nameText!.Text);
    }

    [Fact]
    public void A_picture_that_fails_leaves_its_panel_on_the_built_in_list_while_the_other_shows_the_promotion()
    {
        // The large picture arrives with status 200, so it is the content that makes it fail and
        // not the HTTP answer.
        _server.Answer("cp.json", File(ThreeGames) + "\"CPIndex\":[0,0,0,0]}")
            .Answer("large0.png", 200, "<html>not a picture</html>"u8.ToArray())
            .Answer("small0.png", 200, Png);
        var game = Start(_server.Url("cp.json"));
        RunDownload(game, 5);

        Assert.Equal(["CP : LargeCPDownloadFailed", "CP : SmallCPDownloadFSuccess"], ManagerEvents(game).Skip(3).Order());
        var (large, small) = Panels();
        AssertFallback(large);
        Assert.Equal("PIZZA DASH", small.nameText!.Text);
        large.OnCPClick();
        small.OnCPClick();
        Assert.Equal(["market://details?id=" + large.currentBundleID, "market://details?id=com.other.pizzadash"], _urls.Opened);
    }

    [Theory]
    [InlineData("com.other game")]
    [InlineData("com.other/../../evil")]
    [InlineData("com.other&id=x")]
    [InlineData("")]
    public void A_bundle_id_that_is_not_a_package_name_is_not_opened(string bundle)
    {
        // The file lists one game, and the fourth zero selects it. Both pictures succeed, so the
        // panel really shows the promotion and the refusal can come from the bundle ID alone.
        _server.Answer("cp.json", File(("Odd Game", bundle)) + "\"CPIndex\":[0,0,0,0]}")
            .Answer("large0.png", 200, Png).Answer("small0.png", 200, Png);
        var game = Start(_server.Url("cp.json"));
        RunDownload(game, 5);

        var (large, _) = Panels();
        Assert.Equal("ODD GAME", large.nameText!.Text);
        large.OnCPClick();
        Assert.Empty(_urls.Opened);
        Assert.True(Log.Contains("not a package name"));
        // The click is still counted although no link is opened.
        Assert.Contains("CP : Clicked", game.DesignEvents().Select(e => e.Name));
    }

    [Fact]
    public void Pictures_that_used_to_throw_are_ordinary_failed_downloads_with_their_events()
    {
        // A bitmap whose height has no positive twin, and a redirect out of the web.
        var bitmap = new byte[26];
        // Builds just enough of a bitmap header: the BM signature, a width of 64 at offset 18 and
        // the height at offset 22, which ends at byte 26. A negative height means rows stored
        // top-down, but negating int.MinValue overflows, so it has no usable size.
        bitmap[0] = (byte)'B';
        bitmap[1] = (byte)'M';
        bitmap[18] = 64;
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bitmap.AsSpan(22), int.MinValue);
        _server.Answer("cp.json", File(ThreeGames) + "\"CPIndex\":[0,0,0,0]}")
            .Answer("large0.png", 200, bitmap)
            .Redirect("small0.png", "file:///etc/passwd");
        var game = Start(_server.Url("cp.json"));
        RunDownload(game, 5);

        Assert.Equal(["CP : LargeCPDownloadFailed", "CP : SmallCPDownloadFailed"], ManagerEvents(game).Skip(3).Order());
        Assert.True(Log.Contains("not a picture"));
        Assert.True(Log.Contains("redirected to a non-http address"));
    }

    [Fact]
    public void The_log_gets_the_size_and_hash_of_the_file_not_its_body()
    {
        // The doubled backslash puts a JSON escape in the file, so each parsed name holds a real
        // line break. Together, 3000 names would also far exceed the 400 characters allowed for a
        // log line.
        var names = Enumerable.Range(0, 3000).Select(i => ($"Game {i}\\nline two", "com.other.g" + i)).ToArray();
        var text = File(names) + "\"CPIndex\":[]}";
        _server.Answer("cp.json", text);
        var game = Start(_server.Url("cp.json"));
        RunDownload(game, 3);

        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes));
        // Length and hash are taken over the UTF-8 bytes, not the characters of the string.
        Assert.True(Log.Contains($"Json: {bytes.Length} bytes, SHA-256 {hash}"), string.Join("\n", Log.Lines.Where(l => l.Contains("Json"))));
        Assert.DoesNotContain(Log.Lines, l => l.Contains("smallCpLink") || l.Length > 400 || l.Contains('\n'));
        Assert.Equal(3000, CPManager.Instance!.crossPromotionData.Length);
    }

    [Fact]
    public void Any_promotion_file_reads_as_lists_without_holes_or_as_a_clean_failure()
    {
        // One full file and one with empty lists, from which the fuzzer derives its inputs.
        byte[][] seeds =
        [
            System.Text.Encoding.UTF8.GetBytes(File(ThreeGames) + "\"CPIndex\":[0,2,0,1,2]}"),
            "{\"cp\": [], \"CPIndex\": []}"u8.ToArray(),
        ];

        // Two outcomes are allowed: null together with an error text, or data whose game list has
        // no null entries and whose index list exists. An exception out of Parse fails the test.
        Fuzz.Bytes(seeds, Fuzz.JsonTokens).Sample(bytes =>
        {
            var data = CPManager.Parse(bytes, out var error);
            if (data == null)
            {
                Assert.False(string.IsNullOrEmpty(error));
                return;
            }
            Assert.DoesNotContain(null, data.cp!);
            Assert.NotNull(data.CPIndex);
        }, iter: Fuzz.Cases);
    }

    /// <summary>
    /// The game goes first because it may still be using the server and the folder. An IOException
    /// while deleting the folder is swallowed, so leftover temporary files do not fail a test.
    /// </summary>
    public void Dispose()
    {
        _game?.Dispose();
        _server.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }
}
