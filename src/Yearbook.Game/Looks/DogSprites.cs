using Yearbook.Platform;

namespace Yearbook.Game.Looks;

/// <summary>One character's own icon set for the hair-style category.</summary>
public sealed class DogSprites
{
    /// <summary>The icons, one per hair style.</summary>
    public Sprite[] sprites = [];
}
