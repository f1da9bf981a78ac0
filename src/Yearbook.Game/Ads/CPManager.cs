using System.Collections;
using System.Security.Cryptography;
using System.Text.Json;
using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// Cross-promotion: downloads the promotion file, saves it as "cp.json" in the data folder, picks this game's
/// promotion from its selection table and downloads the promoted game's two pictures. Every step reports a
/// design event; failures are silent to the player and leave the panels on their built-in list.
/// </summary>
public sealed partial class CPManager : Component
{
    /// <summary>This game's slot in the file's "CPIndex" table.</summary>
    public const int CP_GAME_INDEX = 3;

    /// <summary>The file name of the saved promotion file.</summary>
    public const string FileName = "cp.json";

    /// <summary>The single manager.</summary>
    public static CPManager? Instance;

    /// <summary>The small panel's downloaded picture, or null.</summary>
    public Sprite? smallCP;

    /// <summary>The large panel's downloaded picture, or null.</summary>
    public Sprite? largeCP;

    /// <summary>The file's promotable games.</summary>
    public CP[] crossPromotionData = [];

    /// <summary>The file's selection table.</summary>
    public int[] CPIndex = [];

    /// <summary>The chosen entry of <see cref="crossPromotionData"/>.</summary>
    public int gameToPromote = -1;

    /// <summary>Address of the promotion file.</summary>
    public string jsonLink = Engine.Services.Settings.JsonLink;

    private static readonly JsonSerializerOptions ReadOptions = new() { IncludeFields = true };

    static CPManager() => StaticReset.Register(() => Instance = null);

    /// <summary>Where the promotion file is saved.</summary>
    public static string FilePath => Path.Combine(Engine.Services.Device.DataFolder, FileName);

    /// <inheritdoc />
    protected override void OnCreate() => Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <inheritdoc />
    protected override void OnStart() => StartRoutine(Download(jsonLink));

    private IEnumerator Download(string link)
    {
        yield return Wait.Seconds(3f);
        Design("CP : Start");
        var web = WebRequests.Current;
        var task = web.DownloadFile(link, FilePath);
        yield return Wait.Until(() => task.IsCompleted);
        var result = task.Result;
        if (!result.Success)
        {
            Log.Write("CP: the promotion file could not be downloaded: " + result.Error);
            Design("CP : ErrorDownloadingFile");
            yield break;
        }
        Design("CP : FileSuccessfullyDownloaded");
        if (!DeserializeJson(FilePath))
        {
            Design("CP : UnableToDeserializeJson");
            yield break;
        }
        Design("CP : DeserializeJsonSucess");
        if (CPIndex.Length <= CP_GAME_INDEX || CPIndex[CP_GAME_INDEX] < 0 || CPIndex[CP_GAME_INDEX] >= crossPromotionData.Length)
        {
            Log.Write("CP: the file has no promotion for this game's slot " + CP_GAME_INDEX + "; the panels keep their own list.");
            yield break;
        }
        gameToPromote = CPIndex[CP_GAME_INDEX];
        var game = crossPromotionData[gameToPromote];
        StartRoutine(DownloadPicture(game.largeCpLink, large: true));
        yield return Wait.NextFrame;
        StartRoutine(DownloadPicture(game.smallCpLink, large: false));
        yield return Wait.NextFrame;
    }

    private IEnumerator DownloadPicture(string? link, bool large)
    {
        var task = WebRequests.Current.DownloadPicture(link ?? string.Empty, large ? "CP Large" : "CP Small");
        yield return Wait.Until(() => task.IsCompleted);
        var result = task.Result;
        if (!result.Success)
        {
            Log.Write("CP: the " + (large ? "large" : "small") + " picture could not be downloaded: " + result.Error);
            Design(large ? "CP : LargeCPDownloadFailed" : "CP : SmallCPDownloadFailed");
            yield break;
        }
        if (large) largeCP = result.Picture;
        else smallCP = result.Picture;
        Design(large ? "CP : LargeCPDownloadFSuccess" : "CP : SmallCPDownloadFSuccess");
    }

