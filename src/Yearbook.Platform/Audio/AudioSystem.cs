namespace Yearbook.Platform;

/// <summary>Global audio: pause, master volume, the playing sources and the one-shots of this frame.</summary>
public sealed class AudioSystem
{
    private readonly GameHost _host;
    private readonly List<AudioSource> _sources = new();
    private readonly List<(AudioClip Clip, float Volume)> _oneShots = new();
    private double _pausedSince = -1;
    private double _pausedTotal;

    internal AudioSystem(GameHost host) => _host = host;

    /// <summary>Global pause: nothing is heard while set.</summary>
    public bool Paused
    {
        get => _pausedSince >= 0;
        set
        {
            if (value == Paused) return;
            var now = _host.Time.RealTimeSinceStartup;
            if (value) _pausedSince = now;
            else { _pausedTotal += now - _pausedSince; _pausedSince = -1; }
        }
    }

    /// <summary>Master volume 0–1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }
    private float _volume = 1f;

    /// <summary>Sources that have played, for the backend to sync.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>One-shots asked for since the backend last took them.</summary>
    public IReadOnlyList<(AudioClip Clip, float Volume)> PendingOneShots => _oneShots;

    /// <summary>Every one-shot played since the host started (tests listen here).</summary>
    public int OneShotCount { get; private set; }

    /// <summary>The last one-shot clip played, if any.</summary>
    public AudioClip? LastOneShot { get; private set; }

    /// <summary>Plays a clip once at a volume (silent while paused).</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (Paused) return;
        _oneShots.Add((clip, volume));
        OneShotCount++;
        LastOneShot = clip;
    }

    /// <summary>The backend takes the pending one-shots.</summary>
    public void ClearOneShots() => _oneShots.Clear();

    internal void Track(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void Untrack(AudioSource s) => _sources.Remove(s);

    internal double PausedSeconds() => _pausedTotal + (Paused ? _host.Time.RealTimeSinceStartup - _pausedSince : 0);

    internal void Clear()
    {
        _sources.Clear();
        _oneShots.Clear();
        _pausedSince = -1;
        _pausedTotal = 0;
        _volume = 1f;
    }
}
