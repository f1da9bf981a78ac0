/*
 * Two services are tested in this process without a window: the choice of the pictures folder, and
 * the copy of the progress made before a reset. The first is a plain function of its inputs, while
 * the second works on real files in a temporary folder that Dispose removes.
 */
using Yearbook.Desktop.Services;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

// Hosts and the log are process-wide, so this runs with the other tests that make hosts.
[Collection("window")]
public sealed class ReleaseServicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each gets a folder name of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "yearbook-release-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The pictures cases never create the folder, and deleting one that is missing would
        // throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The user-dirs text comes first, then the environment value, then Pictures in the home
    /// folder. A relative path is passed over, and $HOMEWORK is not read as $HOME followed by WORK.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", null, "/home/mia/Bilder")]
    [InlineData("# a comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/shots\"\n", null, "/data/shots")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"\n", null, "/home/mia")]
    [InlineData("XDG_PICTURES_DIR=\"relative/pics\"\n", null, "/home/mia/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$HOMEWORK\"\n", "/env/pics", "/env/pics")]
    [InlineData(null, "$HOME/Photos", "/home/mia/Photos")]
    [InlineData(null, null, "/home/mia/Pictures")]
    public void Screenshots_go_where_xdg_user_dir_finds_the_pictures_folder_else_to_Pictures(string? userDirs, string? environment, string expected)
    {
        Assert.Equal(expected, PicturesFolder.From(userDirs, environment, "/home/mia"));
    }

    [Fact]
    public void The_progress_is_copied_aside_with_what_the_last_frames_changed_before_a_reset()
    {
        using var host = new GameHost();
        Directory.CreateDirectory(_dir);
        var store = new FilePreferenceStore(_dir);
        var archive = new ProgressArchive(store);
        // With no progress yet there is nothing to copy: that is a success with a null name, not a
        // failure.
        Assert.True(archive.SetAside(out var none, out _));
        Assert.Null(none);

        // Nothing saves the store after this, so the coins can only reach the copy if SetAside
        // writes pending changes first.
        store.SetInt("Coins", 4321);
        Assert.True(archive.SetAside(out var first, out var problem));
        Assert.Null(problem);
        Assert.Contains("\"Coins\": 4321", File.ReadAllText(Path.Combine(_dir, first!)));
        Assert.True(archive.SetAside(out var second, out _));
        // Two copies made in quick succession need different names, or the later one would
        // overwrite the earlier.
        Assert.NotEqual(first, second);
        Assert.True(File.Exists(Path.Combine(_dir, FilePreferenceStore.FileName)));
    }
}
