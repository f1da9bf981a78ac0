using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// An object on the screen-space layer (see <see cref="ScreenLayout"/>): its widget is kept centred over the
/// object's world position and sized by its scale, so moving the transform moves what is drawn and what the
/// pointer hits. Rotation is not drawn (widgets stay upright).
/// </summary>
public sealed class ScreenLayerItem : Component
{
    private Widget? _widget;
    private Vector2 _size;

    /// <inheritdoc />
    protected internal override void OnActivate() => Sync();

    /// <inheritdoc />
    protected internal override void OnLateUpdate() => Sync();

    /// <summary>Puts the widget where the transform is now (also before the first frame, for hit tests).</summary>
    public void Sync()
    {
        if (_widget == null)
        {
            _widget = GetComponent<Widget>();
            if (_widget == null) return;
            _size = _widget.Size;
            _widget.Anchor = Anchor.TopLeft;
        }
        var at = ScreenLayout.FromLayer(Transform.Position);
        var parent = _widget.ParentWidget?.ScreenRect ?? UiRect.Screen;
        _widget.Size = _size;
        _widget.Position = new Vector2(at.X - parent.X - _size.X / 2, at.Y - parent.Y - _size.Y / 2);
        _widget.Scale = Transform.LossyScale.X;
    }
}
