using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests.Support;

/// <summary>Small scenes built on a real host for painting.</summary>
public static class TestScenes
{
    /// <summary>A host whose scene 0 is made by the given builder, loaded and stepped once.</summary>
    public static GameHost Host(Action<Scene> build)
    {
        var host = new GameHost();
        host.Scenes.Register(0, "test", build);
        host.Scenes.LoadNow(0);
        host.Step();
        return host;
    }

    /// <summary>A camera at the origin looking along +Z.</summary>
    public static Camera Camera(Vector3? position = null)
    {
        var o = new SceneObject("Camera");
        o.Transform.Position = position ?? Vector3.Zero;
        return o.AddComponent<Camera>();
    }

    /// <summary>A lit primitive.</summary>
    public static MeshRenderer Piece(string name, Primitive mesh, Vector3 position, Vector3 size, Rgba color, bool isStatic = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        r.IsStatic = isStatic;
        r.Emission = 0.6f;
        return r;
    }
}
