/*
 * Checks the surface materials of the set pieces: their textures tile, each is built once, and
 * static pieces in the playable levels have one unless they are glass, glowing or textured. The
 * material tests work on SurfaceMaterials.All directly, the others on loaded levels. Level and
 * Pieces do that loading and listing, and the room and sky tests use them too.
 */
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Materials;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Sets;

public class SurfaceMaterialTests
{
    public static TheoryData<string> Materials()
    {
        var data = new TheoryData<string>();
        foreach (var m in SurfaceMaterials.All) data.Add(m.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void A_material_repeats_without_a_seam_and_is_not_flat(string name)
    {
        // Single also fails when two materials share a name, so names have to be unique.
        var m = SurfaceMaterials.All.Single(x => x.Name == name);
        var px = m.Pixels;
        const int n = SurfaceMaterial.TextureSize;
        Assert.Equal(n * n * 4, px.Length);
        // Plain sum of the first three channels of a texel; the fourth is left out.
        float Lum(int x, int y) => px[(y * n + x) * 4] + px[(y * n + x) * 4 + 1] + px[(y * n + x) * 4 + 2];
        // Across the wrap (last column to first, last row to first) the texture changes no more than between
        // neighbours inside it, give or take.
        double inside = 0, seam = 0, min = double.MaxValue, max = double.MinValue;
        for (var i = 0; i < n; i++)
        {
            seam += Math.Abs(Lum(n - 1, i) - Lum(0, i)) + Math.Abs(Lum(i, n - 1) - Lum(i, 0));
            // Takes the same number of neighbour pairs as the seam, across the middle column and
            // row, so the two sums compare directly.
            inside += Math.Abs(Lum(n / 2 - 1, i) - Lum(n / 2, i)) + Math.Abs(Lum(i, n / 2 - 1) - Lum(i, n / 2));
            for (var j = 0; j < n; j += 7)
            {
                min = Math.Min(min, Lum(i, j));
                max = Math.Max(max, Lum(i, j));
            }
        }
        // The added n allows one unit of brightness per step of i, which keeps an almost smooth
        // texture from failing when inside is near 0. With 4 a texel inside, the seam may reach
        // 11.
        Assert.True(seam <= inside * 2.5 + n, $"{name}: seam {seam / n:0.0} a texel against {inside / n:0.0} inside");
        Assert.True(max - min > 12, $"{name} is one flat colour");
    }

    [Fact]
    public void Each_texture_is_built_once_a_run_however_many_levels_use_it()
    {
        var first = Touch(0, 0);
        Assert.NotEmpty(first);
        var pixels = first.Select(m => m.Pixels).ToList();
        // Read only after the pixels above, so that the builds they cause are already counted.
        var built = SurfaceMaterial.TexturesBuilt;
        // The same level again builds nothing and hands back the same texels; the next level pays only for
        // surfaces not built before, so the count of builds is the count of materials ever built.
        Assert.Equal(first, Touch(0, 0));
        Assert.Equal(built, SurfaceMaterial.TexturesBuilt);
        Assert.Equal(pixels, first.Select(m => m.Pixels));
        Touch(0, 1);
        Touch(0, 0);
        // Compared with the materials marked as built, not with a fixed number, because other
        // tests in the process may have built some already.
        Assert.Equal(SurfaceMaterials.All.Count(m => m.IsBuilt), SurfaceMaterial.TexturesBuilt);
    }

    [Fact]
    public void Every_static_set_piece_of_every_level_is_made_of_a_material()
    {
        var plain = new List<string>();
        foreach (var record in StoryLevels.All.PlayableRecords())
        {
            using var game = Level(record.Mode, record.Index);
            // Glass and glowing pieces (lamps, screens, pictures) are the only plain ones.
            plain.AddRange(Pieces(game)
                .Where(r => r.Material == null && r.Emission == 0 && r.Texture == null && r.Color.A == 255 && r.Color != Palette.Glass)
                .Select(r => $"{record.Title}: {r.Object.Name}").Distinct());
        }
        Assert.True(plain.Count == 0, $"plain pieces: {string.Join(", ", plain)}");
    }

    private static List<SurfaceMaterial> Touch(int mode, int level)
    {
        using var game = Level(mode, level);
        var used = Pieces(game).Select(r => r.Material).OfType<SurfaceMaterial>().Distinct().ToList();
        // Reading Pixels makes sure each texture is built. The materials outlive the game, which
        // is disposed on return.
        foreach (var m in used) _ = m.Pixels;
        return used;
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it. The preferences are set before
    /// Load because the gameplay scene takes its mode and level from them.
    /// </summary>
    internal static TestGame Level(int mode, int level)
    {
        var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", mode);
        game.Prefs.SetInt("currentLevel", level);
        game.Load(GameApp.GameplayScene);
        return game;
    }

    /// <summary>
    /// The query is lazy and walks the active scene when enumerated, so it has to be consumed
    /// before the game is disposed. Inactive pieces are included.
    /// </summary>
    internal static IEnumerable<MeshRenderer> Pieces(TestGame game) =>
        game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>(includeInactive: true)).Where(r => r.IsStatic);
}
