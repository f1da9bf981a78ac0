namespace Yearbook.Platform;

/// <summary>Writes the pose of a procedural clip at a time (seconds into the clip) into a rest-pose buffer.</summary>
public delegate void ClipSampler(float time, AnimationPose pose);
