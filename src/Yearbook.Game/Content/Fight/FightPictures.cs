using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Fight;

/// <summary>The fight's cue pictures: the five round numbers, "FIGHT!", "K.O.!" and the two match results.</summary>
public static class FightPictures
{
    /// <summary>"ROUND 1" … "ROUND 5".</summary>
    public static Sprite Round(int number) => Cue("round-" + number, "ROUND " + number, UiKit.Cream, UiKit.Blue);

    /// <summary>The fight cue.</summary>
    public static Sprite Fight() => Cue("fight", "FIGHT!", UiKit.Gold, UiKit.Red);

    /// <summary>The knock-out cue.</summary>
    public static Sprite KnockOut() => Cue("ko", "K.O.!", UiKit.Red, UiKit.Ink);

    /// <summary>The match was won.</summary>
    public static Sprite Winner() => Cue("you-win", "YOU WIN!", UiKit.Gold, UiKit.Green);

    /// <summary>The match was lost.</summary>
    public static Sprite Loser() => Cue("you-lose", "YOU LOSE", UiKit.Cream, UiKit.Red);

    // Big letters on a slanted ribbon, with a dark offset copy behind them for depth.
    private static Sprite Cue(string name, string text, Rgba letters, Rgba ribbon) =>
        new Sprite("cue-" + name, 640, 200)
            .Rect(0.04f, 0.22f, 0.92f, 0.56f, ribbon.WithAlpha(0.9f), 0.5f)
            .Rect(0.06f, 0.26f, 0.88f, 0.48f, ribbon.Shade(0.8f).WithAlpha(0.6f), 0.5f)
            .Text(text, 0.508f, 0.53f, 0.5f, UiKit.Ink.WithAlpha(0.8f))
            .Text(text, 0.5f, 0.5f, 0.5f, letters);
}
