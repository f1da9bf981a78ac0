namespace Yearbook.Platform;

/// <summary>A named message sent to the animated object when its clip passes a time (seconds into the clip).</summary>
public readonly record struct AnimationEvent(float Time, string Message, float Argument);
