using System.Numerics;

namespace Yearbook.Platform;

/// <summary>Per-object pointer events on a widget's rectangle: down, drag and up.</summary>
public sealed class PointerEvents : Widget
{
    /// <summary>Fired when the pointer goes down on the widget.</summary>
    public SceneEvent<PointerEventData> Down { get; } = new();

    /// <summary>Fired while the pointer that went down here moves.</summary>
    public SceneEvent<PointerEventData> Drag { get; } = new();

    /// <summary>Fired when that pointer goes up.</summary>
    public SceneEvent<PointerEventData> Up { get; } = new();

    /// <summary>True while the pointer that went down here is held.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    public override string Kind => "touch-area";

    /// <inheritdoc />
    public override bool DumpInteractable => true;

    /// <inheritdoc />
    protected internal override void PointerDown(Vector2 position)
    {
        IsHeld = true;
        Down.Invoke(new PointerEventData(position, Vector2.Zero));
    }

    /// <inheritdoc />
    protected internal override void PointerDrag(Vector2 position, Vector2 delta) =>
        Drag.Invoke(new PointerEventData(position, delta));

    /// <inheritdoc />
    protected internal override void PointerUp(Vector2 position, bool inside)
    {
        IsHeld = false;
        Up.Invoke(new PointerEventData(position, Vector2.Zero));
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate() => IsHeld = false;
}
