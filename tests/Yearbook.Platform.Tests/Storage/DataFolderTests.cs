/*
 * Checks how the platform copes when its data folder is already claimed or cannot be written, and
 * how sparingly it reports that. xUnit builds a new instance for each test, so each gets its own
 * temporary folder, which Dispose removes. The lock and the file analytics run against real paths,
 * with a file or folder put in the way to force a failure. The notice test instead steps a
 * GameHost and reads the toasts on its screen.
 */
namespace Yearbook.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("yb-folder-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void One_copy_at_a_time_owns_a_data_folder_and_a_closed_copy_frees_it()
    {
        using (var first = DataFolderLock.Acquire(_dir))
        {
            Assert.True(first.Owned);
            // Claimed while the first lock is still held. Both are released at the end of this
            // block, so the third claim meets a free folder.
            using var second = DataFolderLock.Acquire(_dir);
            Assert.False(second.Owned);
            Assert.True(second.HeldElsewhere);
        }
        using var third = DataFolderLock.Acquire(_dir);
        Assert.True(third.Owned);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_not_taken_for_another_copy()
    {
        // A file where the folder should be: nothing can be made below it.
        var blocked = Path.Combine(_dir, "data");
        File.WriteAllText(blocked, "in the way");

        using var claim = DataFolderLock.Acquire(blocked);

        Assert.False(claim.Owned);
        Assert.False(claim.HeldElsewhere);
        Assert.NotNull(claim.Problem);
    }

    [Fact]
    public void Analytics_that_cannot_be_written_are_said_once_and_the_game_goes_on()
    {
        using var host = new GameHost();
        // Opening a folder as the log fails as a denied access, as a read-only folder does.
        Directory.CreateDirectory(Path.Combine(_dir, FileAnalytics.FileName));
        var analytics = new FileAnalytics(_dir);

        for (var i = 0; i < 5; i++) analytics.Design("Event " + i);

        Assert.Equal(5, analytics.Events.Count);
        Assert.Single(Log.Lines, l => l.Contains("Analytics could not be written") && l.Contains("analytics are off"));
    }

    [Fact]
    public void Analytics_in_memory_keep_only_the_latest_events()
    {
        var analytics = new RecordingAnalytics();
        for (var i = 0; i < RecordingAnalytics.Kept * 3; i++) analytics.Design("e", i);

        // Three times Kept events went in, so old ones must have been dropped. The lower bound of
        // three quarters leaves room for dropping them in batches.
        Assert.InRange(analytics.Events.Count, RecordingAnalytics.Kept * 3 / 4, RecordingAnalytics.Kept);
        Assert.Equal(RecordingAnalytics.Kept * 3 - 1, analytics.Events[^1].Value);
    }

    [Fact]
    public void Notices_reach_the_screen_one_a_frame_and_each_text_once()
    {
        using var host = new GameHost();
        host.Services.Notices.Post("Progress cannot be saved.");
        host.Services.Notices.Post("Progress cannot be saved.");
        host.Services.Notices.Post("Another copy is running.");

        host.Step();
        Assert.Equal(["Progress cannot be saved."], host.Ui.Toasts.Select(t => t.Text));
        host.Step();
        Assert.Equal(2, host.Ui.Toasts.Count);
        // One second short of PlayerNotices.Seconds both toasts are still up, and the repeated
        // text has not arrived as a third.
        host.StepSeconds(PlayerNotices.Seconds - 1);
        Assert.Equal(2, host.Ui.Toasts.Count);
    }
}
