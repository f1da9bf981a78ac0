using System.Numerics;

namespace Yearbook.Platform;

/// <summary>A template: a named builder. Copying it builds a new object named after it.</summary>
public sealed class Prefab
{
    private readonly Action<SceneObject> _build;

    /// <summary>Creates a template that fills a fresh root object.</summary>
    public Prefab(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The template's name, given to every copy.</summary>
    public string Name { get; }

    /// <summary>Builds a copy under a parent (or at the scene root); its components are created together.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var host = Engine.Host;
        host.BeginConstruction();
        try
        {
            var o = new SceneObject(Name, parent);
            _build(o);
            return o;
        }
        finally
        {
            host.EndConstruction();
        }
    }

    /// <summary>Builds a copy at a world position and rotation.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var host = Engine.Host;
        host.BeginConstruction();
        try
        {
            var o = new SceneObject(Name, parent);
            o.Transform.Position = position;
            o.Transform.Rotation = rotation;
            _build(o);
            return o;
        }
        finally
        {
            host.EndConstruction();
        }
    }
}
