using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// The credits at the story's end: a column of lines that rolls up the screen over the last shot, from a wait
/// after it is switched on, and is gone when the roll is over.
/// </summary>
public sealed class CreditsRoll : Component
{
    /// <summary>The column of lines, moved up as the credits roll (hidden before and after).</summary>
    public Widget? column;

    /// <summary>Seconds after it is switched on before the column starts to rise.</summary>
    public float delay = 1f;

    /// <summary>Seconds the column takes to pass from below the screen to above it.</summary>
    public float seconds = 9f;

    /// <summary>How far the column travels, reference pixels (the screen's height and the column's).</summary>
    public float travel = 1400f;

    private float _time;
    private Vector2 _start;

    /// <summary>True while the column is on its way up.</summary>
    public bool Rolling => _time >= delay && _time < delay + seconds;

    /// <summary>Total length of the roll, its wait included.</summary>
    public float Length => delay + seconds;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (column != null) _start = column.Position;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _time = 0;
        if (column == null) return;
        _start = column.Position;
        column.Object.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (column == null) return;
        column.Position = _start;
        column.Object.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (column == null) return;
        _time += Engine.Time.DeltaTime;
        var rolling = Rolling;
        if (column.Object.ActiveSelf != rolling) column.Object.SetActive(rolling);
        if (!rolling) return;
        var t = (_time - delay) / seconds;
        column.Position = _start - new Vector2(0, travel * t);
    }
}
