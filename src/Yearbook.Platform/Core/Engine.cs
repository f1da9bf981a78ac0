namespace Yearbook.Platform;

/// <summary>
/// The running host's parts, for game code: time, input, random numbers, scenes, services, UI and audio.
/// One host runs at a time; a new host replaces the previous one.
/// </summary>
public static class Engine
{
    private static GameHost? _host;

    /// <summary>The running host.</summary>
    public static GameHost Host => _host ?? throw new InvalidOperationException("No game host is running.");

    /// <summary>True while a host runs.</summary>
    public static bool HasHost => _host != null;

    /// <summary>Frame time and time scale.</summary>
    public static Time Time => Host.Time;

    /// <summary>Input of the current frame.</summary>
    public static InputState Input => Host.Input;

    /// <summary>The one seeded random source.</summary>
    public static RandomSource Random => Host.Random;

    /// <summary>Scene loading by build index.</summary>
    public static SceneManager Scenes => Host.Scenes;

    /// <summary>Outside services (preference store, analytics, ads…).</summary>
    public static Services Services => Host.Services;

    /// <summary>The screen widgets and pointer dispatch.</summary>
    public static UiSystem Ui => Host.Ui;

    /// <summary>Global audio pause and volume.</summary>
    public static AudioSystem Audio => Host.Audio;

    /// <summary>Quality level (0–5) and post effects.</summary>
    public static QualitySettings Quality => Host.Quality;

    internal static void Attach(GameHost host) => _host = host;

    internal static void Detach(GameHost host)
    {
        if (ReferenceEquals(_host, host)) _host = null;
    }
}
