namespace Yearbook.Platform;

/// <summary>Colliders, rigid bodies and triggers of the running host.</summary>
public sealed class PhysicsWorld
{
    private readonly GameHost _host;

    internal PhysicsWorld(GameHost host) => _host = host;

    internal void Step(float dt) { }
}
