namespace Yearbook.Platform;

/// <summary>
/// Draws a <see cref="SkinnedMesh"/> posed by its bones: each frame the renderer turns the bones' world matrices
/// into a palette and skins on the GPU. The bones are found by name under the wearer when the mesh is set.
/// Each material slot has a tint the wearer can change (a shirt soaked dark) or hide (alpha 0).
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private readonly Rgba[] _tints = [Rgba.White, Rgba.White, Rgba.White, Rgba.White, Rgba.White, Rgba.White, Rgba.White, Rgba.White];
    private SkinnedMesh? _mesh;
    private SkinnedMeshRenderer? _companion;

    /// <summary>The mesh drawn up close (the finest build).</summary>
    public SkinnedMesh? Mesh => _mesh;

    /// <summary>The builds of the mesh from finest to coarsest, all of one skeleton: a renderer draws a coarser one the smaller the wearer is seen.</summary>
    public SkinnedMesh[] Builds { get; private set; } = [];

    /// <summary>The coarsest build (the mesh itself when it has only one).</summary>
    public SkinnedMesh? Coarse => Builds.Length > 0 ? Builds[^1] : null;

    /// <summary>The bone transforms in the order of the mesh's skeleton.</summary>
    public Transform[] Bones { get; private set; } = [];

    /// <summary>Radius round the first bone that holds the posed mesh (for culling).</summary>
    public float Radius { get; set; } = 1.2f;

    /// <summary>Whether it leaves a blob shadow on the ground.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>
    /// Another mesh on the same bones that a renderer may draw together with this one while both are shown (a
    /// person's hair with its body: one draw instead of two). Setting it marks the other as drawn with this.
    /// </summary>
    public SkinnedMeshRenderer? Companion
    {
        get => _companion;
        set
        {
            if (_companion != null) _companion.DrawnWith = null;
            _companion = value;
            if (value != null) value.DrawnWith = this;
        }
    }

    /// <summary>The renderer whose <see cref="Companion"/> this is, if any.</summary>
    public SkinnedMeshRenderer? DrawnWith { get; private set; }

    /// <summary>Whether it is enabled, active and has a mesh.</summary>
    public bool Shown => Enabled && !IsDestroyed && _mesh != null && Object.ActiveInHierarchy;

    /// <summary>Bumped whenever a tint changes, so a renderer can tell.</summary>
    public int TintVersion { get; private set; }

    /// <summary>The tints of the slots, white by default.</summary>
    public ReadOnlySpan<Rgba> Tints => _tints;

    /// <summary>Sets the builds of a mesh (finest first) and binds their bones by name under a root.</summary>
    public void SetMesh(SkinnedMesh[] builds, Transform root)
    {
        if (builds.Length == 0) throw new ArgumentException("A skinned mesh needs at least one build.");
        var mesh = builds[0];
        var names = mesh.Skeleton.Names;
        var bones = new Transform[names.Length];
        for (var i = 0; i < names.Length; i++)
            bones[i] = (root.Object.Name == names[i] ? root : root.FindDeep(names[i])) ??
                       throw new ArgumentException($"'{root.Object.Name}' has no bone '{names[i]}' for mesh '{mesh.Name}'.");
        SetMesh(builds, bones);
    }

    /// <summary>Sets the builds of a mesh (finest first) on bones already found, in the order of its skeleton.</summary>
    public void SetMesh(SkinnedMesh[] builds, Transform[] bones)
    {
        if (builds.Length == 0) throw new ArgumentException("A skinned mesh needs at least one build.");
        var mesh = builds[0];
        foreach (var b in builds)
            if (b.Skeleton != mesh.Skeleton) throw new ArgumentException($"Every build of mesh '{mesh.Name}' must share its skeleton.");
        if (bones.Length != mesh.Skeleton.Count) throw new ArgumentException($"Mesh '{mesh.Name}' needs {mesh.Skeleton.Count} bones, not {bones.Length}.");
        _mesh = mesh;
        Builds = builds;
        Bones = bones;
    }

    /// <summary>The tint of a slot.</summary>
    public Rgba GetTint(int slot) => _tints[slot];

    /// <summary>Tints a slot (alpha 0 hides it).</summary>
    public void SetTint(int slot, Rgba tint)
    {
        if (_tints[slot] == tint) return;
        _tints[slot] = tint;
        TintVersion++;
    }
}
