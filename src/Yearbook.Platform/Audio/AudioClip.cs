namespace Yearbook.Platform;

/// <summary>A sound: mono PCM samples in [-1, 1] at a sample rate (the game synthesises its own).</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip from samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The clip as a 16-bit mono WAV file.</summary>
    public byte[] ToWav()
    {
        var data = Samples.Length * 2;
        var bytes = new byte[44 + data];
        void W32(int o, int v) => BitConverter.TryWriteBytes(bytes.AsSpan(o), v);
        void W16(int o, short v) => BitConverter.TryWriteBytes(bytes.AsSpan(o), v);
        "RIFF"u8.CopyTo(bytes); W32(4, 36 + data); "WAVE"u8.CopyTo(bytes.AsSpan(8));
        "fmt "u8.CopyTo(bytes.AsSpan(12)); W32(16, 16); W16(20, 1); W16(22, 1); W32(24, SampleRate);
        W32(28, SampleRate * 2); W16(32, 2); W16(34, 16);
        "data"u8.CopyTo(bytes.AsSpan(36)); W32(40, data);
        for (var i = 0; i < Samples.Length; i++)
            W16(44 + i * 2, (short)Math.Clamp(Samples[i] * 32767f, -32768f, 32767f));
        return bytes;
    }
}
