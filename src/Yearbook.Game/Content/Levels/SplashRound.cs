using System.Numerics;
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Game.Content.Hud;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Demo;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels;

/// <summary>
/// What the water-fight levels share: the round's time bar on its own screen (with the whistle at its end and the
/// final seconds counted out), the <see cref="WaterGunPlay"/> on the level root, starting and stopping the
/// shooters, the whistle, and the demo player's way through a round.
/// </summary>
public static class SplashRound
{
    /// <summary>Name of the time bar on screen.</summary>
    public const string BarName = "Water Time Bar";

    /// <summary>Scale the bar starts on (the round's length does not depend on it).</summary>
    public const float BarScale = 100f;

    /// <summary>The drain per physics step that empties the bar in the given seconds.</summary>
    public static float DrainFor(float seconds) => -1f / (seconds / Time.FixedDeltaTimeValue);

    /// <summary>Builds the time bar and the play on the level root; the bar stays hidden until the round starts.</summary>
    public static WaterGunPlay Build(SceneObject root, float roundSeconds)
    {
        var canvas = UiKit.Canvas("Water Fight Canvas", sortOrder: 2, parent: root);
        var (bar, fill) = HudParts.Bar(canvas, BarName, Anchor.Top, new Vector2(0, 132), new Vector2(460, 30), UiKit.Sky);
        UiKit.Picture(bar, "Water Time Icon", HudIcons.Shoot(), Anchor.Left, new Vector2(-48, 0), new Vector2(40, 40));
        UiKit.Text(bar, "Water Time Label", "Until the whistle", 20, UiKit.Cream, Anchor.Top, new Vector2(0, -26),
            new Vector2(260, 24), bold: true);
        var count = UiKit.Text(bar, "Water Time Count", string.Empty, 48, UiKit.Red, Anchor.Right, new Vector2(70, 0),
            new Vector2(80, 70), bold: true);
        count.Shadow = true;
        count.Object.SetActive(false);
        bar.SetActive(false);

        var play = root.AddComponent<WaterGunPlay>();
        play._TimeBarParent = bar;
        play.timeBarImage = fill;
        play.defaultDecValue = DrainFor(roundSeconds);

        var warning = bar.AddComponent<TimeBarWarning>();
        warning.play = play;
        warning.fill = fill;
        warning.count = count;
        var tick = bar.AddComponent<AudioSource>();
        tick.Clip = Tick();
        tick.Volume = 0.5f;
        warning.tick = tick;
        return play;
    }

    /// <summary>Starts the round: the bar fills and drains, and every shooter goes after the player.</summary>
    public static void Start(WaterGunPlay play, IReadOnlyList<ShooterAI> shooters)
    {
        var player = LayerMask.GetMask(PlayerController.PlayerTag);
        foreach (var s in shooters)
        {
            if (!play.shooters.Contains(s)) play.shooters.Add(s);
            s._layers = player;
            s.SetPlayerAsTarget();
        }
        play.StartTimeLevel(BarScale);
    }

    /// <summary>The end of the round: every shooter lowers its gun where it stands.</summary>
    public static void Stop(IReadOnlyList<ShooterAI> shooters)
    {
        foreach (var s in shooters) s.StopShooting();
    }

    /// <summary>
    /// The demo player's round: while the time bar is up it holds the trigger and stands its ground; when
    /// <paramref name="walkFirst"/> says so (a need it can see on screen) it lets go and walks to the marker.
    /// </summary>
    public static DemoPlan Demo(Func<bool>? walkFirst = null) => new(view =>
    {
        if (!DemoView.IsVisible(BarName) || (walkFirst?.Invoke() ?? false))
        {
            DemoView.Release(InputAction.Shoot);
            return false;
        }
        DemoView.Hold(InputAction.Shoot);
        return true;
    });

    /// <summary>The referee's whistle: two sharp trills.</summary>
    public static AudioClip Whistle()
    {
        const int rate = 22050;
        var samples = new float[(int)(rate * 0.9f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var blast = t < 0.3f ? t / 0.3f : (t - 0.38f) / 0.52f;
            var on = t < 0.3f || t > 0.38f;
            if (!on) continue;
            var env = MathF.Min(1f, blast * 30f) * MathF.Min(1f, (1f - blast) * 12f);
            var trill = 1f + 0.02f * MathF.Sin(2 * MathF.PI * 28 * t);
            samples[i] = 0.3f * env * MathF.Sin(2 * MathF.PI * 2900 * trill * t);
        }
        return new AudioClip("Whistle", samples, rate);
    }

    private static AudioClip Tick()
    {
        const int rate = 22050;
        var samples = new float[(int)(rate * 0.08f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            samples[i] = 0.35f * MathF.Exp(-t * 60f) * MathF.Sin(2 * MathF.PI * 1500 * t);
        }
        return new AudioClip("Tick", samples, rate);
    }
}
