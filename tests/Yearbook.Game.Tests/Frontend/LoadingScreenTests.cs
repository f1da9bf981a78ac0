using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class LoadingScreenTests
{
    [Theory]
    [InlineData(3, new[] { "TIP: a", "TIP: b" })]
    [InlineData(1, new[] { "TIP: a" })]
    [InlineData(2, new[] { "TIP: a" })]
    public void The_tip_is_drawn_from_every_entry_but_the_last(int tipCount, string[] possible)
    {
        using var game = new TestGame(seed: 7);
        var canvas = UiKit.Canvas("Canvas");
        var screen = UiKit.Screen(canvas, "Loading", Rgba.White, active: false);
        var loading = screen.AddComponent<LoadingScript>();
        var backgrounds = new[] { new Sprite("one"), new Sprite("two"), new Sprite("three") };
        loading.loadingBackgrounds = backgrounds;
        loading.tips = new[] { "a", "b", "c" }[..tipCount];
        loading.tipText = UiKit.Text(screen, "Tip", "", 20, Rgba.White, Anchor.Bottom, default, new(600, 40));

        var seen = new HashSet<string>();
        var pictures = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            screen.SetActive(true);
            seen.Add(loading.tipText.Text);
            pictures.Add(screen.GetComponent<Image>()!.Picture!.Name);
            screen.SetActive(false);
        }
        Assert.Equal(possible.Order(), seen.Order());
        Assert.Equal(new[] { "one", "two" }, pictures.Order());
    }
}
