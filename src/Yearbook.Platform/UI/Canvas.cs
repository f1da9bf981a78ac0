namespace Yearbook.Platform;

/// <summary>
/// The root of a group of widgets: only widgets below an active canvas are drawn and take the pointer.
/// Higher sort orders draw on top and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    /// <summary>Drawing order among canvases; changing it on a shown canvas moves it at once.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            // A canvas made outside a scene build is shown as soon as it is added, before its order is set.
            if (ActiveState) Engine.Ui.SortCanvases();
        }
    }

    internal int Sequence;

    /// <inheritdoc />
    protected internal override void OnActivate() => Engine.Ui.AddCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDeactivate() => Engine.Ui.RemoveCanvas(this);
}
