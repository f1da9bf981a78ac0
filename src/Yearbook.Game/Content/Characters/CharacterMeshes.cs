using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The generated meshes characters ask for, each made once a run and shared: a body (skin, face, clothes and
/// shoes in one mesh, so a person is one draw) in three builds (full; every other ring for people seen at a few
/// metres; clothes painted on, mitten hands and a plain face for people seen small) and a hair style in two.
/// </summary>
public static class CharacterMeshes
{
    private static readonly Dictionary<CharacterLook, SkinnedMesh[]> Bodies = new();
    private static readonly Dictionary<(CharacterLook, HairStyle, Rgba), SkinnedMesh[]?> Hairs = new();
    private static readonly object Gate = new();

    /// <summary>The builds of a look's body, finest first (its name and hair style do not matter).</summary>
    public static SkinnedMesh[] Body(CharacterLook look)
    {
        var key = Figure(look) with { Hair = HairStyle.Short, HairColor = look.HairColor };
        lock (Gate)
        {
            if (Bodies.TryGetValue(key, out var found)) return found;
            var t = new BodyTemplate(look);
            var name = $"body {Bodies.Count}";
            SkinnedMesh[] made = [Make(t, look, false, false, name), Make(t, look, false, true, name + " medium"), Make(t, look, true, true, name + " coarse")];
            Bodies[key] = made;
            return made;
        }
    }

    /// <summary>The builds of a hair style in a colour on a look's head, finest first, or null for bald.</summary>
    public static SkinnedMesh[]? Hair(CharacterLook look, HairStyle style, Rgba color)
    {
        var key = (Figure(look) with { Hair = HairStyle.Short, HairColor = default, Top = default, Bottom = default, Shoes = default, Skin = default,
            EyeColor = default, LongSleeves = false, Skirt = false, Shorts = false, Pattern = Outfit.Plain, Dress = false }, style, color);
        lock (Gate)
        {
            if (Hairs.TryGetValue(key, out var found)) return found;
            var t = new BodyTemplate(look);
            var name = $"hair {style} {Hairs.Count}";
            var full = HairMesh.Build(t, style, color, false, name);
            SkinnedMesh[]? made = full == null ? null : [full, HairMesh.Build(t, style, color, true, name + " coarse")!];
            Hairs[key] = made;
            return made;
        }
    }

    private static CharacterLook Figure(CharacterLook look) => look with { Name = "" };

    private static SkinnedMesh Make(BodyTemplate t, CharacterLook look, bool coarse, bool decimate, string name)
    {
        var m = new MeshBuilder { Decimate = decimate, SegmentScale = decimate && !coarse ? 0.7f : 1f };
        BodyMesh.Add(m, t, look.Skin, look.Shoes, coarse);
        // Seen small, clothes are painted onto the skin instead of worn over it (a skirt still flares).
        if (coarse) ClothesMesh.Paint(m, 0, m.VertexCount, t, look);
        FaceMesh.Add(m, t, look.Skin, look.EyeColor, look.HairColor.Shade(0.8f), coarse);
        ClothesMesh.Add(m, t, look, coarse);
        return m.Build(name, t.Skeleton);
    }
}
