using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Placement of a scene object: local position, rotation and scale under an optional parent,
/// and the world placement derived from them (cached, recomputed when something above changed).
/// Axes: +X right, +Y up, +Z forward; Euler angles are degrees, applied roll (Z), pitch (X), then yaw (Y).
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    // The inverse of the world matrix, worked out on first use after each change: rooms, triggers and parents
    // turn world points into local ones many times a frame while they stand still. Kept aside, made only for the
    // transforms that are asked, so a bone stays small for the walks down a skeleton.
    private sealed class Inverse
    {
        public Matrix4x4 Matrix;
        public bool Valid;
    }

    private Inverse? _inverse;
    private readonly List<Transform> _children = new();

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>The scene object this transform places.</summary>
    public SceneObject Object { get; }

    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Children in order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Child by index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Index among the parent's children.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Object.Scene?.RootIndexOf(Object) ?? 0;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch X, yaw Y, roll Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>World-space matrix (scale, rotation, translation).</summary>
    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _world; }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            LocalPosition = Vector3.Transform(value, Parent.WorldToLocal);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    /// <summary>Scale in the world, ignoring shear.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>World forward (+Z).</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>World right (+X).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>World up (+Y).</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns the forward axis towards a world point.</summary>
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    /// <summary>Turns the forward axis towards a world point with the given up hint.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Rotates around a local axis by degrees.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), MathUtil.Deg2Rad * degrees);

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>The inverse of <see cref="LocalToWorld"/> (all NaN when that cannot be inverted).</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            var inverse = _inverse ??= new Inverse();
            if (!inverse.Valid)
            {
                Matrix4x4.Invert(_world, out inverse.Matrix);
                inverse.Valid = true;
            }
            return inverse.Matrix;
        }
    }

    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction in local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// Moves this transform under a new parent (null for the scene root). With keepWorld the world
    /// placement stays as it was; without it the local values stay and the world placement follows the parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot be parented under its own child.");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = Object.ActiveInHierarchy;
        if (Parent != null) Parent._children.Remove(this);
        else Object.Scene?.RemoveRoot(Object);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (Object.Scene != parent.Object.Scene) Object.MoveToScene(parent.Object.Scene);
        }
        else Object.Scene?.AddRoot(Object);
        if (keepWorld)
        {
            if (parent == null)
            {
                _localPosition = worldPos; _localRotation = worldRot; _localScale = worldScale;
            }
            else
            {
                _localPosition = Vector3.Transform(worldPos, parent.WorldToLocal);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
                var ps = parent.LossyScale;
                _localScale = new Vector3(Safe(worldScale.X, ps.X), Safe(worldScale.Y, ps.Y), Safe(worldScale.Z, ps.Z));
            }
        }
        MarkDirty();
        Object.HierarchyActiveMayHaveChanged(wasActive);
    }

    private static float Safe(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>Child transform by name (direct children only).</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children) if (c.Object.Name == name) return c;
        return null;
    }

    /// <summary>Descendant by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Object.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>True when this transform is the given one or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent) if (t == other) return true;
        return false;
    }

    internal void RemoveChildInternal(Transform child) => _children.Remove(child);

    /// <summary>Version of the world placement, bumped whenever it changes (renderers cache on it).</summary>
    public int Version { get; private set; }

    /// <summary>Active colliders on this object: the physics world hears when such a transform moves.</summary>
    internal int ColliderCount;

    private void MarkDirty()
    {
        Version++;
        if (_dirty) return;
        _dirty = true;
        if (ColliderCount > 0) Object.Host.Physics.Moved(this);
        var children = _children;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        if (Parent == null)
        {
            WorldMatrix.Local(_localRotation, _localScale, _localPosition, out _world);
            _worldRotation = _localRotation;
        }
        else
        {
            var parent = Parent;
            parent.Refresh();
            WorldMatrix.UnderParent(_localRotation, _localScale, _localPosition, in parent._world, out _world);
            _worldRotation = Quaternion.Normalize(parent._worldRotation * _localRotation);
        }
        if (_inverse != null) _inverse.Valid = false;
        _dirty = false;
    }
}
