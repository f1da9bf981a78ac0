/*
 * OptionParser.Parse is called directly here, without starting the game. It returns options with a
 * null error, or null with a one-line reason. A random test checks that rule on mixed command
 * lines, and fixed cases pin the NUL character and the optional word after --autoplay.
 */
using Yearbook.Desktop.Cli;

namespace Yearbook.Desktop.Tests;

public sealed class OptionParserTests
{
    /// <summary>
    /// Real options are mixed with values at and just past the limits, so random lines get beyond
    /// the first word: 2147483648 is one more than an int holds, and 16385 one more than the widest
    /// window.
    /// </summary>
    private static readonly string[] Words =
    [
        "--data-dir", "--settings", "--seed", "--frames", "--fps", "--screenshot", "--size", "--fullscreen", "--record",
        "--replay", "--ui-dump", "--autoplay", "--autoplay=1", "newcomer", "--autoplay=newcomer", "--help", "-h", "--", "-", "--frames=", "--size=1280x720", "--seed=-5", "--fullscreen=1",
        "--record=a.rec", "--replay=a.rec", "0", "-1", "60", "2147483648", "99999999999999999999", "1280x720", "10x10",
        "0x0", "16385x90", "x", "1e3", "", " ", "a\0b", "/tmp/yb", ".", "..", "/", "=", "==", "--=x", "ünïcödé", "\ud800",
    ];

    [Fact]
    public void Any_command_line_gives_options_or_one_clear_reason_and_never_an_exception()
    {
        // Up to eight arguments, each a word from the list or a random string of at most 12
        // characters.
        var args = Gen.OneOf(Gen.OneOf(Words), Gen.String[0, 12]).Array[0, 8];

        args.Sample(a =>
        {
            var options = OptionParser.Parse(a, out var error);
            if (options == null)
            {
                Assert.False(string.IsNullOrWhiteSpace(error));
                Assert.DoesNotContain('\n', error);
                return;
            }
            Assert.Null(error);
            Assert.True(options.Frames >= 0 && options.Fps >= 0);
            // The bounds hold for the default size too, as many generated lines carry no --size.
            Assert.InRange(options.Width, 160, 16384);
            Assert.InRange(options.Height, 90, 16384);
            // GetFullPath throws on an empty path or one with a NUL, so a bad path the parser let
            // through fails here.
            foreach (var path in new[] { options.DataDir, options.SettingsFile, options.Record, options.Replay, options.UiDump, options.Screenshot })
                if (path != null) Assert.NotEmpty(Path.GetFullPath(path));
        }, iter: Fuzz.Cases);
    }

    [Fact]
    public void A_path_with_a_nul_character_is_a_bad_command_line()
    {
        Assert.Null(OptionParser.Parse(["--data-dir", "a\0b"], out var error));
        Assert.Contains("NUL", error);
    }

    // the command line → autoplay, newcomer, or null for an error
    [Theory]
    [InlineData(new[] { "--autoplay" }, true, false)]
    [InlineData(new[] { "--autoplay", "newcomer" }, true, true)]
    [InlineData(new[] { "--autoplay=newcomer", "--frames", "5" }, true, true)]
    [InlineData(new[] { "--autoplay", "--frames", "5" }, true, false)]
    [InlineData(new[] { "--autoplay=fast" }, null, null)]
    public void Autoplay_takes_an_optional_newcomer(string[] args, bool? autoplay, bool? newcomer)
    {
        // A null expectation means the line must be refused. In "--autoplay --frames 5" the next
        // word is an option, so it must not be taken as the value of --autoplay.
        var options = OptionParser.Parse(args, out var error);
        if (autoplay == null)
        {
            Assert.Null(options);
            Assert.Contains("newcomer", error);
            return;
        }
        Assert.NotNull(options);
        Assert.Equal(autoplay, options.Autoplay);
        Assert.Equal(newcomer, options.Newcomer);
    }
}
