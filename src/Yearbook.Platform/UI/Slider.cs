using System.Numerics;

namespace Yearbook.Platform;

/// <summary>A horizontal slider between a minimum and a maximum, dragged with the pointer.</summary>
public sealed class Slider : Widget
{
    private float _value = 1f;

    /// <summary>Lowest value.</summary>
    public float MinValue { get; set; }

    /// <summary>Highest value.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>Current value; setting it fires <see cref="ValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (v == _value) return;
            _value = v;
            ValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without firing the event (restoring stored values).</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, MinValue, MaxValue);

    /// <summary>Track colour.</summary>
    public Rgba TrackColor { get; set; } = new(255, 255, 255, 90);

    /// <summary>Filled part and handle colour.</summary>
    public Rgba FillColor { get; set; } = new(255, 196, 60);

    /// <summary>Fired with the new value.</summary>
    public SceneEvent<float> ValueChanged { get; } = new();

    /// <summary>Value as a fraction 0–1 of the range.</summary>
    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    /// <inheritdoc />
    public override string Kind => "slider";

    /// <inheritdoc />
    public override string? DumpText => _value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public override bool DumpInteractable => true;

    /// <inheritdoc />
    protected internal override void PointerDown(Vector2 position) => SetFrom(position);

    /// <inheritdoc />
    protected internal override void PointerDrag(Vector2 position, Vector2 delta) => SetFrom(position);

    private void SetFrom(Vector2 p)
    {
        var r = ScreenRect;
        if (r.Width <= 0) return;
        Value = MinValue + (MaxValue - MinValue) * Math.Clamp((p.X - r.X) / r.Width, 0f, 1f);
    }
}
