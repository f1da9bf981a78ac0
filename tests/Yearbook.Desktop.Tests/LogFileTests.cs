/*
 * Drives LogFile through the process-wide Log and then examines the files on disk: turning over at
 * the size limit, appending only, and a disk that is full. Creating a LogFile is what connects
 * Log.Write to the folder, and the files are read after it has been disposed.
 */
using Yearbook.Desktop.Services;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

// The log is process-wide, so this runs with the other tests that write to it.
[Collection("window")]
public sealed class LogFileTests
{
    private readonly string _dir = GameProcess.FreshFolder();

    private string LogPath => Path.Combine(_dir, LogFile.FileName);

    [Fact]
    public void A_log_past_its_size_becomes_the_one_old_copy_at_start_and_while_running()
    {
        // Exactly at the limit, so the file is already due to be turned over when the log opens.
        File.WriteAllText(LogPath, new string('x', (int)LogFile.MaxBytes));
        File.WriteAllText(LogPath + ".1", "the oldest, dropped");

        using (var log = new LogFile(_dir))
        {
            Assert.Equal(LogFile.MaxBytes, new FileInfo(log.OldPath).Length);
            var line = new string('y', 4000);
            for (var i = 0; i < 600; i++) Log.Write(line);
        }

        Assert.InRange(new FileInfo(LogPath).Length, 1, LogFile.MaxBytes);
        // The old copy may pass the limit by about two of the 4000-character lines, since a line
        // is not split to fit.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, LogFile.MaxBytes, LogFile.MaxBytes + 8000);
        // A leading year means timestamped lines, so the x-filled copy from the start has itself
        // been replaced by a later turnover.
        Assert.StartsWith(DateTime.Now.Year.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(LogPath + ".1"));
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    [Fact]
    public void A_copy_that_does_not_own_the_folder_appends_without_turning_the_log_over()
    {
        File.WriteAllText(LogPath, new string('x', (int)LogFile.MaxBytes));

        using (new LogFile(_dir, rotates: false)) Log.Write("from the second copy");

        Assert.False(File.Exists(LogPath + ".1"));
        Assert.EndsWith("from the second copy\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_full_disk_leaves_stderr_only_and_closing_never_throws()
    {
        File.CreateSymbolicLink(LogPath, "/dev/full");
        var errors = new StringWriter();
        var stderr = Console.Error;
        // Console.Error belongs to the whole process and is put back in the finally, even when the
        // log throws.
        Console.SetError(errors);
        try
        {
            var log = new LogFile(_dir);
            // More than the writer's buffer, so the flush at closing meets the full disk too.
            for (var i = 0; i < 20; i++) Log.Write(new string('z', 1000));
            log.Dispose();
        }
        finally
        {
            Console.SetError(stderr);
        }

        Assert.Single(errors.ToString().Split('\n'), l => l.Contains("could not be written") && l.Contains("logging to stderr only"));
        // Despite the failing file, all 20 lines reach stderr, where they carry no timestamp in
        // front.
        Assert.Equal(20, errors.ToString().Split('\n').Count(l => l.StartsWith("zzz", StringComparison.Ordinal)));
    }
}
