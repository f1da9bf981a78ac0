namespace Yearbook.Game.Tests.Support;

/// <summary>A fresh data folder for prefs.json and analytics.jsonl, deleted with the test class.</summary>
public class TempDataFolder : IDisposable
{
    /// <summary>The folder (made on first use by the game).</summary>
    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "yearbook-level-" + Guid.NewGuid().ToString("N"));

    /// <inheritdoc />
    public void Dispose()
    {
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
