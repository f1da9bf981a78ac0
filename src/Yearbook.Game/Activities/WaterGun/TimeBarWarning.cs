using System.Globalization;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// Makes the water-gun time bar's last seconds obvious: the fill turns from blue to orange to red, and in the
/// final seconds a big count beside it ticks down and pulses, with a tick sound each second.
/// </summary>
public sealed class TimeBarWarning : Component
{
    /// <summary>Seconds left at which the count appears.</summary>
    public const int FinalSeconds = 10;

    private static readonly string[] Counts = BuildCounts();

    /// <summary>The bar it watches.</summary>
    public WaterGunPlay? play;

    /// <summary>The bar's fill image.</summary>
    public Image? fill;

    /// <summary>The count of the final seconds (hidden until then).</summary>
    public Label? count;

    /// <summary>The tick of each final second.</summary>
    public AudioSource? tick;

    /// <summary>Fill colour with plenty of time left.</summary>
    public Rgba calm = new(86, 170, 230);

    /// <summary>Fill colour from half way.</summary>
    public Rgba hurry = new(255, 170, 60);

    /// <summary>Fill colour in the final seconds.</summary>
    public Rgba final = new(230, 70, 80);

    private int _shown = -1;

    private static string[] BuildCounts()
    {
        var counts = new string[FinalSeconds + 1];
        for (var i = 0; i <= FinalSeconds; i++) counts[i] = i.ToString(CultureInfo.InvariantCulture);
        return counts;
    }

    /// <summary>Seconds of drain left on the bar.</summary>
    public float SecondsLeft
    {
        get
        {
            if (play == null) return 0;
            var perStep = -(play.defaultDecValue + play.exponentValue);
            return perStep <= 0 ? float.MaxValue : play.Fill / perStep * Time.FixedDeltaTimeValue;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (play == null || fill == null) return;
        var left = SecondsLeft;
        var f = play.Fill;
        fill.Color = left <= FinalSeconds ? final : f < 0.5f ? hurry : calm;
        if (count == null) return;
        var whole = (int)MathF.Ceiling(left);
        var showing = play.timeStart && whole <= FinalSeconds && whole >= 0;
        if (count.Object.ActiveSelf != showing) count.Object.SetActive(showing);
        if (!showing) return;
        if (whole != _shown)
        {
            _shown = whole;
            count.Text = Counts[whole];
            tick?.Play();
        }
        // A beat on every second: big at the tick, settling before the next.
        var beat = left - MathF.Floor(left);
        count.FontSize = 44f + 22f * beat;
    }
}
