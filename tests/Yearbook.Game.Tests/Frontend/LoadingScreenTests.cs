/*
 * Checks which tips and background pictures a loading screen can show. Each activation of the
 * screen makes a new random draw, so the tests switch it on and off many times and compare the set
 * of results with the set allowed. The first test builds a small screen by hand; the second uses
 * the one in the gameplay scene.
 */
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Frontend;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class LoadingScreenTests
{
    /// <summary>
    /// The last tip is left out, except when it is the only one: three tips give a and b, two give
    /// only a, and one still gives a.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "TIP: a", "TIP: b" })]
    [InlineData(1, new[] { "TIP: a" })]
    [InlineData(2, new[] { "TIP: a" })]
    public void The_tip_is_drawn_from_every_entry_but_the_last(int tipCount, string[] possible)
    {
        using var game = new TestGame(seed: 7);
        var canvas = UiKit.Canvas("Canvas");
        // Created inactive so the lists and the label can be filled in before the first
        // activation, which draws from them.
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
        // Pictures follow the same rule, so "three" never appears.
        Assert.Equal(new[] { "one", "two" }, pictures.Order());
    }

    [Fact]
    public void The_gameplay_loading_screen_draws_from_the_menus_list_and_never_its_last_tip()
    {
        using var game = new TestGame(seed: 3);
        game.PlayLevel(TestLevels.Hallway());
        var screen = GamePlayManager.instance!._UIManager._LoadingScreen!;
        var tips = LoadingTips.All();
        var seen = new HashSet<string>();
        // The sets must match exactly, so each allowed tip has to turn up at least once. The fixed
        // seed makes the draws repeatable; a longer tip list may need more rounds.
        for (var i = 0; i < 400; i++)
        {
            screen.SetActive(true);
            seen.Add(game.Text("Tip Text")!);
            screen.SetActive(false);
        }
        var expected = new HashSet<string>();
        foreach (var tip in tips[..^1]) expected.Add("TIP: " + tip);
        Assert.Equal(expected, seen);
    }
}
