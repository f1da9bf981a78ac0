namespace Yearbook.Platform;

/// <summary>A procedural clip: a pose as a function of time, its length, whether it loops, and its events.</summary>
public sealed class AnimationClip
{
    private readonly ClipSampler _sampler;
    private readonly List<AnimationEvent> _events = new();

    /// <summary>Creates a clip from its sampler.</summary>
    public AnimationClip(string name, float length, bool loop, ClipSampler sampler)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
        _sampler = sampler;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it repeats; otherwise it holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>Events in the order they were added.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal List<AnimationEvent> EventList => _events;

    /// <summary>Adds an event that sends a message with a number when the clip passes the time.</summary>
    public AnimationClip AddEvent(float time, string message, float argument = 0)
    {
        if (time < 0 || time > Length) throw new ArgumentOutOfRangeException(nameof(time), $"Event '{message}' lies outside clip '{Name}'.");
        _events.Add(new AnimationEvent(time, message, argument));
        return this;
    }

    /// <summary>Writes the pose at a state time (looped or held at the end) into the pose, starting from rest.</summary>
    public void Sample(float stateTime, AnimationPose pose)
    {
        pose.Reset();
        _sampler(ClipTime(stateTime), pose);
    }

    /// <summary>The time within the clip for a time since the state began.</summary>
    public float ClipTime(float stateTime)
    {
        if (stateTime <= 0) return 0;
        if (!Loop) return MathF.Min(stateTime, Length);
        var t = stateTime % Length;
        return t < 0 ? t + Length : t;
    }
}
