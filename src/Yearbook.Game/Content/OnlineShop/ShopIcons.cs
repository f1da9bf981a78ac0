using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.OnlineShop;

/// <summary>Icons of the shop and coins panel.</summary>
internal static class ShopIcons
{
    private static readonly Rgba Gold = new(255, 196, 60);
    private static readonly Rgba DarkGold = new(214, 150, 30);

    /// <summary>A gold coin with a dollar sign.</summary>
    public static Sprite Coin() => new Sprite("Coin", 64, 64)
        .Circle(0.5f, 0.5f, 0.46f, DarkGold)
        .Circle(0.5f, 0.5f, 0.38f, Gold)
        .Text("$", 0.5f, 0.52f, 0.5f, DarkGold);

    /// <summary>A stack of coins, one more than the height.</summary>
    public static Sprite CoinStack(int height)
    {
        var s = new Sprite("Coin Stack " + height, 128, 110);
        for (var i = 0; i < height + 1; i++)
        {
            var y = 0.86f - i * 0.14f;
            s.Rect(0.22f, y - 0.06f, 0.56f, 0.14f, DarkGold, 1f).Rect(0.24f, y - 0.07f, 0.52f, 0.1f, Gold, 1f);
        }
        return s;
    }

    /// <summary>A video frame with a play mark.</summary>
    public static Sprite Video() => new Sprite("Video", 64, 64)
        .Rect(0.08f, 0.2f, 0.84f, 0.6f, new Rgba(255, 248, 232), 0.3f)
        .Triangle(new Vector2(0.4f, 0.32f), new Vector2(0.4f, 0.68f), new Vector2(0.68f, 0.5f), new Rgba(236, 104, 164));
}
