/*
 * Plays shipped levels with the view turning and checks that nothing the HUD draws for guidance
 * lands on its own widgets. Both tests start a level through ShippedLevels, wait until play
 * begins, then feed a look movement and step one frame at a time, comparing screen rectangles
 * after the step. The first covers the interact prompt and the goal edge arrow, the second the
 * dots of the way trail. Shows and Overlap serve the first test, while the second asks whether a
 * dot's projected point lies inside a widget. Counters beside the checks make a run fail if the
 * guarded case hardly came up.
 */
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Hud;

public class HudKeepOutTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(3, 4)]
    public void The_edge_arrow_and_the_prompt_never_cover_the_huds_own_widgets_as_the_view_turns(int mode, int level)
    {
        using var game = ShippedLevels.Start(mode, level);
        game.UntilPlaying();
        var hud = GamePlayManager.instance!._UIManager!.Object;
        var arrow = hud.FindDeep("Goal Edge Arrow")!.GetComponent<Widget>()!;
        var prompt = hud.FindDeep("Interact Prompt")!;
        // The prompt strip, shown by an interaction point, has its own place clear of the controls and counters.
        var promptRect = prompt.GetComponent<Widget>()!.ScreenRect;
        foreach (var w in game.Host.Ui.VisibleWidgets)
            if (w.Object.Transform.IsChildOf(hud.Transform) && !w.Object.Transform.IsChildOf(prompt.Transform) && Shows(w))
                Assert.False(Overlap(promptRect, w.ScreenRect), $"the prompt at {promptRect} covers '{w.Object.Name}'");
        var pointed = 0;
        // Turn the view all the way round, looking up and down, so the arrow visits every edge and corner.
        for (var frame = 0; frame < 720; frame++)
        {
            // The sideways turn keeps one direction while the vertical one flips every 120 frames:
            // 120 × 2.5 up, then the same amount down. The 720 frames hold three such cycles.
            game.Host.Input.Next.Look = new System.Numerics.Vector2(9, frame % 240 < 120 ? 2.5f : -2.5f);
            game.Frame();
            if (!arrow.IsActiveAndEnabled) continue;
            pointed++;
            foreach (var w in game.Host.Ui.VisibleWidgets)
            {
                // The arrow would overlap itself, and the prompt strip was compared with the other
                // widgets above, so both are left out here.
                if (w == arrow || !w.Object.Transform.IsChildOf(hud.Transform) || w.Object.Transform.IsChildOf(prompt.Transform) || !Shows(w)) continue;
                Assert.False(Overlap(arrow.ScreenRect, w.ScreenRect), $"the edge arrow at {arrow.ScreenRect} covers '{w.Object.Name}' at frame {frame}");
            }
        }
        // Frames without an arrow are skipped in the loop, so without this count a run that never
        // showed it would pass.
        Assert.True(pointed > 30, "the arrow never showed: the test turned the view too little");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void The_way_trail_draws_no_dot_under_the_banner_or_the_huds_buttons_as_the_view_turns(int mode, int level)
    {
        // From the start-up scene, so the ad overlay and its banner are there as in the game.
        using var game = ShippedLevels.Start(mode, level, g => g.Load(GameApp.StartupScene));
        game.UntilPlaying();
        game.Seconds(1);
        var hud = GamePlayManager.instance!._UIManager!.Object;
        var guide = hud.GetComponent<Yearbook.Game.Interaction.GoalGuide>()!;
        var banner = AdSimulator.Current.ExistingOverlay?.ShownBanner;
        Assert.NotNull(banner);
        var hand = hud.FindDeep("Interact Button")!.GetComponent<Widget>()!;
        var stick = hud.FindDeep("Walk Joystick")!.GetComponent<Widget>()!;
        var camera = Camera.Main!;
        var size = new System.Numerics.Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
        var (drawn, left) = (0, 0);
        for (var frame = 0; frame < 480; frame++)
        {
            // Tab goes down at frames 0, 120, 240 and 360, and the trail must be showing after
            // every one of the 480 frames.
            if (frame % 120 == 0) game.PressKey(Key.Tab);
            game.Host.Input.Next.Look = new System.Numerics.Vector2(6, frame % 240 < 120 ? 1.5f : -1.5f);
            game.Frame();
            Assert.True(guide.TrailShown);
            for (var i = 0; i < guide.TrailDots.Count; i++)
            {
                var dot = guide.TrailDots[i];
                if (!dot.ActiveSelf) continue;
                // An active dot that the guide reports as not drawn was held back. It is only
                // counted, so that the last assert can prove the rule came into play.
                if (!guide.DotDrawn(i))
                {
                    left++;
                    continue;
                }
                // A dot that cannot be projected into the view has no screen point to compare, so
                // it counts neither as drawn nor as held back.
                if (!camera.WorldToViewport(dot.Transform.Position, 16f / 9f, out var v)) continue;
                drawn++;
                // The viewport point is a fraction of the screen, so scaling by the reference size
                // puts it in the units of ScreenRect: (0.5, 0.5) becomes the middle of the
                // reference screen.
                var at = v * size;
                foreach (var w in new[] { banner!, hand, stick })
                    if (w.IsActiveAndEnabled)
                        Assert.False(w.ScreenRect.Contains(at), $"a trail dot at {at} draws where '{w.Object.Name}' is ({w.ScreenRect}), frame {frame}");
            }
        }
        Assert.True(drawn > 100, $"only {drawn} dots drawn: the trail was hardly seen");
        Assert.True(left > 0, "no dot ever fell under a widget: the test turned the view too little to show the rule");
    }

    // A widget a player sees and reads or presses (the full-screen control layers and clear containers aside).
    private static bool Shows(Widget w) => w.EffectiveOpacity > 0.05f && w.ScreenRect.Width < 1000 && w switch
    {
        Label l => l.Text.Length > 0,
        Image img => img.Picture != null || img.Color.A >= 40,
        _ => true,
    };

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one spanning X 0
    /// to 10 and one starting at 10 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
