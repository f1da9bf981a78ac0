using Yearbook.Game.Content.Audio;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Fight;

/// <summary>
/// The fight's cues, synthesised once per process: each round's announcement (a gong and as many bell strikes
/// as the round's number), the fight cue, the knock-out cue, the slap of a shove and a body hitting the mat.
/// </summary>
public sealed class FightAudio
{
    private const int Rate = 22050;
    private static readonly Lazy<FightAudio> Shared = new(static () => new FightAudio());

    /// <summary>The clips, made on first use.</summary>
    public static FightAudio Clips => Shared.Value;

    /// <summary>Announcements of rounds 1 to 5.</summary>
    public AudioClip[] Rounds { get; }

    /// <summary>"Fight!": a brass stab over a drum hit.</summary>
    public AudioClip Fight { get; }

    /// <summary>Knock-out: a deep gong and a falling horn.</summary>
    public AudioClip KnockOut { get; }

    /// <summary>The shove's slap.</summary>
    public AudioClip GirlHit { get; }

    /// <summary>A body on the mat.</summary>
    public AudioClip GroundHit { get; }

    private FightAudio()
    {
        Rounds = new AudioClip[5];
        for (var n = 1; n <= Rounds.Length; n++) Rounds[n - 1] = Round(n);
        Fight = MakeFight();
        KnockOut = MakeKnockOut();
        GirlHit = MakeGirlHit();
        GroundHit = MakeGroundHit();
    }

    private static AudioClip Round(int n)
    {
        var b = new SampleBuffer(0.6f + 0.22f * n + 0.5f, Rate);
        b.Note(Instruments.Bell, 0, 0.9f, Pitch.Of("C3"), 1f);
        b.Note(Instruments.Bell, 0, 0.9f, Pitch.Of("G3"), 0.6f);
        for (var i = 0; i < n; i++) b.Note(Instruments.Bell, 0.55f + i * 0.22f, 0.2f, Pitch.Of("E6"), 0.9f);
        return Finish(b, "round-" + n, 0.7f, 0.2f);
    }

    private static AudioClip MakeFight()
    {
        var b = new SampleBuffer(0.9f, Rate);
        foreach (var n in new[] { "D4", "A4", "D5" }) b.Note(Instruments.Brass, 0, 0.35f, Pitch.Of(n), 0.9f);
        b.Kick(0, 1f);
        b.Snare(0.02f, 0.6f);
        b.Noise(0, 0.3f, 0.2f, 0.08f, bright: true);
        return Finish(b, "fight", 0.8f, 0.2f);
    }

    private static AudioClip MakeKnockOut()
    {
        var b = new SampleBuffer(1.8f, Rate);
        b.Kick(0, 1f);
        b.Note(Instruments.Bell, 0, 1.2f, Pitch.Of("A2"), 1f);
        b.Note(Instruments.Bell, 0, 1.2f, Pitch.Of("E3"), 0.7f);
        b.Note(Instruments.Brass, 0.25f, 0.9f, Pitch.Of("A4"), 0.8f, Pitch.Of("A3"));
        return Finish(b, "knock-out", 0.8f, 0.4f);
    }

    private static AudioClip MakeGirlHit()
    {
        var b = new SampleBuffer(0.3f, Rate);
        b.Noise(0, 0.12f, 0.8f, 0.025f, bright: true);
        b.Kick(0, 0.5f);
        return Finish(b, "shove", 0.7f, 0.05f);
    }

    private static AudioClip MakeGroundHit()
    {
        var b = new SampleBuffer(0.6f, Rate);
        b.Kick(0, 1f);
        b.Noise(0, 0.35f, 0.6f, 0.09f, bright: false);
        return Finish(b, "mat-hit", 0.8f, 0.15f);
    }

    private static AudioClip Finish(SampleBuffer b, string name, float peak, float fadeSeconds)
    {
        b.Normalize(peak);
        b.FadeOutEnd(fadeSeconds);
        return b.ToClip(name);
    }
}
