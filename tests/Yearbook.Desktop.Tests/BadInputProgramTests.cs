/*
 * These tests run the real game through GameProcess.Run against damaged, read-only or busy data
 * folders, broken settings and bad recordings, and judge it from outside by its exit code, its
 * error output and the files it leaves. Each test puts its files in place first, since the game
 * reads them while it runs. Quick builds the options of a short run, AssertPlayed checks that a
 * run survived, and Texts and Toasts read the widget list that --ui-dump wrote. The tests share
 * constants and helpers but no folder, so they do not depend on each other's order.
 */
using System.Text.Json;
using Yearbook.Desktop.Input;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

/// <summary>The real program against bad files and folders: it starts, keeps what was earned, and leaves no stray files.</summary>
public sealed class BadInputProgramTests
{
    /// <summary>
    /// The 4321 coins are the marker: a test that finds them on a label or in the saved file knows
    /// this progress was read or kept. Where nothing may be saved the whole text is compared, so
    /// even a rewrite with the same values would show.
    /// </summary>
    internal const string Progress = "{\"Coins\": 4321, \"FirstPlay\": 1, \"PrivacyPolicy\": 1, \"Sound\": 1, \"Music\": 1, \"mode0\": 1}";

    /// <summary>
    /// The extra options go last on purpose. The second-copy test passes --frames 150 and --fps 60
    /// there and relies on the later value replacing the 30 and 0 given here.
    /// </summary>
    private static string[] Quick(string data, params string[] more) => ["--data-dir", data, "--frames", "30", "--fps", "0", .. more];

    /// <summary>
    /// Sorted, because the order of a directory listing is not guaranteed and two snapshots are
    /// compared as sequences.
    /// </summary>
    private static string[] Entries(string folder) =>
        Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order().ToArray()!;

    private static List<string> Texts(string dump, string kind)
    {
        // A run that wrote no dump makes this read throw, so a missing dump fails the test instead
        // of passing as an empty list.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        // ToList runs the query before the document is disposed; a lazy result would read it too
        // late. A widget whose text is null counts as an empty string.
        return doc.RootElement.EnumerateArray().Where(w => w.GetProperty("kind").GetString() == kind)
            .Select(w => w.GetProperty("text").GetString() ?? "").ToList();
    }

    private static List<string> Toasts(string dump) => Texts(dump, "toast");

    private static void AssertPlayed(GameProcess.Result run)
    {
        // The error output doubles as the failure message, so a failed run shows its own reason.
        Assert.True(run.ExitCode == 0, run.Stderr);
        // Lines of a .NET stack trace start like this, so an exception that was printed fails the
        // test even when the exit code is 0.
        Assert.DoesNotContain("   at ", run.Stderr);
    }

