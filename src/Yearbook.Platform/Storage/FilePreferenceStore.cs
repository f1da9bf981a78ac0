using System.Text.Json;

namespace Yearbook.Platform;

/// <summary>
/// The preference store on disk: one flat JSON object (key → integer or string) in prefs.json, written
/// atomically. The host saves at the end of every frame that changed something, and on quit. An unreadable
/// file is kept aside with one log line and the game starts from defaults.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Opens (or starts) the store in a data folder.</summary>
    public FilePreferenceStore(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        Load();
    }

    /// <summary>Full path of the file.</summary>
    public string Path { get; }

    /// <summary>The last save error, or null when the last save worked.</summary>
    public string? LastSaveError { get; private set; }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            var read = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                read[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.Number when p.Value.TryGetInt32(out var i) => i,
                    JsonValueKind.String => p.Value.GetString()!,
                    _ => throw new FormatException($"'{p.Name}' is neither an integer nor a string"),
                };
            }
            foreach (var kv in read) Values[kv.Key] = kv.Value;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Values.Clear();
            string where;
            try { where = AtomicFile.KeepAside(Path); }
            catch (IOException) { where = "(could not move it)"; }
            Log.Write($"Preferences could not be read ({e.Message}); kept aside as {where}, starting from defaults.");
        }
    }

    /// <inheritdoc />
    public override void Save()
    {
        if (!IsDirty) return;
        try
        {
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                foreach (var kv in Values.OrderBy(k => k.Key, StringComparer.Ordinal))
                {
                    if (kv.Value is int i) w.WriteNumber(kv.Key, i);
                    else w.WriteString(kv.Key, (string)kv.Value);
                }
                w.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(Path, ms.ToArray());
            IsDirty = false;
            LastSaveError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the values in memory and dirty, so the next frame tries again; say so once per error.
            var message = $"Preferences could not be saved to {Path}: {e.Message}";
            if (message != LastSaveError) Log.Write(message);
            LastSaveError = message;
        }
    }
}
