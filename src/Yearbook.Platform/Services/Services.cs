namespace Yearbook.Platform;

/// <summary>
/// The outside services the game reaches, each behind an interface with a desktop and a test implementation.
/// Subsystems that bring services of their own (ads, daily rewards, web, ping…) keep them with
/// <see cref="Set{T}"/> / <see cref="Get{T}"/>.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _extra = new();

    /// <summary>The preference store.</summary>
    public IPreferenceStore Prefs { get; set; } = new MemoryPreferenceStore();

    /// <summary>Analytics.</summary>
    public IAnalytics Analytics { get; set; } = new RecordingAnalytics();

    /// <summary>Remote configuration.</summary>
    public IRemoteConfig RemoteConfig { get; set; } = new FixedRemoteConfig();

    /// <summary>Device facts.</summary>
    public IDeviceInfo Device { get; set; } = new FixedDeviceInfo("desktop", 8192, Path.GetTempPath(), "com.yearbook.game");

    /// <summary>The address opener.</summary>
    public IUrlOpener Urls { get; set; } = new RecordingUrlOpener();

    /// <summary>The clipboard.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Quitting.</summary>
    public IQuit Quit { get; set; } = new FlagQuit();

    /// <summary>Messages about saved progress that the player must see.</summary>
    public PlayerNotices Notices { get; set; } = new();

    /// <summary>Settings read at start-up (outside addresses and ids, simulation values).</summary>
    public GameSettings Settings { get; set; } = new();

    /// <summary>Keeps a service of a subsystem's own.</summary>
    public void Set<T>(T service) where T : class => _extra[typeof(T)] = service;

    /// <summary>The service of that type, or null.</summary>
    public T? Get<T>() where T : class => _extra.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of that type, made with the factory the first time.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (_extra.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        _extra[typeof(T)] = made;
        return made;
    }
}
