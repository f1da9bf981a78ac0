using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Adds a group of shapes to a picture.</summary>
public static class SpriteExtensions
{
    /// <summary>Adds every shape of the group and returns the picture.</summary>
    public static Sprite Add(this Sprite sprite, SpriteShapeGroup group)
    {
        foreach (var s in group.Shapes) sprite.Add(s);
        return sprite;
    }
}
