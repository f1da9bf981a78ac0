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

    /// <summary>The mesh drawn.</summary>
    public SkinnedMesh? Mesh => _mesh;

    /// <summary>A coarser build of the same mesh and skeleton for when the wearer is seen small, if any.</summary>
    public SkinnedMesh? Coarse { get; private set; }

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

    /// <summary>Sets the mesh (and its coarse build) and binds its bones by name under a root.</summary>
    public void SetMesh(SkinnedMesh mesh, SkinnedMesh? coarse, Transform root)
    {
        if (coarse != null && coarse.Skeleton != mesh.Skeleton) throw new ArgumentException("A coarse build must share the mesh's skeleton.");
        var names = mesh.Skeleton.Names;
        var bones = new Transform[names.Length];
        for (var i = 0; i < names.Length; i++)
            bones[i] = (root.Object.Name == names[i] ? root : root.FindDeep(names[i])) ??
                       throw new ArgumentException($"'{root.Object.Name}' has no bone '{names[i]}' for mesh '{mesh.Name}'.");
        _mesh = mesh;
        Coarse = coarse;
        Bones = bones;
    }

    /// <summary>Sets the mesh (and its coarse build) on bones already found, in the order of its skeleton.</summary>
    public void SetMesh(SkinnedMesh mesh, SkinnedMesh? coarse, Transform[] bones)
    {
        if (coarse != null && coarse.Skeleton != mesh.Skeleton) throw new ArgumentException("A coarse build must share the mesh's skeleton.");
        if (bones.Length != mesh.Skeleton.Count) throw new ArgumentException($"Mesh '{mesh.Name}' needs {mesh.Skeleton.Count} bones, not {bones.Length}.");
        _mesh = mesh;
        Coarse = coarse;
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
