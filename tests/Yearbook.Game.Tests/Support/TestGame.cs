using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Scenes;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>
/// The real game on the headless host at 0.02 s a frame (one physics step a frame), with an in-memory preference
/// store and recorded analytics. Load a scene, press buttons by object name, step time, read what was stored.
/// </summary>
public sealed class TestGame : IDisposable
{
    /// <summary>Frame time of every test game: one physics step per frame.</summary>
    public const float FrameTime = 0.02f;

    /// <summary>Starts a host with the game's scenes registered; nothing is loaded yet.</summary>
    public TestGame(int seed = 1) : this(seed, null)
    {
    }

    /// <summary>
    /// Starts a host whose preference store and analytics are the real files in a data folder
    /// (prefs.json, analytics.jsonl), as the desktop program keeps them; read-only as a copy that does not own it.
    /// </summary>
    public static TestGame WithDataFolder(string dataFolder, int seed = 1, bool readOnly = false) => new(seed, dataFolder, readOnly);

    private TestGame(int seed, string? dataFolder, bool readOnly = false)
    {
        // The program makes its data folder before anything writes there; so does the test.
        if (dataFolder != null) Directory.CreateDirectory(dataFolder);
        Prefs = dataFolder == null ? new MemoryPreferenceStore() : new FilePreferenceStore(dataFolder, readOnly: readOnly);
        Analytics = dataFolder == null ? new RecordingAnalytics() : new FileAnalytics(dataFolder);
        var services = new Services { Prefs = Prefs, Analytics = Analytics };
        if (dataFolder != null)
            services.Device = new FixedDeviceInfo("test machine", 8192, dataFolder, services.Settings.PackageIdentifier);
        Host = new GameHost(FrameTime, seed, services);
        GameApp.Configure(Host);
    }

    /// <summary>The host the game runs on.</summary>
    public GameHost Host { get; }

    /// <summary>The preference store the game reads and writes.</summary>
    public MemoryPreferenceStore Prefs { get; }

    /// <summary>Every analytics event sent so far.</summary>
    public RecordingAnalytics Analytics { get; }

    /// <summary>Build index of the scene on screen.</summary>
    public int SceneIndex => Host.Scenes.ActiveIndex;

    /// <summary>Loads a scene now and runs its first frame (creation and start-ups).</summary>
    public TestGame Load(int buildIndex)
    {
        Host.Scenes.LoadNow(buildIndex);
        Host.Step();
        return this;
    }

    /// <summary>
    /// Plays a story level from a catalog: stores the mode and level (and the opening cut-scene as seen), builds
    /// the gameplay scene with those levels and runs its first frame.
    /// </summary>
    public GamePlayManager PlayLevel(StoryLevelCatalog levels, int mode = 0, int level = 0, bool openingSeen = true)
    {
        Prefs.SetInt("currentMode", mode);
        Prefs.SetInt("currentLevel", level);
        if (openingSeen) Prefs.SetInt("StartingCutScene", 1);
        Host.Scenes.Register(GameApp.GameplayScene, "Gameplay", s => GameplaySceneBuilder.Build(s, levels));
        Load(GameApp.GameplayScene);
        return GamePlayManager.instance ?? throw new Xunit.Sdk.XunitException("The gameplay scene has no level flow controller.");
    }

    /// <summary>Runs frames until the level's play has started (objectives typed and closed, an opening cut-scene over).</summary>
    public void UntilPlaying() => Until(() => GamePlayManager.instance is { gameStartFlag: true }, "play to start", 180);

    /// <summary>Runs one frame.</summary>
    public void Frame() => Host.Step();

    /// <summary>Runs a number of frames.</summary>
    public void Frames(int count) => Host.StepFrames(count);

    /// <summary>Runs frames until the seconds have passed.</summary>
    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Runs frames until the condition holds; fails the test with the reason after the timeout.</summary>
    public void Until(Func<bool> condition, string what, float timeoutSeconds = 30f)
    {
        if (!Host.RunUntil(condition, timeoutSeconds)) Assert.Fail($"Timed out after {timeoutSeconds} s waiting for {what}.");
    }

    /// <summary>Every component of that type in the active scene (switched-off objects' too when asked).</summary>
    public List<T> InScene<T>(bool includeInactive = false) where T : Component
    {
        var all = new List<T>();
        foreach (var root in Host.Scenes.Active.Roots) root.GetComponentsInChildren(includeInactive, all);
        return all;
    }

    /// <summary>The widget of that type on a shown object of that name (under an active canvas), or null.</summary>
    public T? Find<T>(string objectName) where T : Widget
    {
        foreach (var root in Host.Scenes.Active.Roots)
        {
            var found = FindShown<T>(root, objectName);
            if (found != null) return found;
        }
        foreach (var root in Host.Scenes.Persistent.Roots)
        {
            var found = FindShown<T>(root, objectName);
            if (found != null) return found;
        }
        return null;
    }

    private static T? FindShown<T>(SceneObject o, string name) where T : Widget
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name && o.GetComponent<T>() is { Enabled: true } w && o.GetComponentInParent<Canvas>() is { Enabled: true })
            return w;
        for (var i = 0; i < o.ChildCount; i++)
        {
            var found = FindShown<T>(o.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>True when a widget on an object of that name is shown (active, under an active canvas).</summary>
    public bool IsVisible(string objectName) => Find<Widget>(objectName) != null;

    /// <summary>Presses the shown button of that name; fails the test when none is shown or it is disabled.</summary>
    public void Press(string buttonName)
    {
        var b = Find<Button>(buttonName) ?? throw new Xunit.Sdk.XunitException($"No visible button '{buttonName}'.");
        if (!b.Interactable) Assert.Fail($"Button '{buttonName}' is not interactable.");
        b.Press();
    }

    /// <summary>Text of the visible label of that name, or null.</summary>
    public string? Text(string labelName) => Find<Label>(labelName)?.Text;

    /// <summary>Stored integer at a key (the default when absent).</summary>
    public int Pref(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    /// <summary>Names of the progression events sent with a status ("Start", "Complete", "Fail").</summary>
    public List<string> Progressions(string status)
    {
        var names = new List<string>();
        foreach (var e in Analytics.Events) if (e.Type == "progression" && e.Status == status) names.Add(e.Name);
        return names;
    }

    /// <summary>The design events sent so far.</summary>
    public List<AnalyticsEvent> DesignEvents()
    {
        var list = new List<AnalyticsEvent>();
        foreach (var e in Analytics.Events) if (e.Type == "design") list.Add(e);
        return list;
    }

    /// <summary>Ends the host.</summary>
    public void Dispose() => Host.Dispose();
}