    [Theory]
    [InlineData("fresh")]
    [InlineData("with progress")]
    [InlineData("with unreadable progress")]
    public void A_read_only_data_folder_plays_on_tells_the_player_and_changes_nothing(string contents)
    {
        var data = GameProcess.FreshFolder();
        // The unreadable variant is JSON cut off in the middle of a number, and the fresh one gets
        // no progress file at all.
        if (contents != "fresh") File.WriteAllText(Path.Combine(data, "prefs.json"), contents == "with progress" ? Progress : "{\"Coins\": 43");
        // A log left by an earlier run, which anyone may write: the log of a read-only folder is stderr alone.
        var log = Path.Combine(data, "yearbook.log");
        File.WriteAllText(log, "an older run\n");
        File.SetUnixFileMode(log, (UnixFileMode)0b110_110_110);
        // Taken after the set-up and before the run, so a lock, temporary or log file the game
        // adds shows up as a difference.
        var before = Entries(data);
        var bytes = contents == "fresh" ? null : File.ReadAllBytes(Path.Combine(data, "prefs.json"));

        // Four seconds: past the first analytics event (the promotion download, 3 s into the menu), which used to stop the game.
        GameProcess.Result run = null!;
        // Root ignores permission bits, so the run has to be unprivileged for the read-only folder
        // to have any effect. The result leaves the callback through the captured variable.
        GameProcess.WhileReadOnly(data, () => run = GameProcess.Run(["--data-dir", data, "--frames", "240", "--fps", "60"], unprivileged: true));

        AssertPlayed(run);
        Assert.Equal(before, Entries(data));
        if (bytes != null) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(data, "prefs.json")));
        // Only a player who accepted the privacy policy has analytics to lose; without that answer none are written.
        if (contents == "with progress") Assert.Contains("analytics are off", run.Stderr);
        else Assert.False(File.Exists(Path.Combine(data, "analytics.jsonl")));
        // Unreadable progress has a notice of its own; the other two cases share the one about the
        // folder.
        Assert.Contains(contents == "with unreadable progress"
            ? "Notice: Your saved progress could not be read and is left untouched"
            : "Notice: Your progress cannot be saved: the data folder is not writable.", run.Stderr);
        if (contents == "with unreadable progress") Assert.Contains("the file is left untouched", run.Stderr);
        // One notice for one problem: a save that cannot happen is not also a save that failed.
        Assert.DoesNotContain("cannot be saved right now", run.Stderr);
        Assert.Equal("an older run\n", File.ReadAllText(Path.Combine(data, "yearbook.log")));
    }

    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_says_so_and_saves_nothing()
    {
        var data = GameProcess.FreshFolder();
        File.WriteAllText(Path.Combine(data, "prefs.json"), Progress);
        // The dump goes to a folder of its own, apart from the data folder this test process
        // holds.
        var dump = Path.Combine(GameProcess.FreshFolder(), "ui.json");

        // This test process is the first copy: it holds the folder.
        using (var first = DataFolderLock.Acquire(data))
        {
            Assert.True(first.Owned);
            // Two and a half seconds of play at a steady rate, so the toast has its time on screen under any load.
            var second = GameProcess.Run(Quick(data, "--ui-dump", dump, "--frames", "150", "--fps", "60"));
            AssertPlayed(second);
        }

        // Compared after the lock is released, and against the exact text, so any save by the
        // second copy would be seen.
        Assert.Equal(Progress, File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Contains(Toasts(dump), t => t.StartsWith("Another copy of Yearbook is using this data folder", StringComparison.Ordinal));
        Assert.Contains("this copy does not save progress", File.ReadAllText(Path.Combine(data, "yearbook.log")));
    }

    [Fact]
    public void Unreadable_progress_is_kept_aside_and_the_player_is_told_the_file_name()
    {
        var data = GameProcess.FreshFolder();
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Coins\": 43");
        var dump = Path.Combine(GameProcess.FreshFolder(), "ui.json");

        AssertPlayed(GameProcess.Run(Quick(data, "--ui-dump", dump)));

        // The game picks the end of the name, so the test finds the file by pattern. Single also
        // fails when more than one copy was set aside.
        var aside = Assert.Single(Directory.GetFiles(data, "prefs.json.corrupt-*"));
        Assert.Equal("{\"Coins\": 43", File.ReadAllText(aside));
        Assert.Contains(Toasts(dump), t => t.Contains(Path.GetFileName(aside)));
    }

    [Fact]
    public void One_odd_value_and_a_byte_order_mark_cost_only_that_value()
    {
        var data = GameProcess.FreshFolder();
        var prefs = Path.Combine(data, "prefs.json");
        // EF BB BF is the UTF-8 byte order mark. Progress has one closing brace, so the
        // replacement adds two entries at its end: a fraction, and a key that is the JSON escape
        // of half a surrogate pair.
        File.WriteAllBytes(prefs, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(Progress.Replace("}", ", \"Odd\": 1.5, \"\\ud800\": 1}"))]);

        var dump = Path.Combine(GameProcess.FreshFolder(), "ui.json");

        AssertPlayed(GameProcess.Run(["--data-dir", data, "--frames", "150", "--fps", "60", "--ui-dump", dump]));

        Assert.Contains("4321", Texts(dump, "label"));
        // A copy set aside would mean that the whole file had been given up for the sake of one
        // entry.
        Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));
        Assert.Contains("'Odd' is 1.5, not a whole number; dropped", File.ReadAllText(Path.Combine(data, "yearbook.log")));
    }

    [Fact]
    public void A_full_disk_under_the_log_does_not_stop_the_game_nor_its_exit()
    {
        var data = GameProcess.FreshFolder();
        // On Linux /dev/full opens normally and then fails each write with "no space left", so the
        // log breaks in use and not on opening.
        File.CreateSymbolicLink(Path.Combine(data, "yearbook.log"), "/dev/full");

        var run = GameProcess.Run(Quick(data));

        AssertPlayed(run);
        Assert.Contains("logging to stderr only", run.Stderr);
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "progress still saved");
        Assert.Empty(Directory.GetFiles(data, "*.tmp-*"));
    }

    [Fact]
    public void A_lone_surrogate_in_the_settings_costs_only_that_setting()
    {
        var data = GameProcess.FreshFolder();
        var settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, "{\"deviceModel\": \"\\ud800\", \"\\udc00\": 1, \"adAppId\": \"app-9\"}");

        var run = GameProcess.Run(Quick(data, "--settings", settings));

        AssertPlayed(run);
        // One line for the broken value and one for the broken key make 2; a third would mean that
        // the sound adAppId entry was refused as well.
        Assert.Equal(2, run.Stderr.Split('\n').Count(l => l.Contains("an entry with a broken character was ignored")));
    }

    /// <summary>
    /// The second value is text looked for in the first line of the error output.
    /// </summary>
    public static TheoryData<string, string> BadRecordings() => new()
    {
        { "record onto a folder", "cannot write the recording: " },
        { "record below a file", "cannot write the recording: " },
        { "replay a damaged frame", "is damaged at frame 2" },
    };

    [Theory]
    [MemberData(nameof(BadRecordings))]
    public void A_recording_that_cannot_be_written_or_is_damaged_exits_2_with_the_reason(string what, string reason)
    {
        var dir = GameProcess.FreshFolder();
        // In the second case plain.txt is a regular file used as if it were a folder, so no file
        // can be created below it.
        string[] args = what switch
        {
            "record onto a folder" => ["--record", dir],
            "record below a file" => ["--record", Path.Combine(WriteFile(dir, "plain.txt", [1]), "input.rec")],
            _ => ["--replay", DamagedRecording(dir)],
        };

        var run = GameProcess.Run(["--data-dir", Path.Combine(dir, "data"), "--frames", "5", .. args]);

        Assert.Equal(2, run.ExitCode);
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(reason, lines[0]);
        Assert.StartsWith("usage: Yearbook", lines[1]);
        Assert.DoesNotContain("   at ", run.Stderr);
    }

    private static string WriteFile(string dir, string name, byte[] bytes)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>Three frames, the second with a pointer that no mouse gives (not a number).</summary>
    internal static string DamagedRecording(string dir)
    {
        var path = Path.Combine(dir, "damaged.rec");
        // The recorder is disposed before the file is read back, so all its frames are on disk by
        // then.
        using (var rec = new InputRecorder(path, seed: 3))
            for (var i = 0; i < 3; i++) rec.Add(1f / 60, new InputFrame());
        var bytes = File.ReadAllBytes(path);
        const int header = 12, frame = 38;
        // The second frame starts at 12 + 38 = 50, and the float four bytes into it, at 54 to 57,
        // becomes NaN. The two sizes repeat the layout InputRecorder writes and must change with
        // it.
        BitConverter.GetBytes(float.NaN).CopyTo(bytes, header + frame + 4);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
