using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// A hair style as a thing of its own, for the looks shop's styles: the style's mesh held rigidly round the head's
/// centre (where a style is worn), on a one-bone skeleton of its own object.
/// </summary>
internal static class CharacterHair
{
    private static readonly Dictionary<(HairStyle, Rgba, float), SkinnedMesh[]> Made = new();
    private static readonly Skeleton Own = new(["HairStyle"], [-1], [Vector3.Zero]);

    /// <summary>Makes the style's mesh under a root that sits at the head's centre (nothing when bald).</summary>
    public static void Build(SceneObject root, HairStyle style, Rgba color, float headSize)
    {
        if (style == HairStyle.Bald) return;
        SkinnedMesh[]? meshes;
        lock (Made)
        {
            if (!Made.TryGetValue((style, color, headSize), out meshes))
            {
                var look = new CharacterLook { Name = "", Height = 1.7f, HeadSize = headSize };
                var t = new BodyTemplate(look);
                var name = $"hair style {style} {Made.Count}";
                meshes = [Rigid(HairMesh.Build(t, style, color, false, name)!, t.HeadCentre),
                    Rigid(HairMesh.Build(t, style, color, true, name + " coarse")!, t.HeadCentre)];
                Made[(style, color, headSize)] = meshes;
            }
        }
        var o = new SceneObject("HairMesh", root);
        var r = o.AddComponent<SkinnedMeshRenderer>();
        r.SetMesh(meshes, [o.Transform]);
        r.Radius = 0.4f * headSize;
    }

    // The same vertices about the head's centre, all on the one bone.
    private static SkinnedMesh Rigid(SkinnedMesh m, Vector3 centre)
    {
        var p = new Vector3[m.VertexCount];
        for (var i = 0; i < p.Length; i++) p[i] = m.Positions[i] - centre;
        var bones = new byte[m.VertexCount * 4];
        var weights = new byte[m.VertexCount * 4];
        for (var i = 0; i < m.VertexCount; i++) weights[i * 4] = 255;
        return new SkinnedMesh(m.Name, Own, p, m.Normals, m.TexCoords, m.Colors, m.Slots, bones, weights, m.Indices);
    }
}
