namespace Yearbook.Platform;

/// <summary>Plays a clip (once or looping) at a volume; one-shots layer over it. Stops when deactivated.</summary>
public sealed class AudioSource : Component
{
    private double _startedAt;
    private double _pausedBeforeStart;

    /// <summary>The clip to play.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0–1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback rate and pitch, 1 as recorded (an engine hum rises with speed); the backend applies it.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0.1f, 4f);
    }
    private float _pitch = 1f;

    /// <summary>Whether the clip repeats.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts playing when the object becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>Counts plays; the backend restarts its sound when it changes.</summary>
    public int PlayVersion { get; private set; }

    /// <summary>True between play and stop (or the clip's end when not looping).</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip == null) return false;
            if (Loop) return true;
            // Time spent paused since it started does not count; pauses before it started do not either.
            var paused = Engine.Audio.PausedSeconds() - _pausedBeforeStart;
            return Engine.Time.RealTimeSinceStartup - _startedAt < Clip.Length + paused;
        }
    }
    private bool _playing;

    /// <summary>Plays the clip from the start.</summary>
    public void Play()
    {
        if (Clip == null) return;
        _playing = true;
        _startedAt = Engine.Time.RealTimeSinceStartup;
        _pausedBeforeStart = Engine.Audio.PausedSeconds();
        PlayVersion++;
        Engine.Audio.Track(this);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        PlayVersion++;
    }

    /// <summary>Plays a clip once over whatever plays, at a volume scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => Engine.Audio.PlayOneShot(clip, Volume * volumeScale);

    /// <inheritdoc />
    protected internal override void OnActivate()
    {
        if (PlayOnActivate) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroy() => Engine.Audio.Untrack(this);
}
