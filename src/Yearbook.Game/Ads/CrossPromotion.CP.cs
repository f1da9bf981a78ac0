using Yearbook.Platform;

namespace Yearbook.Game.Ads;

public sealed partial class CrossPromotion
{
    /// <summary>A game of the built-in list: name, picture and package name.</summary>
    public sealed record CP(string name, Sprite sprite, string bundleID);
}
