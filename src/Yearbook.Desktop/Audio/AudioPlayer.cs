using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Audio;

/// <summary>
/// Plays the engine's sources and one-shots through raylib: one sound per clip made from its WAV bytes, an
/// alias per source (sources of the same clip play independently), a few aliases per clip for overlapping
/// one-shots. Global pause and volume apply. With no sound device the game runs silently, said once.
/// The device is opened on a worker thread while the window and the first scene are made (probing for it takes
/// a sixth of a second or more); until it answers, nothing touches raylib's audio and the frames are silent, and
/// sources already playing by then start when it does.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    private const int OneShotVoices = 4;
    private readonly Dictionary<AudioClip, Clip> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();
    private bool _paused;
    private int _generation;
    private readonly Task<bool> _opening;
    private bool _opened;

    private sealed class Clip
    {
        public Sound Sound;
        public readonly Sound[] OneShots = new Sound[OneShotVoices];
        public int NextOneShot;
    }

    private sealed class Voice
    {
        public Sound Sound;
        public AudioClip? Clip;
        /// <summary>
        /// Starts at -1 so that a source's version, when it differs, takes the start branch in
        /// Sync.
        /// </summary>
        public int PlayVersion = -1;
        public int Seen;
    }

    /// <summary>Starts opening the sound device.</summary>
    public AudioPlayer() => _opening = Task.Run(static () =>
    {
        Raylib.InitAudioDevice();
        return (bool)Raylib.IsAudioDeviceReady();
    });

    /// <summary>Whether sound can be heard (false until the device has answered).</summary>
    public bool Ready { get; private set; }

    // True once the device has answered, either way; said once when there is none.
    private bool Opened()
    {
        if (_opened) return true;
        if (!_opening.IsCompleted) return false;
        _opened = true;
        Ready = _opening.IsCompletedSuccessfully && _opening.Result;
        if (!Ready) Log.Write("No sound device: the game runs silently.");
        return true;
    }

    /// <summary>Waits for the device to answer (tests and shutdown).</summary>
    public bool WaitUntilOpened(TimeSpan timeout)
    {
        try
        {
            _opening.Wait(timeout);
        }
        catch (AggregateException)
        {
            // A failed opening counts as no device.
        }
        return Opened();
    }

    /// <summary>While true nothing is heard (the window is behind another); applied once the device answered.</summary>
    public bool Muted { get; set; }

    private bool _mutedApplied;

    /// <summary>Sounds made so far (one per clip).</summary>
    public int ClipCount => _clips.Count;

    /// <summary>Brings the sounds in line with the engine's audio after a frame.</summary>
    public void Update(AudioSystem audio)
    {
        if (!Opened() || !Ready)
        {
            audio.ClearOneShots();
            return;
        }
        if (Muted != _mutedApplied)
        {
            _mutedApplied = Muted;
            Raylib.SetMasterVolume(Muted ? 0 : 1);
        }
        _generation++;
        var master = audio.Volume;
        var sources = audio.Sources;
        for (var i = 0; i < sources.Count; i++) Sync(sources[i], master);
        foreach (var (source, voice) in _voices)
            if (voice.Seen != _generation) _gone.Add(source);
        foreach (var s in _gone)
        {
            var v = _voices[s];
            Raylib.StopSound(v.Sound);
            if (v.Clip != null) Raylib.UnloadSoundAlias(v.Sound);
            _voices.Remove(s);
        }
        _gone.Clear();
        if (audio.Paused != _paused)
        {
            _paused = audio.Paused;
            foreach (var v in _voices.Values)
            {
                if (_paused) Raylib.PauseSound(v.Sound);
                else Raylib.ResumeSound(v.Sound);
            }
        }
        var shots = audio.PendingOneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            var (clip, volume) = shots[i];
            var c = ClipFor(clip);
            if (c == null) continue;
            var voice = c.OneShots[c.NextOneShot];
            c.NextOneShot = (c.NextOneShot + 1) % OneShotVoices;
            Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0, 1) * master);
            Raylib.PlaySound(voice);
        }
        audio.ClearOneShots();
    }

    private void Sync(AudioSource source, float master)
    {
        if (source.IsDestroyed || source.Clip == null) return;
        if (!_voices.TryGetValue(source, out var v) || !ReferenceEquals(v.Clip, source.Clip))
        {
            var clip = ClipFor(source.Clip);
            // The old voice, if there is one, keeps its outdated Seen, so Update stops and removes
            // it in the same pass.
            if (clip == null) return;
            // The entry is about to be overwritten and holds the only reference to the old alias,
            // so it is freed first.
            if (v != null) { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
            v = new Voice { Sound = Raylib.LoadSoundAlias(clip.Sound), Clip = source.Clip };
            _voices[source] = v;
        }
        v.Seen = _generation;
        // Only the source's volume is clamped: 1.5 with a master of 0.5 gives 0.5.
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(source.Volume, 0, 1) * master);
        var playing = source.IsPlaying;
        // A changed version means a new play or stop request, so the sound restarts from its
        // beginning even if it is already playing.
        if (v.PlayVersion != source.PlayVersion)
        {
            v.PlayVersion = source.PlayVersion;
            Raylib.StopSound(v.Sound);
            if (playing && !_paused) Raylib.PlaySound(v.Sound);
        }
        else if (playing && source.Loop && !_paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        else if (!playing && Raylib.IsSoundPlaying(v.Sound)) Raylib.StopSound(v.Sound);
    }

    private unsafe Clip? ClipFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var c)) return c;
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
        if (wave.Data == null)
        {
            Log.Write($"Sound '{clip.Name}' could not be made; it stays silent.");
            // Remembering the failure keeps the conversion and the log line from repeating every
            // frame.
            _clips[clip] = null!;
            return null;
        }
        c = new Clip { Sound = Raylib.LoadSoundFromWave(wave) };
        // The Sound has its own copy of the samples, so the wave can go.
        Raylib.UnloadWave(wave);
        for (var i = 0; i < OneShotVoices; i++) c.OneShots[i] = Raylib.LoadSoundAlias(c.Sound);
        _clips[clip] = c;
        return c;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // The device is closed on this thread only once its opening is over.
        WaitUntilOpened(Timeout.InfiniteTimeSpan);
        if (Ready)
        {
            foreach (var v in _voices.Values) Raylib.UnloadSoundAlias(v.Sound);
            foreach (var c in _clips.Values)
            {
                if (c == null) continue;
                foreach (var s in c.OneShots) Raylib.UnloadSoundAlias(s);
                Raylib.UnloadSound(c.Sound);
            }
        }
        _voices.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
