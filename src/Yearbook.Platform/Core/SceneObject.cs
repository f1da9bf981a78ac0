using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A node of a scene: name, tag, layer, active flag, a transform and components.
/// Created under a parent, or at the root of the scene that is being built (else the active scene).
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an object under a parent, or at the root of the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Host = Engine.Host;
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Scene = parent.Scene;
            Transform.SetParent(parent.Transform, keepWorld: false);
        }
        else
        {
            Scene = Host.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        _activeInHierarchy = _activeSelf && (parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>Creates an object with a local position under a parent.</summary>
    public SceneObject(string name, SceneObject? parent, Vector3 localPosition) : this(name, parent) =>
        Transform.LocalPosition = localPosition;

    /// <summary>
    /// Makes a child object carrying one new component and lets the caller set it up: the one way objects are built.
    /// A null parent makes a root object of the current scene.
    /// </summary>
    public static T Make<T>(SceneObject? parent, string name, Action<T>? setUp = null) where T : Component, new()
    {
        var c = new SceneObject(name, parent).AddComponent<T>();
        setUp?.Invoke(c);
        return c;
    }

    /// <summary>Makes a child of this object carrying one new component, set up by the caller.</summary>
    public T Add<T>(string name, Action<T>? setUp = null) where T : Component, new() => Make(this, name, setUp);

    internal GameHost Host { get; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>A free tag ("Untagged" unless set), e.g. "Player".</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0–31, for render layers and physics masks.</summary>
    public int Layer { get; set; }

    /// <summary>The object's placement.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The parent object, or null at the root.</summary>
    public SceneObject? Parent => Transform.Parent?.Object;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    // The engine's own walks (the UI gathered each frame) read the list without going through the interface.
    internal List<Component> ComponentList => _components;

    /// <summary>Number of child objects.</summary>
    public int ChildCount => Transform.ChildCount;

    /// <summary>Child object by index.</summary>
    public SceneObject GetChild(int index) => Transform.GetChild(index).Object;

    /// <summary>Direct child by name, or null.</summary>
    public SceneObject? FindChild(string name) => Transform.Find(name)?.Object;

    /// <summary>Descendant by name, depth first, or null.</summary>
    public SceneObject? FindDeep(string name) => Transform.FindDeep(name)?.Object;

    /// <summary>Sets the own active flag; components hear activate/deactivate when the hierarchy state changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActiveMayHaveChanged(was);
    }

    /// <summary>Adds a component of the given type and returns it.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed '{Name}'.");
        c.Object = this;
        c.Info = ComponentTypeInfo.For(c.GetType());
        _components.Add(c);
        Host.Register(c);
    }

    /// <summary>The first component assignable to T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) return t;
        return null;
    }

    /// <summary>All components assignable to T on this object.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components) if (c is T t && !c.Destroyed) into.Add(t);
    }

    /// <summary>First component assignable to T on this object or a descendant (active ones unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < ChildCount; i++)
        {
            var found = GetChild(i).GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All components assignable to T on this object and below, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return into;
        GetComponents(into);
        for (var i = 0; i < ChildCount; i++) GetChild(i).GetComponentsInChildren(includeInactive, into);
        return into;
    }

    /// <summary>The first component assignable to T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the operation of that name (no argument, or one number) on every component here.</summary>
    public void SendMessage(string operation, float argument = 0) => MessageDispatch.Send(this, operation, argument);

    /// <summary>Keeps this root object (with its components and routines) when another scene loads.</summary>
    public void DontDestroyOnLoad() => Host.Scenes.MakePersistent(this);

    /// <summary>Destroys the object, its children and their components now.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        if (wasActive)
        {
            _activeSelf = false;
            HierarchyActiveMayHaveChanged(true);
        }
        DestroyTree();
        if (Parent != null) Parent.Transform.RemoveChildInternal(Transform);
        else Scene.RemoveRoot(this);
    }

    private void DestroyTree()
    {
        for (var i = 0; i < ChildCount; i++) GetChild(i).DestroyTree();
        foreach (var c in _components) Host.DestroyComponent(c);
        IsDestroyed = true;
    }

    /// <summary>Destroys one component of this object.</summary>
    public void RemoveComponent(Component c)
    {
        if (c.Object != this || c.Destroyed) return;
        if (c.ActiveState) { c.ActiveState = false; Host.Routines.StopAllOf(c); c.OnDeactivate(); }
        Host.DestroyComponent(c);
        _components.Remove(c);
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        for (var i = 0; i < ChildCount; i++) GetChild(i).MoveToScene(scene);
    }

    internal void HierarchyActiveMayHaveChanged(bool wasActive)
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == wasActive && now == _activeInHierarchy) return;
        Propagate(now);
    }

    private void Propagate(bool parentChainActive)
    {
        var now = _activeSelf && parentChainActive;
        _activeInHierarchy = now;
        if (now)
        {
            // Parents come alive before their children.
            for (var i = 0; i < _components.Count; i++) Host.RefreshActiveState(_components[i]);
            for (var i = 0; i < ChildCount; i++) GetChild(i).Propagate(true);
        }
        else
        {
            for (var i = 0; i < ChildCount; i++) GetChild(i).Propagate(false);
            for (var i = 0; i < _components.Count; i++) Host.RefreshActiveState(_components[i]);
        }
    }

    /// <summary>Finds an active object by name in the active scene, then among the survivors.</summary>
    public static SceneObject? Find(string name) => Engine.Host.Scenes.FindObject(name);

    /// <summary>Finds the first active object with a tag.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Host.Scenes.FindObjectWithTag(tag);

    /// <inheritdoc />
    public override string ToString() => $"SceneObject '{Name}'";
}
