namespace Yearbook.Platform;

/// <summary>A loaded scene: its root objects in order, and how it is lit.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    /// <summary>Build index 0–3, or -1 for the survivors' scene.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>True while the scene is being taken down for the next one (its objects are deactivating).</summary>
    public bool IsUnloading { get; internal set; }

    /// <summary>Lighting, sky and fog of the scene.</summary>
    public RenderSettings Render { get; } = new();

    internal void AddRoot(SceneObject o)
    {
        if (!_roots.Contains(o)) _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    /// <summary>First object by name anywhere in the scene (active or not), depth first.</summary>
    public SceneObject? FindAny(string name)
    {
        foreach (var r in _roots)
        {
            if (r.Name == name) return r;
            var d = r.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }
}
