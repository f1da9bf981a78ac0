using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The generated meshes characters ask for, each made once a run and shared: a body (skin, face, clothes and
/// shoes in one mesh, so a person is one draw) and a hair style, each with a coarse build for people seen small.
/// </summary>
public static class CharacterMeshes
{
    private static readonly Dictionary<CharacterLook, (SkinnedMesh Full, SkinnedMesh Coarse)> Bodies = new();
    private static readonly Dictionary<(CharacterLook, HairStyle, Rgba), (SkinnedMesh Full, SkinnedMesh Coarse)?> Hairs = new();
    private static readonly object Gate = new();

    /// <summary>The body of a look (its name and hair style do not matter).</summary>
    public static (SkinnedMesh Full, SkinnedMesh Coarse) Body(CharacterLook look)
    {
        var key = Figure(look) with { Hair = HairStyle.Short, HairColor = look.HairColor };
        lock (Gate)
        {
            if (Bodies.TryGetValue(key, out var found)) return found;
            var t = new BodyTemplate(look);
            var name = $"body {Bodies.Count}";
            var made = (Make(t, look, false, name), Make(t, look, true, name + " coarse"));
            Bodies[key] = made;
            return made;
        }
    }

    /// <summary>A hair style in a colour on a look's head, or null for bald.</summary>
    public static (SkinnedMesh Full, SkinnedMesh Coarse)? Hair(CharacterLook look, HairStyle style, Rgba color)
    {
        var key = (Figure(look) with { Hair = HairStyle.Short, HairColor = default, Top = default, Bottom = default, Shoes = default, Skin = default,
            EyeColor = default, LongSleeves = false, Skirt = false, Shorts = false, Pattern = Outfit.Plain, Dress = false }, style, color);
        lock (Gate)
        {
            if (Hairs.TryGetValue(key, out var found)) return found;
            var t = new BodyTemplate(look);
            var name = $"hair {style} {Hairs.Count}";
            var full = HairMesh.Build(t, style, color, false, name);
            (SkinnedMesh, SkinnedMesh)? made = full == null ? null : (full, HairMesh.Build(t, style, color, true, name + " coarse")!);
            Hairs[key] = made;
            return made;
        }
    }

    private static CharacterLook Figure(CharacterLook look) => look with { Name = "" };

    private static SkinnedMesh Make(BodyTemplate t, CharacterLook look, bool coarse, string name)
    {
        var m = new MeshBuilder { Decimate = coarse };
        BodyMesh.Add(m, t, look.Skin, look.Shoes, coarse);
        // Seen small, clothes are painted onto the skin instead of worn over it (a skirt still flares).
        if (coarse) ClothesMesh.Paint(m, 0, m.VertexCount, t, look);
        FaceMesh.Add(m, t, look.Skin, look.EyeColor, look.HairColor.Shade(0.8f), coarse);
        ClothesMesh.Add(m, t, look, coarse);
        return m.Build(name, t.Skeleton);
    }
}
