using System.Numerics;

namespace Yearbook.Platform.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsFixture
{
    /// <summary>A static floor whose top is at y = 0.</summary>
    public static SceneObject Floor(float size = 40)
    {
        var o = new SceneObject("floor", null, new Vector3(0, -0.5f, 0));
        o.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        return o;
    }

    /// <summary>A static wall across the x axis, its near face at x = nearFaceX.</summary>
    public static SceneObject WallAcrossX(float nearFaceX, float thickness = 0.2f)
    {
        var o = new SceneObject("wall", null, new Vector3(nearFaceX + thickness / 2, 1.5f, 0));
        o.AddComponent<BoxCollider>().Size = new Vector3(thickness, 3, 10);
        return o;
    }

    /// <summary>Adds a unit sphere, capsule (2 m tall) or box collider, by name.</summary>
    public static Collider AddShape(SceneObject o, string shape) => shape switch
    {
        "sphere" => Set(o.AddComponent<SphereCollider>(), c => c.Radius = 0.5f),
        "capsule" => Set(o.AddComponent<CapsuleCollider>(), c => { c.Radius = 0.5f; c.Height = 2f; }),
        "box" => Set(o.AddComponent<BoxCollider>(), c => c.Size = new Vector3(1, 1, 1)),
        _ => throw new ArgumentException(shape),
    };

    private static T Set<T>(T c, Action<T> set)
    {
        set(c);
        return c;
    }

    /// <summary>Records trigger calls made to its object.</summary>
    public sealed class TriggerLog : Component
    {
        /// <summary>Trigger calls in order: "enter x" or "exit x".</summary>
        public readonly List<string> Calls = new();
        protected internal override void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);
        protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
    }
}
