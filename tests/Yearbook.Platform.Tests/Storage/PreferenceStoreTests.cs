/*
 * Checks that game preferences survive on disk: when they are written, how damaged or hostile
 * content is handled, and what a failed save leaves behind. Most tests put a file in a private
 * temporary folder, open a FilePreferenceStore on it, then look at both the store's values and the
 * folder's contents, since leftover or moved files are part of the behaviour. Reading back goes
 * through a second store on the same folder, so a value held only in memory cannot pass. The two
 * tests at the end feed generated bytes to the parser alone and then to the whole store.
 */
using System.Text;
using System.Text.Json;

namespace Yearbook.Platform.Tests.Storage;

/// <summary>
/// xUnit creates a new instance for each test case, so each theory row gets its own folder from the
/// constructor and has it removed by Dispose.
/// </summary>
public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The random name keeps cases apart when test classes run in parallel or an earlier run left
    /// its folder behind.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "yb-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that is still in use must not turn a passed test into a failed one, so an
        // IOException is swallowed; other exception types still surface.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The name comes from the store's own constant, but several tests search for
    /// "prefs.json.corrupt-*" literally, so renaming the file means changing those patterns as
    /// well.
    /// </summary>
    private string PrefsPath => Path.Combine(_dir, FilePreferenceStore.FileName);

    /// <summary>
    /// Changes a preference from inside a frame, through the engine's current services as game code
    /// would, rather than through the store the test created.
    /// </summary>
    private sealed class Writer : Component
    {
        public int Frame;
        protected internal override void OnUpdate()
        {
            // The counter is raised before the comparison, so the write happens in the third
            // update: two frames leave it at 2 and store nothing.
            if (++Frame == 3) Engine.Services.Prefs.SetInt("Coins", 250);
        }
    }

    /// <summary>
    /// No step here calls Save. The first value has to be written by the end of the third frame,
    /// and the second, set after the last frame, by disposing the host.
    /// </summary>
    [Fact]
    public void A_value_written_in_a_frame_is_on_disk_when_the_frame_ends_and_reads_back()
    {
        // The block ends before the folder is opened again, because the host's disposal is what
        // puts "Name" on disk.
        using (var host = new GameHost(services: new Platform.Services { Prefs = new FilePreferenceStore(_dir) }))
        {
            var writer = new SceneObject("writer").AddComponent<Writer>();
            host.StepFrames(2);
            Assert.False(File.Exists(PrefsPath));
            host.Step();
            using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
            Assert.Equal(250, doc.RootElement.GetProperty("Coins").GetInt32());
            host.Services.Prefs.SetString("Name", "Mia ✓ 😀");
        }
        var again = new FilePreferenceStore(_dir);
        Assert.Equal(250, again.GetInt("Coins"));
        Assert.Equal("Mia ✓ 😀", again.GetString("Name"));
        // A missing key gives the caller's default, while a key holding a number gives an empty
        // string when read as text, not "250".
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Equal("", again.GetString("Coins"));
        // Saving goes through a file with a ".tmp-" suffix; none may remain after successful
        // saves.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp-*"));
    }

    /// <summary>
    /// The rows are a truncated object, plain text, valid JSON whose root is not an object, and a
    /// file of no length. All four must take the same path.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\": 25")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_broken_file_is_kept_aside_logged_and_the_game_starts_from_defaults(string content)
    {
        using var host = new GameHost();
        File.WriteAllText(PrefsPath, content);
        var notices = new PlayerNotices();
        var store = new FilePreferenceStore(_dir, notices);
        Assert.False(store.HasKey("Coins"));
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        // Assert.Single returns the one element, so this demands exactly one notice and that it
        // names the file the player's data was moved to.
        Assert.Contains(Path.GetFileName(aside[0]), Assert.Single(notices.Posted));
        // The damaged content is kept unchanged, so it could still be recovered by hand.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.False(File.Exists(PrefsPath));
        Assert.True(Log.Contains("Preferences could not be read"));
        Assert.True(Log.Contains(Path.GetFileName(aside[0])));
        // The store must stay usable after the damage: a new value is saved under the normal name,
        // which the move has left free.
        store.SetInt("Coins", 5);
        store.Save();
        Assert.Equal(5, new FilePreferenceStore(_dir).GetInt("Coins"));
    }

    [Theory]
    [InlineData("empty key", "cannot be empty")]
    [InlineData("half a character in the key", "broken character")]
    [InlineData("half a character in the value", "broken character")]
    public void A_key_or_value_that_cannot_be_stored_fails_with_a_clear_message(string what, string message)
    {
        // Built here: half characters do not survive as test-case data.
        var (key, value) = what switch
        {
            "empty key" => ("", "x"),
            "half a character in the key" => ("\ud800", "x"),
            _ => ("Name", "bad \udc00 text"),
        };
        // The memory store is enough here, as the key and value are checked when they are set and
        // no file is involved.
        var store = new MemoryPreferenceStore();
        var e = Assert.Throws<PreferenceStoreException>(() => store.SetString(key, value));
        Assert.Contains(message, e.Message);
        // The refusal must come before the store is marked as changed, or a rejected value would
        // still cause a save.
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void An_unwritable_folder_loses_nothing_in_memory_and_saves_once_it_can()
    {
        using var host = new GameHost();
        // A file where the folder should be: nothing can be written below it.
        var blocked = Path.Combine(_dir, "data");
        // The store is pointed at this path as if it were a folder, so creating it or anything
        // below it fails until the file is deleted.
        File.WriteAllText(blocked, "in the way");
        var store = new FilePreferenceStore(blocked);
        store.SetInt("Coins", 40);
        store.Save();
        // A failed save is reported through LastSaveError and not by an exception. The store stays
        // dirty, which is what lets a later save write the value.
        Assert.NotNull(store.LastSaveError);
        Assert.True(store.IsDirty);
        Assert.Equal(40, store.GetInt("Coins"));
        Assert.True(Log.Contains("Preferences could not be saved"));
        File.Delete(blocked);
        // Nothing is set again between the two saves: the retry writes the value kept in memory,
        // creates the folder and clears the error.
        store.Save();
        Assert.Null(store.LastSaveError);
        Assert.Equal(40, new FilePreferenceStore(blocked).GetInt("Coins"));
    }

    [Fact]
    public void Deleting_keys_reaches_the_disk()
    {
        var store = new FilePreferenceStore(_dir);
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.Save();
        store.DeleteKey("A");
        store.Save();
        // A fresh store shows that the deletion itself was written; asking the first one would
        // only show its memory.
        var again = new FilePreferenceStore(_dir);
        Assert.False(again.HasKey("A"));
        Assert.True(again.HasKey("B"));
        again.DeleteAll();
        again.Save();
        // Whitespace is removed so that the writer's formatting does not matter. Decoding the
        // bytes this way keeps a byte order mark, so one at the start would fail the comparison.
        Assert.Equal("{}", Encoding.UTF8.GetString(File.ReadAllBytes(PrefsPath)).Replace(" ", "").Replace("\n", "").Replace("\r", ""));
    }

    /// <summary>
    /// Each row is raw JSON for one entry and what should remain of it, with null meaning dropped.
    /// Whole numbers outside the int range are clamped, so 99999999999 becomes 2147483647, and 5.0
    /// counts as the whole number 5. A fraction such as 1.5 is dropped rather than rounded, and so
    /// is 1e400, which is too large even for a double.
    /// </summary>
    [Theory]
    [InlineData("1.5", null)]
    [InlineData("true", null)]
    [InlineData("null", null)]
    [InlineData("[1]", null)]
    [InlineData("{\"a\": 1}", null)]
    [InlineData("\"\\ud800\"", null)]
    [InlineData("\"ok \\ud83d\\ude00\"", "ok 😀")]
    [InlineData("99999999999", int.MaxValue)]
    [InlineData("-99999999999", int.MinValue)]
    [InlineData("1e400", null)]
    [InlineData("5.0", 5)]
    [InlineData("-7", -7)]
    public void One_unexpected_value_is_dropped_or_clamped_and_the_rest_is_kept(string json, object? expected)
    {
        using var host = new GameHost();
        var notices = new PlayerNotices();
        File.WriteAllText(PrefsPath, $"{{\"Coins\": 4200, \"Odd\": {json}, \"\\ud800\": 3, \"Name\": \"Mia\"}}");

        var store = new FilePreferenceStore(_dir, notices);

        Assert.Equal(4200, store.GetInt("Coins"));
        Assert.Equal("Mia", store.GetString("Name"));
        Assert.Equal(expected != null, store.HasKey("Odd"));
        if (expected is int i) Assert.Equal(i, store.GetInt("Odd"));
        if (expected is string text) Assert.Equal(text, store.GetString("Odd"));
        // Coins and Name remain in every row. A kept Odd makes three keys; a dropped one leaves
        // two, and the added 1 brings the sum back to three.
        Assert.Equal(3, store.Keys.Count + (expected == null ? 1 : 0));
        Assert.True(Log.Contains("broken character in its name was dropped"));
        if (expected == null) Assert.True(Log.Contains("'Odd'"), string.Join("\n", Log.Lines));
        // One bad entry is not a broken file: it is logged, but the file is not set aside and the
        // player is not told.
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Empty(notices.Posted);
    }

    [Fact]
    public void A_save_cut_off_by_a_kill_leaves_nothing_behind_at_the_next_start()
    {
        using var host = new GameHost();
        File.WriteAllText(PrefsPath, "{\"Coins\": 8}");
        // This imitates a process that died halfway through writing. The suffix differs from this
        // process's own unless its id happens to be 99999, so cleaning up must go by the pattern.
        File.WriteAllText(PrefsPath + ".tmp-99999", "{\"Coi");

        Assert.Equal(8, new FilePreferenceStore(_dir).GetInt("Coins"));
        // Opening alone removes the leftover, with no save needed, and the real file stays.
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(_dir));

        // A copy that does not own the folder leaves another's temporary file alone.
        File.WriteAllText(PrefsPath + ".tmp-99999", "{\"Coi");
        _ = new FilePreferenceStore(_dir, readOnly: true);
        // Both the preferences and the temporary file are still there, as the latter may belong to
        // the running owner of the folder.
        Assert.Equal(2, Directory.GetFileSystemEntries(_dir).Length);
    }

    [Fact]
    public void A_byte_order_mark_before_the_file_is_skipped()
    {
        // EF BB BF is the UTF-8 byte order mark, which some editors put before the text. It must
        // not make the file count as broken.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"Coins\": 31}"u8]);

        Assert.Equal(31, new FilePreferenceStore(_dir).GetInt("Coins"));
        Assert.Single(Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_file_past_the_size_limit_is_kept_aside_without_being_read_whole()
    {
        using var host = new GameHost();
        // SetLength gives the file its size without writing content from the test, at exactly one
        // byte over the limit.
        using (var fs = File.Create(PrefsPath)) fs.SetLength(JsonFile.Limit + 1);

        var store = new FilePreferenceStore(_dir);

        Assert.Empty(store.Keys);
        Assert.NotNull(store.KeptAside);
        // The length is compared to show that the file was moved whole and not cut down to the
        // limit.
        Assert.Equal(JsonFile.Limit + 1, new FileInfo(store.KeptAside).Length);
        Assert.True(Log.Contains("larger than"));
    }

    [Fact]
    public void A_store_that_does_not_own_the_folder_reads_it_but_never_writes_nor_moves_it()
    {
        using var host = new GameHost();
        File.WriteAllText(PrefsPath, "{\"Coins\": 90}");
        // Read-only concerns the disk alone: changes work in memory for this store, and Save
        // returns without writing them.
        var readOnly = new FilePreferenceStore(_dir, readOnly: true);
        readOnly.SetInt("Coins", 5);
        readOnly.Save();
        Assert.Equal(5, readOnly.GetInt("Coins"));
        Assert.Equal("{\"Coins\": 90}", File.ReadAllText(PrefsPath));

        File.WriteAllText(PrefsPath, "{broken");
        var broken = new FilePreferenceStore(_dir, readOnly: true);
        broken.SetInt("Coins", 5);
        broken.Save();
        // A broken file still gives an empty start in read-only mode, so the only key is the one
        // set here.
        Assert.Equal(["Coins"], broken.Keys);
        Assert.Equal("{broken", File.ReadAllText(PrefsPath));
        // One file in the folder means no ".corrupt-" copy and no temporary file was made.
        Assert.Single(Directory.GetFiles(_dir));
    }

    /// <summary>
    /// Follows how often a save is tried: SaveIfDue tries once for each change, while Save tries
    /// regardless. The failure count goes 1, 2, 3 accordingly.
    /// </summary>
    [Fact]
    public void A_failed_save_leaves_no_temporary_file_tells_the_player_once_and_waits_for_the_next_change()
    {
        using var host = new GameHost();
        // A folder where the file should be: the rename cannot replace it.
        Directory.CreateDirectory(PrefsPath);
        var notices = new PlayerNotices();
        var store = new FilePreferenceStore(_dir, notices);
        store.SetInt("Coins", 40);

        // Only the first of the ten calls attempts the save. Without that wait, a lasting fault
        // would cost a disk access and a failure in every frame.
        for (var frame = 0; frame < 10; frame++) store.SaveIfDue();
        Assert.Equal(1, store.FailedSaves);
        // The single entry is the blocking folder itself, so the temporary file was removed after
        // the rename failed.
        Assert.Single(Directory.GetFileSystemEntries(_dir));
        store.SetInt("Coins", 41);
        store.SaveIfDue();
        store.SaveIfDue();
        Assert.Equal(2, store.FailedSaves);
        // Two saves have failed by now, yet the player has been told once.
        Assert.Single(notices.Posted);
        Assert.Contains("cannot be saved", notices.Posted[0]);

        // Quitting tries once more whatever happened before.
        store.Save();
        Assert.Equal(3, store.FailedSaves);
        Assert.Single(Directory.GetFileSystemEntries(_dir));
    }

    /// <summary>
    /// Needs Linux, where /dev/full accepts being opened but fails each write with "no space left
    /// on device".
    /// </summary>
    [Fact]
    public void A_full_disk_fails_the_save_keeps_the_old_file_and_removes_the_temporary_one()
    {
        using var host = new GameHost();
        File.WriteAllText(PrefsPath, "{\"Coins\": 12}");
        var store = new FilePreferenceStore(_dir);
        // The temporary file lands on a full device.
        File.CreateSymbolicLink(PrefsPath + ".tmp-" + Environment.ProcessId, "/dev/full");
        store.SetInt("Coins", 13);

        // Another program writing to the same device at that moment must not turn the full disk into "in use".
        using (new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            store.Save();

        Assert.Equal(1, store.FailedSaves);
        Assert.Contains("No space left", store.LastSaveError);
        // The old file is intact because it is only replaced after the temporary one has been
        // written completely.
        Assert.Equal("{\"Coins\": 12}", File.ReadAllText(PrefsPath));
        Assert.Single(Directory.GetFileSystemEntries(_dir));
        // The failed save removed the link, so this attempt writes an ordinary temporary file and
        // succeeds with the value still in memory.
        store.Save();
        Assert.Equal(13, new FilePreferenceStore(_dir).GetInt("Coins"));
    }

    /// <summary>
    /// Checks two things for generated input: the parser either refuses with one of two expected
    /// exceptions, or returns entries that can be written and parsed again without loss.
    /// </summary>
    [Fact]
    public void Any_file_gives_entries_that_save_and_read_back_the_same_or_a_clean_refusal()
    {
        byte[][] seeds =
        [
            "{\"Coins\": 1000, \"Pacifier\": 10, \"TimeString\": \"86400\", \"mode0\": 1}"u8.ToArray(),
            PreferencesFile.Write(new Dictionary<string, object> { ["Coins"] = -5, ["Name"] = "Zoë 😀", ["currentLevel"] = int.MaxValue }),
            "{}"u8.ToArray(),
        ];

        Fuzz.Bytes(seeds, Fuzz.JsonTokens).Sample(bytes =>
        {
            List<KeyValuePair<string, object>> entries;
            try
            {
                entries = PreferencesFile.Parse(bytes, out _);
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or FormatException)
            {
                // Refusing is a valid outcome and ends the case. Any other exception type passes
                // the filter and fails the test.
                return;
            }
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (k, v) in entries)
            {
                Assert.True(v is int || v is string s && MemoryPreferenceStore.IsWellFormed(s));
                Assert.True(k.Length > 0 && MemoryPreferenceStore.IsWellFormed(k));
                // If a name occurs more than once in the list, the later entry wins, so the
                // comparison below is made on unique keys.
                values[k] = v;
            }
            var again = PreferencesFile.Parse(PreferencesFile.Write(values), out var dropped);
            Assert.Empty(dropped);
            // Both sides are sorted by ordinal key, so the order in which entries are written is
            // not part of the check.
            Assert.Equal(values.OrderBy(kv => kv.Key, StringComparer.Ordinal), again.OrderBy(kv => kv.Key, StringComparer.Ordinal));
        }, iter: Fuzz.Cases);
    }

    [Fact]
    public void Any_file_on_disk_opens_either_in_place_or_kept_aside_whole()
    {
        using var host = new GameHost();
        byte[][] seeds = ["{\"Coins\": 1000, \"Name\": \"Mia\", \"mode0\": 1}"u8.ToArray()];
        // The counter gives each case its own folder. It is raised without locking, which is one
        // reason the sampling below is held to one thread.
        var folder = 0;

        // Through the real file and folder, so fewer cases: each one writes, opens and moves files.
        Fuzz.Bytes(seeds, Fuzz.JsonTokens).Sample(bytes =>
        {
            var dir = Path.Combine(_dir, (++folder).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, FilePreferenceStore.FileName);
            File.WriteAllBytes(path, bytes);

            var store = new FilePreferenceStore(dir);

            // The two permitted outcomes: the file stays in place with its bytes untouched, or it
            // is moved whole and the store starts empty. Opening must not rewrite a file, even
            // when entries in it were dropped.
            if (store.KeptAside == null) Assert.Equal(bytes, File.ReadAllBytes(path));
            else
            {
                Assert.Empty(store.Keys);
                Assert.Equal(bytes, File.ReadAllBytes(store.KeptAside));
                Assert.False(File.Exists(path));
            }
            Directory.Delete(dir, recursive: true);
        }, iter: 500, threads: 1);
    }
}
