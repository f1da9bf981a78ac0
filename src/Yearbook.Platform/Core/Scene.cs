using System.Numerics;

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

/// <summary>Sky, ambient light and fog of a scene, read by the renderer.</summary>
public sealed class RenderSettings
{
    /// <summary>Colour of the sky at the top.</summary>
    public Rgba SkyTop { get; set; } = new(120, 170, 230);

    /// <summary>Colour of the sky at the horizon.</summary>
    public Rgba SkyHorizon { get; set; } = new(200, 225, 245);

    /// <summary>Ambient light colour.</summary>
    public Rgba Ambient { get; set; } = new(110, 115, 130);

    /// <summary>Fog colour.</summary>
    public Rgba FogColor { get; set; } = new(200, 225, 245);

    /// <summary>Distance where fog starts.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance where fog is full.</summary>
    public float FogEnd { get; set; } = 120f;

    /// <summary>Direction the sun shines in.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    /// <summary>Colour of the sun.</summary>
    public Rgba SunColor { get; set; } = new(255, 245, 230);
}
