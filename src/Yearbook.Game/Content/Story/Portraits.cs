using Yearbook.Game.Content.Characters;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Story;

/// <summary>Dialogue portraits of the cast, rendered from their own 3D models.</summary>
public static class Portraits
{
    private static readonly Dictionary<string, Sprite> Cache = new();

    static Portraits() => StaticReset.Register(Cache.Clear);

    /// <summary>The portrait of a character look (made once, then shared).</summary>
    public static Sprite Of(CharacterLook look)
    {
        if (Cache.TryGetValue(look.Name, out var sprite)) return sprite;
        var model = new Prefab("Portrait Model " + look.Name, root => CharacterFactory.Build(root, look));
        sprite = DialoguePortrait.FromHead(look.Name, model, EyeHeight(look));
        Cache[look.Name] = sprite;
        return sprite;
    }

    // The rig scales with height: the head bone sits at 1.54 of the height unit, the eyes a little above it.
    private static float EyeHeight(CharacterLook look)
    {
        var unit = look.Height / 1.7f;
        return 1.54f * unit + 0.087f * look.HeadSize * unit;
    }
}
