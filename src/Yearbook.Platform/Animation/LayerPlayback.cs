namespace Yearbook.Platform;

/// <summary>What one layer of an animator is doing: its state, time in it, and the crossfade from the last pose.</summary>
internal sealed class LayerPlayback
{
    /// <summary>The state the layer plays, or null.</summary>
    public AnimatorState? Current;
    /// <summary>Seconds into the current state (scaled by its speed).</summary>
    public float Time;
    /// <summary>Time at the start of this frame's advance, for the events passed over.</summary>
    public float PreviousTime;
    /// <summary>True while crossfading from the frozen pose.</summary>
    public bool Fading;
    /// <summary>Seconds of the crossfade so far.</summary>
    public float FadeElapsed;
    /// <summary>Length of the crossfade in seconds.</summary>
    public float FadeDuration;
    /// <summary>How much the layer counts in the blend, 0–1.</summary>
    public float Weight;
    /// <summary>True once the current state's entry has been handled.</summary>
    public bool Entered;
    /// <summary>True until the first advance after entering, so events at time 0 fire.</summary>
    public bool FreshEntry;

    /// <summary>The pose the crossfade starts from, frozen when it began.</summary>
    public readonly AnimationPose From = new();

    /// <summary>The current state's sampled pose.</summary>
    public readonly AnimationPose Sample = new();

    /// <summary>The layer's result this frame.</summary>
    public readonly AnimationPose Output = new();

    /// <summary>Time as a fraction of the clip's length.</summary>
    public float NormalizedTime => Current?.Clip is { } clip ? Time / clip.Length : 0f;
}
