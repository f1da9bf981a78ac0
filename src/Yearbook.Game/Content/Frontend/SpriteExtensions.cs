using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Adds composed marks (several shapes at once) to a picture.</summary>
public static class SpriteExtensions
{
    /// <summary>Adds every shape and returns the picture.</summary>
    public static Sprite Add(this Sprite sprite, IEnumerable<SpriteShape> shapes)
    {
        foreach (var s in shapes) sprite.Add(s);
        return sprite;
    }
}
