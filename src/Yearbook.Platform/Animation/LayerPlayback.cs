namespace Yearbook.Platform;

/// <summary>What one layer of an animator is doing: its state, time in it, and the crossfade from the last pose.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? Current;
    public float Time;
    public float PreviousTime;
    public bool Fading;
    public float FadeElapsed;
    public float FadeDuration;
    public float Weight;
    public bool Entered;
    public bool FreshEntry;

    /// <summary>The pose the crossfade starts from, frozen when it began.</summary>
    public readonly AnimationPose From = new();

    /// <summary>The current state's sampled pose.</summary>
    public readonly AnimationPose Sample = new();

    /// <summary>The layer's result this frame.</summary>
    public readonly AnimationPose Output = new();

    public float NormalizedTime => Current?.Clip is { } clip ? Time / clip.Length : 0f;
}
