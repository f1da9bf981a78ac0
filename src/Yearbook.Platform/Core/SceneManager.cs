namespace Yearbook.Platform;

/// <summary>
/// Scenes by build index, each a builder that makes its objects. Loading replaces the active scene at the
/// start of the next frame; objects marked to survive are kept with their components and routines.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = new();
    private Scene? _building;
    private int _pending = -1;

    internal SceneManager(GameHost host)
    {
        _host = host;
        Active = new Scene(-1, "empty");
        Persistent = new Scene(-1, "persistent");
    }

    /// <summary>The scene on screen.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Build index of the active scene (-1 before the first load).</summary>
    public int ActiveIndex => Active.BuildIndex;

    /// <summary>Build index waiting to load at the start of the next frame, or -1.</summary>
    public int PendingIndex => _pending;

    /// <summary>Number of scene loads done.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene was built, with its build index.</summary>
    public event Action<Scene>? Loaded;

    internal Scene SceneForNewObjects => _building ?? Active;

    /// <summary>Registers the builder of a scene.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => _builders[buildIndex] = (name, build);

    /// <summary>True when a builder is registered for the index.</summary>
    public bool Has(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>Asks for a scene; it replaces the active one at the start of the next frame.</summary>
    public void Load(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");
        _pending = buildIndex;
    }

    internal void ApplyPending()
    {
        if (_pending < 0) return;
        var index = _pending;
        _pending = -1;
        LoadNow(index);
    }

    /// <summary>Loads a scene at once (start-up and tests); normally use <see cref="Load"/>.</summary>
    public void LoadNow(int buildIndex)
    {
        var (name, build) = _builders[buildIndex];
        var old = Active;
        old.IsUnloading = true;
        for (var i = old.Roots.Count - 1; i >= 0; i--) old.Roots[i].Destroy();
        var scene = new Scene(buildIndex, name);
        Active = scene;
        _building = scene;
        _host.BeginConstruction();
        try
        {
            build(scene);
        }
        finally
        {
            _building = null;
            _host.EndConstruction();
        }
        LoadCount++;
        Loaded?.Invoke(scene);
    }

    internal void MakePersistent(SceneObject o)
    {
        if (o.Parent != null) throw new InvalidOperationException($"Only root objects survive scene loads ('{o.Name}').");
        if (o.Scene == Persistent) return;
        o.Scene.RemoveRoot(o);
        o.MoveToScene(Persistent);
        Persistent.AddRoot(o);
    }

    internal SceneObject? FindObject(string name)
    {
        return Search(Active) ?? Search(Persistent);

        SceneObject? Search(Scene s)
        {
            foreach (var r in s.Roots)
            {
                if (!r.ActiveInHierarchy) continue;
                var f = Match(r, name);
                if (f != null) return f;
            }
            return null;
        }
    }

    private static SceneObject? Match(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        for (var i = 0; i < o.ChildCount; i++)
        {
            var f = Match(o.GetChild(i), name);
            if (f != null) return f;
        }
        return null;
    }

    internal SceneObject? FindObjectWithTag(string tag)
    {
        return InScene(Active) ?? InScene(Persistent);

        SceneObject? InScene(Scene s)
        {
            var roots = s.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var f = MatchTag(roots[i], tag);
                if (f != null) return f;
            }
            return null;
        }
    }

    private static SceneObject? MatchTag(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        for (var i = 0; i < o.ChildCount; i++)
        {
            var f = MatchTag(o.GetChild(i), tag);
            if (f != null) return f;
        }
        return null;
    }
}
