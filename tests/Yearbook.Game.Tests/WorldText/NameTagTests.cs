/*
 * Plays the water fight and checks that name tags drawn over the shooters do not overlap on
 * screen. It first makes sure each shooter has a single text, then starts the round at the stall,
 * holds F and swings the view for 900 frames. Every frame it compares the screen rectangles of the
 * visible tags, and it counts crowded frames and hidden tags so that an empty scene cannot pass.
 */
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Game.Level;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.WorldText;

public class NameTagTests
{
    [Fact]
    public void In_the_water_fight_each_person_has_one_line_and_no_two_lines_on_screen_overlap()
    {
        const int mode = 1, level = 4;
        using var game = ShippedLevels.Start(mode, level);
        game.UntilPlaying();
        var root = GamePlayManager.instance!._CurrentLevel!.Object;
        var shooters = new List<ShooterAI>();
        root.GetComponentsInChildren(false, shooters);
        Assert.True(shooters.Count >= 4);
        foreach (var s in shooters)
        {
            var lines = new List<Platform.WorldText>();
            // Inactive children are searched too, so a second line that is merely switched off
            // also fails.
            s.Object.GetComponentsInChildren(true, lines);
            Assert.Single(lines);
        }
        var tags = shooters.ConvertAll(s => s.Object.GetComponentInChildren<Platform.WorldText>()!);

        // Take the gun at the stall to start the round, then spray and turn about while they close in and shout.
        game.WalkTo(root.Transform.FindDeep("Splash Stall Point")!.Position, within: 0.4f);
        game.Interact();
        game.Until(() => game.IsVisible(Content.Levels.SplashRound.BarName), "the round to start");
        game.Host.Input.SetKey(Key.F, true);
        var crowded = 0;
        var hidden = 0;
        for (var frame = 0; frame < 900; frame++)
        {
            // The look input is 6 for 100 frames and -6 for the next 100, so the view swings out
            // and back.
            game.Host.Input.Next.Look = new System.Numerics.Vector2(frame % 200 < 100 ? 6 : -6, 0);
            game.Frame();
            var camera = Camera.Main!;
            var showing = new List<(UiRect Rect, string Text)>();
            foreach (var t in tags)
            {
                // Tags without a place on screen are left out first, so hidden counts only those
                // that have one but are at zero opacity.
                if (!WorldLabelSpacing.ScreenRect(t, camera, out var rect, out _) || !t.IsActiveAndEnabled) continue;
                if (t.Opacity <= 0) { hidden++; continue; }
                // Each tag is compared with those already accepted this frame, which covers every
                // visible pair once.
                foreach (var other in showing)
                    Assert.False(WorldLabelSpacing.Overlaps(rect, other.Rect), $"\"{t.Text}\" is drawn over \"{other.Text}\" at frame {frame}");
                showing.Add((rect, t.Text));
            }
            if (showing.Count >= 2) crowded++;
        }
        Assert.True(crowded > 0, "never two tags on screen at once: the test saw no crowd");
        Assert.True(hidden > 0, "no tag ever gave way: the test saw no overlap to settle");
    }
}
