using System.Text.Json;

namespace Yearbook.Platform;

/// <summary>
/// The format of prefs.json: one flat JSON object of integers and strings. Reading is forgiving per entry: a whole
/// number outside the 32-bit range is clamped to it, and an entry that is neither (a fraction, true, null, a list,
/// a broken character) is dropped with a reason while the rest is kept. Only a file that is not a JSON object
/// fails as a whole.
/// </summary>
public static class PreferencesFile
{
    /// <summary>The entries of a file; throws <see cref="JsonException"/> or <see cref="FormatException"/> when it is not a JSON object.</summary>
    public static List<KeyValuePair<string, object>> Parse(ReadOnlyMemory<byte> bytes, out List<string> dropped)
    {
        dropped = new List<string>();
        using var doc = JsonDocument.Parse(JsonFile.WithoutByteOrderMark(bytes));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        var read = new List<KeyValuePair<string, object>>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (!TryName(p, out var name))
            {
                dropped.Add($"an entry with a broken character in its name was dropped ({JsonFile.Excerpt(p)}).");
                continue;
            }
            var value = Value(p.Value, out var why);
            if (value == null) dropped.Add($"'{Log.Excerpt(name)}' {why}; dropped, the rest is kept.");
            else read.Add(new KeyValuePair<string, object>(name, value));
        }
        return read;
    }

    /// <summary>The file's bytes for the given entries, in key order (stable files diff well).</summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var key in keys)
            {
                if (values[key] is int i) w.WriteNumber(key, i);
                else w.WriteString(key, (string)values[key]);
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static bool TryName(JsonProperty p, out string name)
    {
        try
        {
            name = p.Name;
            return name.Length > 0 && MemoryPreferenceStore.IsWellFormed(name);
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape ("\ud800") parses but has no string form.
            name = string.Empty;
            return false;
        }
    }

    private static object? Value(JsonElement e, out string why)
    {
        why = string.Empty;
        switch (e.ValueKind)
        {
            case JsonValueKind.Number:
                if (e.TryGetInt32(out var i)) return i;
                if (e.TryGetDouble(out var d) && double.IsFinite(d) && Math.Floor(d) == d)
                    return (int)Math.Clamp(d, int.MinValue, int.MaxValue);
                why = $"is {JsonFile.Excerpt(e)}, not a whole number";
                return null;
            case JsonValueKind.String:
                try
                {
                    var s = e.GetString()!;
                    if (MemoryPreferenceStore.IsWellFormed(s)) return s;
                }
                catch (InvalidOperationException)
                {
                }
                why = "has a broken character";
                return null;
            default:
                why = $"is {JsonFile.Excerpt(e)}, neither a whole number nor a text";
                return null;
        }
    }
}
