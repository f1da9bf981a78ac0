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
    public TestGame(int seed = 1)
    {
        Prefs = new MemoryPreferenceStore();
        Analytics = new RecordingAnalytics();
        var services = new Services { Prefs = Prefs, Analytics = Analytics };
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

    /// <summary>The visible widget of that type on the object of that name, or null.</summary>
    public T? Find<T>(string objectName) where T : Widget => Host.Ui.Find<T>(objectName);

    /// <summary>True when a widget on an object of that name is visible.</summary>
    public bool IsVisible(string objectName) => Host.Ui.Find<Widget>(objectName) != null;

    /// <summary>Presses the visible button of that name; fails the test when none is visible or it is disabled.</summary>
    public void Press(string buttonName)
    {
        var b = Host.Ui.Find<Button>(buttonName) ?? throw new Xunit.Sdk.XunitException($"No visible button '{buttonName}'.");
        if (!b.Interactable) Assert.Fail($"Button '{buttonName}' is not interactable.");
        b.Press();
    }

    /// <summary>Text of the visible label of that name, or null.</summary>
    public string? Text(string labelName) => Host.Ui.Find<Label>(labelName)?.Text;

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
