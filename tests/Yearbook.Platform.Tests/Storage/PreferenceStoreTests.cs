using System.Text;
using System.Text.Json;

namespace Yearbook.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "yb-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string PrefsPath => Path.Combine(_dir, FilePreferenceStore.FileName);

    private sealed class Writer : Component
    {
        public int Frame;
        protected internal override void OnUpdate()
        {
            if (++Frame == 3) Engine.Services.Prefs.SetInt("Coins", 250);
        }
    }

    [Fact]
    public void A_value_written_in_a_frame_is_on_disk_when_the_frame_ends_and_reads_back()
    {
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
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Equal("", again.GetString("Coins"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp-*"));
    }

    [Theory]
    [InlineData("{\"Coins\": 25")]
    [InlineData("not json at all")]
    [InlineData("{\"Coins\": true}")]
    [InlineData("{\"Coins\": 1.5}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_broken_file_is_kept_aside_logged_and_the_game_starts_from_defaults(string content)
    {
        using var host = new GameHost();
        File.WriteAllText(PrefsPath, content);
        var store = new FilePreferenceStore(_dir);
        Assert.False(store.HasKey("Coins"));
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.False(File.Exists(PrefsPath));
        Assert.True(Log.Contains("Preferences could not be read"));
        Assert.True(Log.Contains(Path.GetFileName(aside[0])));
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
        var store = new MemoryPreferenceStore();
        var e = Assert.Throws<PreferenceStoreException>(() => store.SetString(key, value));
        Assert.Contains(message, e.Message);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void An_unwritable_folder_loses_nothing_in_memory_and_saves_once_it_can()
    {
        using var host = new GameHost();
        // A file where the folder should be: nothing can be written below it.
        var blocked = Path.Combine(_dir, "data");
        File.WriteAllText(blocked, "in the way");
        var store = new FilePreferenceStore(blocked);
        store.SetInt("Coins", 40);
        store.Save();
        Assert.NotNull(store.LastSaveError);
        Assert.True(store.IsDirty);
        Assert.Equal(40, store.GetInt("Coins"));
        Assert.True(Log.Contains("Preferences could not be saved"));
        File.Delete(blocked);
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
        var again = new FilePreferenceStore(_dir);
        Assert.False(again.HasKey("A"));
        Assert.True(again.HasKey("B"));
        again.DeleteAll();
        again.Save();
        Assert.Equal("{}", Encoding.UTF8.GetString(File.ReadAllBytes(PrefsPath)).Replace(" ", "").Replace("\n", "").Replace("\r", ""));
    }
}
