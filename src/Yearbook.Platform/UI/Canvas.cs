namespace Yearbook.Platform;

/// <summary>
/// The root of a group of widgets: only widgets below an active canvas are drawn and take the pointer.
/// Higher sort orders draw on top and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Drawing order among canvases.</summary>
    public int SortOrder { get; set; }

    internal int Sequence;

    /// <inheritdoc />
    protected internal override void OnActivate() => Engine.Ui.AddCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDeactivate() => Engine.Ui.RemoveCanvas(this);
}
