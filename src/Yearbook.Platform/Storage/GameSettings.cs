using System.Text.Json;

namespace Yearbook.Platform;

/// <summary>
/// settings.json: outside addresses and ids, remote configuration values, the ad simulation and the device
/// model override. Every key is optional; an unknown key or a value of the wrong type is reported in one log
/// line and ignored.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The file name inside the config folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Address of the cross-promotion file.</summary>
    public string JsonLink { get; set; } = "https://yearbook-game.example/cp/cp.json";

    /// <summary>The privacy-policy page.</summary>
    public string PrivacyPolicyLink { get; set; } = "https://yearbook-game.example/privacy";

    /// <summary>The more-games page.</summary>
    public string MoreGamesLink { get; set; } = "https://yearbook-game.example/games";

    /// <summary>The game's own package name (store page, rating).</summary>
    public string PackageIdentifier { get; set; } = "com.yearbook.game";

    /// <summary>Ad network application id.</summary>
    public string AdAppId { get; set; } = "yb-app-0001";

    /// <summary>Ad network banner unit.</summary>
    public string AdMobBanner { get; set; } = "yb-banner-0001";

    /// <summary>Ad network interstitial unit.</summary>
    public string AdMobInterstitial { get; set; } = "yb-interstitial-0001";

    /// <summary>Ad network rewarded unit.</summary>
    public string AdMobRewarded { get; set; } = "yb-rewarded-0001";

    /// <summary>Ad network native unit.</summary>
    public string AdMobNative { get; set; } = "yb-native-0001";

    /// <summary>Ad mediation application key.</summary>
    public string MediationAppKey { get; set; } = "yb-mediation-key";

    /// <summary>Host the connectivity check pings.</summary>
    public string PingTarget { get; set; } = "127.0.0.1";

    /// <summary>Remote configuration values, e.g. "Ads" → "both".</summary>
    public Dictionary<string, string> RemoteConfig { get; set; } = new();

    /// <summary>Overrides the machine's model name, when set.</summary>
    public string? DeviceModel { get; set; }

    /// <summary>How the simulated ad providers behave.</summary>
    public AdSimulationSettings AdSimulation { get; set; } = new();

    /// <summary>
    /// Reads the settings file (at most <see cref="JsonFile.Limit"/> bytes); a missing file gives the defaults, a
    /// broken or oversized one the defaults and a log line, a broken entry its default and a log line.
    /// </summary>
    public static GameSettings Load(string? path)
    {
        if (path == null || !File.Exists(path)) return new GameSettings();
        ReadOnlyMemory<byte> bytes;
        try
        {
            bytes = JsonFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Settings {path} could not be read ({e.Message}); using defaults.");
            return new GameSettings();
        }
        return Parse(bytes, path);
    }

    /// <summary>Settings from a file's bytes; the source names the file in log lines.</summary>
    public static GameSettings Parse(ReadOnlyMemory<byte> json, string source)
    {
        var s = new GameSettings();
        try
        {
            using var doc = JsonDocument.Parse(JsonFile.WithoutByteOrderMark(json));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Write($"Settings {source}: not a JSON object, using defaults.");
                return s;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                try
                {
                    s.Apply(p, source);
                }
                catch (InvalidOperationException)
                {
                    // A lone surrogate escape ("\ud800") parses but has no string form.
                    Log.Write($"Settings {source}: an entry with a broken character was ignored ({JsonFile.Excerpt(p)}).");
                }
            }
        }
        catch (JsonException e)
        {
            Log.Write($"Settings {source} could not be read ({e.Message}); using defaults.");
        }
        return s;
    }

    private void Apply(JsonProperty p, string path)
    {
        string? Str() => p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
        void Wrong(string expected) => Log.Write($"Settings {path}: '{p.Name}' should be {expected}; ignored.");
        void SetStr(Action<string> set)
        {
            var v = Str();
            if (v == null) Wrong("a string"); else set(v);
        }
        switch (p.Name)
        {
            case "jsonLink": SetStr(v => JsonLink = v); break;
            case "privacyPolicyLink": SetStr(v => PrivacyPolicyLink = v); break;
            case "moreGamesLink": SetStr(v => MoreGamesLink = v); break;
            case "packageIdentifier": SetStr(v => PackageIdentifier = v); break;
            case "adAppId": SetStr(v => AdAppId = v); break;
            case "adMobBanner": SetStr(v => AdMobBanner = v); break;
            case "adMobInterstitial": SetStr(v => AdMobInterstitial = v); break;
            case "adMobRewarded": SetStr(v => AdMobRewarded = v); break;
            case "adMobNative": SetStr(v => AdMobNative = v); break;
            case "mediationAppKey": SetStr(v => MediationAppKey = v); break;
            case "pingTarget": SetStr(v => PingTarget = v); break;
            case "deviceModel": SetStr(v => DeviceModel = v); break;
            case "remoteConfig":
                if (p.Value.ValueKind != JsonValueKind.Object) { Wrong("an object of strings"); break; }
                foreach (var kv in p.Value.EnumerateObject())
                {
                    if (kv.Value.ValueKind == JsonValueKind.String) RemoteConfig[kv.Name] = kv.Value.GetString()!;
                    else Log.Write($"Settings {path}: remoteConfig '{kv.Name}' should be a string; ignored.");
                }
                break;
            case "adSimulation":
                if (p.Value.ValueKind != JsonValueKind.Object) { Wrong("an object"); break; }
                AdSimulation.Apply(p.Value, path);
                break;
            default:
                Log.Write($"Settings {path}: unknown key '{p.Name}' ignored.");
                break;
        }
    }
}
