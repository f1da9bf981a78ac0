namespace Yearbook.Platform;

/// <summary>
/// The car's engine hum: a looping sound whose pitch and volume rise with the car's speed, heard only while
/// switched on. Uses the object's audio source (adding one when there is none) and a synthesised hum unless a
/// clip is set.
/// </summary>
public sealed class CarEngineSound : Component
{
    private static AudioClip? _hum;
    private AudioSource? _source;

    /// <summary>The car whose speed it follows (the one on its object unless set).</summary>
    public CarController? Car { get; set; }

    /// <summary>Whether the engine is heard.</summary>
    public bool EngineOn { get; set; }

    /// <summary>Pitch when standing still.</summary>
    public float IdlePitch { get; set; } = 0.7f;

    /// <summary>Pitch at top speed.</summary>
    public float TopPitch { get; set; } = 1.8f;

    /// <summary>Volume when standing still.</summary>
    public float IdleVolume { get; set; } = 0.35f;

    /// <summary>Volume at top speed.</summary>
    public float TopVolume { get; set; } = 0.9f;

    /// <summary>The source that plays the hum.</summary>
    public AudioSource? Source => _source;

    /// <summary>Switches the engine sound on.</summary>
    public void SwitchOn() => EngineOn = true;

    /// <summary>Switches the engine sound off.</summary>
    public void SwitchOff() => EngineOn = false;

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        Car ??= GetComponent<CarController>();
        _source = GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
        _source.Loop = true;
        _source.Clip ??= Hum();
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (_source == null) return;
        if (!EngineOn)
        {
            if (_source.IsPlaying) _source.Stop();
            return;
        }
        var s = Car?.Speed01 ?? 0f;
        _source.Pitch = MathUtil.Lerp(IdlePitch, TopPitch, s);
        _source.Volume = MathUtil.Lerp(IdleVolume, TopVolume, s);
        if (!_source.IsPlaying) _source.Play();
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate() => _source?.Stop();

    // A low, rough hum that loops without a click: every partial fits a whole number of times in the clip.
    private static AudioClip Hum()
    {
        if (_hum != null) return _hum;
        const int rate = 22050;
        const float seconds = 0.4f;
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var phase = t * 55f % 1f;
            var saw = 2f * phase - 1f;
            samples[i] = 0.45f * saw + 0.25f * MathF.Sin(2 * MathF.PI * 110f * t) + 0.12f * MathF.Sin(2 * MathF.PI * 165f * t);
        }
        return _hum = new AudioClip("engine hum", samples, rate);
    }
}
