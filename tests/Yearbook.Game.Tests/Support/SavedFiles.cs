using System.Text.Json;

namespace Yearbook.Game.Tests.Support;

/// <summary>What a game left in its data folder: the saved progress and the analytics log.</summary>
public static class SavedFiles
{
    /// <summary>The saved progress, as written to prefs.json.</summary>
    public static JsonElement Prefs(string dataFolder) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "prefs.json"))).RootElement;

    /// <summary>True when analytics.jsonl holds a progression event of that name and status.</summary>
    public static bool HasProgression(string dataFolder, string name, string status) =>
        File.ReadAllLines(Path.Combine(dataFolder, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Any(e => e.GetProperty("type").GetString() == "progression" && e.GetProperty("name").GetString() == name
                && e.GetProperty("status").GetString() == status);
}
