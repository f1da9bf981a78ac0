using System.Text.Json;

namespace Yearbook.Platform;

/// <summary>The simulated ad providers: how long an ad takes to load, how often one is available, video length.</summary>
public sealed class AdSimulationSettings
{
    /// <summary>Seconds an ad takes to load.</summary>
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>Chance 0–1 that a load finds an ad.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Length of a rewarded video in seconds.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>The advertisers the ads show; the game sets its own (not read from the settings file).</summary>
    public IReadOnlyList<AdCreative> Creatives { get; set; } = [];

    internal void Apply(JsonElement e, string path)
    {
        foreach (var p in e.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetSingle(out var v) || v < 0)
            {
                Log.Write($"Settings {path}: adSimulation '{p.Name}' should be a non-negative number; ignored.");
                continue;
            }
            switch (p.Name)
            {
                case "loadSeconds": LoadSeconds = v; break;
                case "fillRate": FillRate = Math.Clamp(v, 0f, 1f); break;
                case "videoSeconds": VideoSeconds = v; break;
                default: Log.Write($"Settings {path}: unknown key 'adSimulation.{p.Name}' ignored."); break;
            }
        }
    }
}