    /// <summary>
    /// Reads the saved promotion file into the manager; false when there is none or it does not parse. The log
    /// gets the file's size and hash rather than its body, which comes from outside and can be a megabyte.
    /// </summary>
    public bool DeserializeJson(string path)
    {
        if (!File.Exists(path)) return false;
        ReadOnlyMemory<byte> bytes;
        try
        {
            bytes = JsonFile.Read(path, WebRequests.FileLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("CP: the promotion file cannot be read: " + e.Message);
            return false;
        }
        Log.Write("Json: " + bytes.Length + " bytes, SHA-256 " + Convert.ToHexString(SHA256.HashData(bytes.Span)));
        var data = Parse(bytes, out var error);
        if (data == null)
        {
            Log.Write("CP: " + error);
            return false;
        }
        Log.Write("data.cp:" + Log.Excerpt(Describe(data.cp!), 300));
        Log.Write("data.CPIndex:" + Log.Excerpt("[" + string.Join(", ", data.CPIndex!) + "]", 300));
        crossPromotionData = data.cp!.ToArray();
        CPIndex = data.CPIndex!.ToArray();
        return true;
    }

    /// <summary>The promotion file's contents with no missing lists or entries, or null and why not.</summary>
    public static AllData? Parse(ReadOnlyMemory<byte> json, out string? error)
    {
        error = null;
        AllData? data;
        try
        {
            data = JsonSerializer.Deserialize<AllData>(JsonFile.WithoutByteOrderMark(json).Span, ReadOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = "the promotion file does not parse: " + Log.Excerpt(e.Message, 200);
            return null;
        }
        if (data == null)
        {
            error = "the promotion file is empty.";
            return null;
        }
        data.cp ??= [];
        data.cp.RemoveAll(g => g == null);
        foreach (var game in data.cp) game.gameName = Shortened(game.gameName);
        data.CPIndex ??= [];
        return data;
    }

    /// <summary>True once the large picture has arrived.</summary>
    public bool IsLargeCPLoaded() => largeCP != null;

    /// <summary>True once the small picture has arrived.</summary>
    public bool IsSmallCPLoaded() => smallCP != null;

    /// <summary>The large picture, or null.</summary>
    public Sprite? GetLargeCP() => largeCP;

    /// <summary>The small picture, or null.</summary>
    public Sprite? GetSmallCP() => smallCP;

    /// <summary>The promoted game's package name ("" before a promotion was chosen).</summary>
    public string GetBundleId() => Promoted?.bundleID ?? string.Empty;

    /// <summary>The promoted game's name ("" before a promotion was chosen).</summary>
    public string GetGameName() => Promoted?.gameName ?? string.Empty;

    /// <summary>
    /// Whether the promoted game is installed. The desktop has no Android package manager to ask, and any failure
    /// of that question counts as not installed.
    /// </summary>
    public bool IsGameInstalled() => false;

    private CP? Promoted => gameToPromote >= 0 && gameToPromote < crossPromotionData.Length ? crossPromotionData[gameToPromote] : null;

    // A name from the file is shown on a panel a few words wide: a longer one is cut, on one line, with an ellipsis.
    private const int MaxNameLength = 64;

    private static string? Shortened(string? name)
    {
        if (name == null) return null;
        if (name.Length > MaxNameLength)
        {
            var cut = MaxNameLength - 1;
            if (char.IsHighSurrogate(name[cut - 1])) cut--;
            name = name[..cut] + "…";
        }
        return name.ReplaceLineEndings(" ");
    }

    private static string Describe(List<CP> games)
    {
        var names = new List<string>(games.Count);
        foreach (var g in games) names.Add(g.gameName ?? "?");
        return "[" + string.Join(", ", names) + "]";
    }

    private static void Design(string name) => Engine.Services.Analytics.Design(name);
}
