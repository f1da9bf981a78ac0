using System.Numerics;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Dragging;

/// <summary>
/// Builds things for the screen-space layer: draggable items (a touch area carrying a picture, a
/// <see cref="DragNDrop"/> and a <see cref="ScreenLayerItem"/>) and their drop places, all placed by their centre
/// in reference pixels.
/// </summary>
public static class DragPieces
{
    /// <summary>How dragging feels: glides in reference pixels per second, a drop place that catches at 48 pixels.</summary>
    public static void Tune(DragNDrop drag)
    {
        drag.moveSpeed = 1100f;
        drag.towardTargetMoveSpeed = 650f;
        drag.scaleSpeed = 2.4f;
        drag.rotationSpeed = 240f;
        drag.towardTargetRotationSpeed = 240f;
        drag.detectDistance = 48f;
        drag.pickedItemSize = 1.3f;
    }

    /// <summary>A draggable item centred at a layer point, showing a picture; its drop place is set by the caller.</summary>
    public static DragNDrop Item(SceneObject parent, string name, Sprite picture, Vector2 center, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = ScreenLayout.ToLayer(center, 0);
        var touch = o.AddComponent<PointerEvents>();
        touch.Size = size;
        var pic = new SceneObject("Picture", o).AddComponent<Image>();
        pic.Anchor = Anchor.Stretch;
        pic.Picture = picture;
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;
        o.AddComponent<ScreenLayerItem>().Sync();
        var drag = o.AddComponent<DragNDrop>();
        Tune(drag);
        drag.disableTargetOnStart = true;
        // Once taken over the item no longer answers the pointer, so it stops looking like something to grab.
        drag.onTargetTriggerEvent.Add(() => touch.RaycastTarget = false);
        return drag;
    }

    /// <summary>A drop place centred at a layer point: a glowing outline shown while its item is held.</summary>
    public static SceneObject DropPlace(SceneObject parent, string name, Vector2 center, Vector2 size, Rgba glow)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = ScreenLayout.ToLayer(center, 0);
        var img = o.AddComponent<Image>();
        img.Size = size;
        img.Color = glow with { A = 90 };
        img.Outline = glow;
        img.Roundness = 0.15f;
        img.RaycastTarget = false;
        o.AddComponent<ScreenLayerItem>().Sync();
        return o;
    }
}
