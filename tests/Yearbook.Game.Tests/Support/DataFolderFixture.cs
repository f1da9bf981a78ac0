namespace Yearbook.Game.Tests.Support;

/// <summary>A test class whose games keep their files (prefs.json, analytics.jsonl) in a folder of its own, removed afterwards.</summary>
public abstract class DataFolderFixture : IDisposable
{
    /// <summary>The folder, under the system's temporary folder, unique to this test.</summary>
    protected string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "yearbook-test-" + Guid.NewGuid().ToString("N"));

    /// <inheritdoc />
    public void Dispose()
    {
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
