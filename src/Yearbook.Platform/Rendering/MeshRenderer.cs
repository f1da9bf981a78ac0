namespace Yearbook.Platform;

/// <summary>
/// Draws one primitive mesh with the object's transform (the mesh is unit-sized: scale sets its size) in a
/// lit colour. Static renderers never move after the scene is built, so the backend may merge them.
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>Which mesh.</summary>
    public Primitive Mesh { get; set; } = Primitive.Cube;

    /// <summary>Colour of the material.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>What the surface is made of (its texture), or none for a plain colour.</summary>
    public SurfaceMaterial? Material { get; set; }

    /// <summary>Self-lit amount 0–1 (screens, lamps), unaffected by the sun.</summary>
    public float Emission { get; set; }

    /// <summary>Whether it leaves a blob shadow on the ground.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>Whether it never moves after the scene is built.</summary>
    public bool IsStatic { get; set; }

    /// <summary>A picture on the mesh's faces (posters, screens), if any.</summary>
    public Sprite? Texture { get; set; }
}
