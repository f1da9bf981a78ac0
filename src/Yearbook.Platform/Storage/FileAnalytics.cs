using System.Text.Json;

namespace Yearbook.Platform;

/// <summary>Analytics written to analytics.jsonl in the data folder, one JSON object a line; a file that cannot be written turns them off.</summary>
public sealed class FileAnalytics : RecordingAnalytics
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private bool _failed;
    private bool _checked;

    /// <summary>Appends to the log in a data folder (which the caller has made).</summary>
    public FileAnalytics(string dataFolder) => _path = Path.Combine(dataFolder, FileName);

    /// <inheritdoc />
    protected override void Record(AnalyticsEvent e)
    {
        base.Record(e);
        if (_failed) return;
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("type", e.Type);
            if (e.Status != null) w.WriteString("status", e.Status);
            w.WriteString("name", e.Name);
            if (e.Value.HasValue) w.WriteNumber("value", e.Value.Value);
            if (e.AdType != null) w.WriteString("adType", e.AdType);
            if (e.Provider != null) w.WriteString("provider", e.Provider);
            if (e.Placement != null) w.WriteString("placement", e.Placement);
            w.WriteNumber("t", e.Time);
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        try
        {
            // A pipe in the file's place would stop the game at the first event; a folder or socket is no log.
            if (!_checked && FileKinds.Of(_path) is var kind && kind is FileKind.Pipe or FileKind.Socket or FileKind.Folder)
                throw new IOException($"it is {FileKinds.Describe(kind)}, not a file");
            _checked = true;
            using var fs = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            fs.Write(ms.GetBuffer(), 0, (int)ms.Length);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Analytics are not worth stopping the game for: say so once and keep them in memory only.
            Log.Write($"Analytics could not be written to {_path} ({ex.Message}); analytics are off for this run.");
            _failed = true;
        }
    }
}
