using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Story;

/// <summary>The story's closing credits: who was in it, year by year, rolled over the last shot of the last level.</summary>
public static class Credits
{
    /// <summary>The lines of the roll; a line starting with "#" is a heading.</summary>
    public static readonly string[] Lines =
    [
        "#Yearbook",
        "Four years at Westbrook High",
        "",
        "#Starring",
        "Mia",
        "",
        "#With",
        "Zoe, her best friend",
        "Jake, the neighbour's kid",
        "Ava, the senior who knows the way",
        "",
        "#The grown-ups",
        "Mr Carter, maths",
        "Coach Ramos, basketball",
        "Ms Rivera, driving school",
        "Mr Rossi, Bean There Cafe",
        "Mr Boyd, the hall monitor",
        "Ms Park, college counselor",
        "Mr Hale, the library",
        "Principal Grant",
        "",
        "#Class of 2027",
        "Priya, Sam, Omar, Nina",
        "and everyone in the bleachers",
        "",
        "#Thank you for playing!",
    ];

    /// <summary>Height of one line of the roll, reference pixels.</summary>
    public const float LineHeight = 44f;

    /// <summary>
    /// Builds the roll under a cut-scene's object, starting a wait after the cut-scene does; what <paramref name="closes"/>
    /// names is kept closed while the names roll.
    /// </summary>
    public static CreditsRoll Build(SceneObject parent, float delay, float seconds, SceneObject?[]? closes = null)
    {
        var canvas = UiKit.Canvas("Credits Canvas", sortOrder: 4, parent: parent);
        var height = Lines.Length * LineHeight;
        var column = UiKit.Panel(canvas, "Credits Column", Anchor.Bottom, new Vector2(0, height), new Vector2(760, height),
            new Rgba(10, 14, 28, 150), 0.04f);
        for (var i = 0; i < Lines.Length; i++)
        {
            var line = Lines[i];
            var heading = line.StartsWith('#');
            UiKit.Text(column, "Credits Line " + (i + 1), heading ? line[1..] : line, heading ? 34 : 26,
                heading ? UiKit.Gold : UiKit.Cream, Anchor.Top, new Vector2(0, i * LineHeight), new Vector2(740, LineHeight),
                bold: heading);
        }
        if (closes != null) column.AddComponent<ScreenTakeover>().closes = closes;
        // The names roll the screen's full height, through the strip a banner would take.
        Ads.BannerFreeScreen.On(column);
        var roll = canvas.AddComponent<CreditsRoll>();
        roll.column = column.GetComponent<Image>();
        roll.delay = delay;
        roll.seconds = seconds;
        roll.travel = 720 + height;
        return roll;
    }
}
