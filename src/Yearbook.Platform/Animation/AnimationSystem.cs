namespace Yearbook.Platform;

/// <summary>Evaluates the animation controllers each frame and applies their IK goals.</summary>
public sealed class AnimationSystem
{
    private readonly GameHost _host;

    internal AnimationSystem(GameHost host) => _host = host;

    internal void Evaluate(float dt) { }

    internal void ApplyIK() { }
}
