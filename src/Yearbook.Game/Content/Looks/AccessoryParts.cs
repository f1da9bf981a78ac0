using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Builders for accessory templates: primitives placed relative to the anchor the accessory hangs on
/// (anchor frame: +Y up, +Z the way the character faces), and the per-character fit.
/// </summary>
public static class AccessoryParts
{
    /// <summary>One primitive of an accessory.</summary>
    public static MeshRenderer Part(SceneObject root, string name, Primitive mesh, Vector3 position, Vector3 size, Rgba color,
        Vector3? eulerDegrees = null, float emission = 0)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        if (eulerDegrees is { } e) o.Transform.LocalRotation = MathUtil.FromEuler(e);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        r.Emission = emission;
        return r;
    }

    /// <summary>A ring of small beads around the anchor's vertical axis.</summary>
    public static void BeadRing(SceneObject root, string name, int count, float radius, float y, float bead, Rgba color,
        Rgba? alternate = null, float emission = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var c = alternate is { } alt && i % 2 == 1 ? alt : color;
            Part(root, name + " " + i, Primitive.Sphere, new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius),
                new Vector3(bead), c, null, emission);
        }
    }

    /// <summary>A template of primitives with a per-character fit on its root.</summary>
    public static Prefab Template(string name, CustomizeShopType type, Action<SceneObject> build) =>
        new(name, root =>
        {
            build(root);
            root.AddComponent<PropProperties>().properties = CharacterFits.For(type);
        });
}
