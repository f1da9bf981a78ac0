/*
 * Puts odd things under the names of the preference, settings and lock files and checks how each
 * reader reacts. The theories take their kinds from OddFiles.Kinds, which pairs a kind with the
 * words expected in the message, and OddFiles.Make creates it or returns false where it cannot.
 * Reads go through Soon, so one that blocks fails its test. The last two tests cover the data
 * folder's lock, which must neither claim ownership nor create anything through a link.
 */
namespace Yearbook.Platform.Tests.Storage;

/// <summary>Pipes, devices, folders and links where the game expects its files: refused at once, never waited on or replaced.</summary>
public sealed class OddFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one has a folder to itself.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("yb-odd-").FullName;

    public void Dispose()
    {
        // A failed clean-up of the temporary folder should not fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    // A read that blocks would hang the test run: give it five seconds and fail instead.
    private static T Soon<T>(Func<T> read)
    {
        var task = Task.Run(read);
        Assert.True(task.Wait(TimeSpan.FromSeconds(5)), "the read waited on the file instead of refusing it");
        return task.Result;
    }

    public static TheoryData<string, string> Kinds()
    {
        var data = new TheoryData<string, string>();
        foreach (var (kind, said) in OddFiles.Kinds) data.Add(kind, said);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reading_a_file_refuses_anything_but_a_regular_file_at_once(string kind, string said)
    {
        var path = Path.Combine(_dir, "prefs.json");
        if (!OddFiles.Make(kind, path)) return; // no device nodes without root

        // The exception is caught inside the task and returned as a value; thrown out of it, Wait
        // would wrap it in an AggregateException.
        var error = Soon(() => Record.Exception(() => JsonFile.Read(path)));

        var io = Assert.IsAssignableFrom<IOException>(error);
        Assert.Contains(said, io.Message);
        // For the link the check must look at the link itself, hence followLinks is false for that
        // kind alone.
        Assert.Contains("not a regular file", FileKinds.NotRegular(path, followLinks: kind != "link to a pipe"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Progress_in_an_odd_file_starts_from_defaults_in_memory_and_leaves_it_alone(string kind, string said)
    {
        var path = Path.Combine(_dir, FilePreferenceStore.FileName);
        if (kind == "folder" || !OddFiles.Make(kind, path)) return; // a folder is the full-disk case, tested with the store
        var notices = new PlayerNotices();

        var store = Soon(() => new FilePreferenceStore(_dir, notices));
        store.SetInt("Coins", 5);
        store.Save();

        // Save has to return quietly although nothing can be written; the value lives in memory
        // only.
        Assert.False(store.CanSave);
        // Still the same kind of thing, so saving did not put a regular file in its place.
        Assert.Equal(kind == "link to a pipe" ? FileKind.Link : kind == "pipe" ? FileKind.Pipe : FileKind.Device, FileKinds.Of(path, followLinks: false));
        // No temporary or backup file may appear beside it; names ending in .target are left out
        // of the count.
        Assert.Equal(["prefs.json"], Directory.GetFiles(_dir).Select(Path.GetFileName).Where(n => !n!.EndsWith(".target")));
        var notice = Assert.Single(notices.Posted);
        Assert.Contains(said, notice);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Settings_in_an_odd_file_are_the_defaults(string kind, string said)
    {
        var path = Path.Combine(_dir, GameSettings.FileName);
        if (!OddFiles.Make(kind, path)) return;
        using var host = new GameHost();

        var settings = Soon(() => GameSettings.Load(path));

        Assert.Equal(new GameSettings().JsonLink, settings.JsonLink);
        if (kind != "folder") Assert.Contains(Log.Lines, l => l.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_named_like_the_lock_makes_no_owner_and_says_so_truly()
    {
        Directory.CreateDirectory(Path.Combine(_dir, DataFolderLock.FileName));

        using var first = DataFolderLock.Acquire(_dir);
        using var second = DataFolderLock.Acquire(_dir);

        // Both claims are open at once, yet the second must give the same answer as the first: a
        // folder is not a lock held by another owner.
        foreach (var claim in new[] { first, second })
        {
            Assert.False(claim.Owned);
            Assert.False(claim.HeldElsewhere);
            Assert.False(claim.ReadOnly);
            Assert.Equal("Your progress cannot be saved: yearbook.lock in the data folder cannot be used (it is a folder, not a file).", claim.Notice);
        }
    }

    [Fact]
    public void A_lock_that_is_a_link_is_never_followed()
    {
        var elsewhere = Path.Combine(_dir, "elsewhere");
        var data = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        // The link's target does not exist, so opening the lock for creation through the link
        // would make that file outside the data folder.
        File.CreateSymbolicLink(Path.Combine(data, DataFolderLock.FileName), elsewhere);

        using var claim = DataFolderLock.Acquire(data);

        Assert.False(claim.Owned);
        Assert.False(File.Exists(elsewhere), "the lock made a file where its link points");
    }
}
