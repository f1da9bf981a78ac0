using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Small builders for set dressing: boxes, cylinders and friends as static, lit primitives, optionally solid
/// so the student bumps into them. Sizes are in metres; positions are of the piece's base centre. Every piece
/// is made of a surface material: the one given, else the one its colour stands for (<see cref="SetMaterials"/>).
/// </summary>
public static class SetPieces
{
    /// <summary>A static box standing on its base at a local position.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 basePosition, Vector3 size, Rgba color,
        bool solid = false, float yaw = 0, SurfaceMaterial? material = null)
    {
        var o = Piece(parent, name, Primitive.Cube, basePosition + new Vector3(0, size.Y / 2, 0), size, color, yaw, material: material);
        if (solid) MakeSolid(o);
        return o;
    }

    /// <summary>A static upright cylinder standing on its base.</summary>
    public static SceneObject Cylinder(SceneObject parent, string name, Vector3 basePosition, float diameter, float height,
        Rgba color, bool solid = false, SurfaceMaterial? material = null)
    {
        var o = Piece(parent, name, Primitive.Cylinder, basePosition + new Vector3(0, height / 2, 0),
            new Vector3(diameter, height, diameter), color, 0, material: material);
        if (solid) MakeSolid(o);
        return o;
    }

    /// <summary>A static sphere centred at a local position.</summary>
    public static SceneObject Sphere(SceneObject parent, string name, Vector3 center, float diameter, Rgba color) =>
        Piece(parent, name, Primitive.Sphere, center, new Vector3(diameter), color, 0);

    /// <summary>A static primitive centred at a local position.</summary>
    public static SceneObject Piece(SceneObject parent, string name, Primitive mesh, Vector3 center, Vector3 size, Rgba color,
        float yaw, float emission = 0, SurfaceMaterial? material = null) =>
        SceneObject.Make<MeshRenderer>(parent, name, r =>
        {
            Place(r.Object, center, yaw);
            r.Transform.LocalScale = size;
            r.Mesh = mesh;
            r.Color = color;
            r.IsStatic = true;
            r.Emission = emission;
            r.Material = material ?? SetMaterials.For(color, emission);
        }).Object;

    /// <summary>A primitive that moves with its parent (a vehicle's panel): centred at a local position, not static.</summary>
    public static SceneObject MovingPart(SceneObject parent, string name, Primitive mesh, Vector3 center, Vector3 size, Rgba color,
        Quaternion? rotation = null, float emission = 0, bool castsShadow = false)
    {
        var o = new SceneObject(name, parent, center);
        o.Transform.LocalScale = size;
        if (rotation.HasValue) o.Transform.LocalRotation = rotation.Value;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        r.Emission = emission;
        r.CastsShadow = castsShadow;
        return o;
    }

    /// <summary>A wall from one floor point to another, with a height and thickness; solid.</summary>
    public static SceneObject Wall(SceneObject parent, string name, Vector2 from, Vector2 to, float height, Rgba color,
        float thickness = 0.2f, SurfaceMaterial? material = null)
    {
        var mid = (from + to) / 2;
        var d = to - from;
        var yaw = MathF.Atan2(d.X, d.Y) * MathUtil.Rad2Deg;
        return Box(parent, name, new Vector3(mid.X, 0, mid.Y), new Vector3(thickness, height, d.Length()), color, solid: true, yaw: yaw,
            material: material ?? SetMaterials.WallOf(color));
    }

    /// <summary>A flat floor tile centred at a point.</summary>
    public static SceneObject Floor(SceneObject parent, string name, Vector3 center, Vector2 size, Rgba color,
        SurfaceMaterial? material = null) =>
        Box(parent, name, center - new Vector3(0, 0.05f, 0), new Vector3(size.X, 0.05f, size.Y), color, material: material);

    /// <summary>
    /// A sign: text on a board of the set (flat, a centimetre or two in front of it), or a billboard turned to the
    /// camera, which carries its own plate so no word floats in the air.
    /// </summary>
    public static WorldText Sign(SceneObject parent, string name, string text, Vector3 position, float height, Rgba color,
        bool billboard = false, float yaw = 0) =>
        SceneObject.Make<WorldText>(parent, name, t =>
        {
            Place(t.Object, position, yaw);
            t.Text = text;
            t.Height = height;
            t.Color = color;
            t.Billboard = billboard;
            if (billboard) t.Backing = PlateFor(color);
        });

    /// <summary>
    /// A street lamp's globe, centred at a point over the ground. After dark (the scene's sky already set to the
    /// level's hour) it glows and throws a pool of warm light on the ground under it.
    /// </summary>
    public static SceneObject Lamp(SceneObject parent, string name, Vector3 center, float diameter, Rgba color)
    {
        var render = parent.Scene.Render;
        var dark = render.SkyTop.R + render.SkyTop.G + render.SkyTop.B < 200;
        var lamp = Piece(parent, name, Primitive.Sphere, center, new Vector3(diameter), color, 0, emission: dark ? 1f : 0f);
        if (dark)
            Piece(parent, name + " Pool", Primitive.Cylinder, new Vector3(center.X, 0.012f, center.Z), new Vector3(center.Y * 1.6f, 0.01f, center.Y * 1.6f),
                color.WithAlpha(0.22f), 0, emission: 1f);
        return lamp;
    }

    /// <summary>A plate that sets off text of that colour: dark under light letters, cream under dark ones.</summary>
    public static Rgba PlateFor(Rgba text) =>
        text.R * 0.3f + text.G * 0.59f + text.B * 0.11f > 140 ? new Rgba(30, 36, 58, 230) : new Rgba(252, 246, 228, 235);

    /// <summary>A rounded tree: trunk and two leafy spheres.</summary>
    public static SceneObject Tree(SceneObject parent, string name, Vector3 basePosition, float scale = 1f)
    {
        var o = new SceneObject(name, parent, basePosition);
        Cylinder(o, "Trunk", Vector3.Zero, 0.35f * scale, 2.2f * scale, Palette.Bark, solid: true);
        Sphere(o, "Leaves", new Vector3(0, 2.9f * scale, 0), 2.4f * scale, Palette.Leaf);
        Sphere(o, "Leaves Top", new Vector3(0.3f * scale, 3.8f * scale, 0.2f * scale), 1.5f * scale, Palette.LeafLight);
        return o;
    }

    /// <summary>Makes a piece block the student (a box collider around its mesh).</summary>
    public static void MakeSolid(SceneObject o)
    {
        // Meshes are unit-sized and scaled, so the unit collider fits them exactly.
        o.AddComponent<BoxCollider>();
    }

    // Puts a piece at a local position, turned about the vertical axis.
    private static void Place(SceneObject o, Vector3 position, float yaw)
    {
        o.Transform.LocalPosition = position;
        if (yaw != 0) o.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
    }
}
