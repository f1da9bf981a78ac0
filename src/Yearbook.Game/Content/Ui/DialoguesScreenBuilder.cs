using Yearbook.Game.Ads;
using System.Numerics;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Ui;

/// <summary>Lays out the HUD's dialogues screen: a strip low on the screen, the line in the middle, a face on each side.</summary>
public static class DialoguesScreenBuilder
{
    /// <summary>Name of the label lines are typed into.</summary>
    public const string LineTextName = "DialogueLine";

    private static readonly Vector2 PortraitSize = new(196, 196);

    /// <summary>Drawing order: over the in-play overlay and its skip button, under the pause and end screens.</summary>
    public const int CanvasSortOrder = 15;

    /// <summary>Builds the screen (inactive) on a canvas of its own and returns its component.</summary>
    public static DialoguesScreen Build()
    {
        var canvas = UiKit.Canvas("Dialogues Canvas", CanvasSortOrder);
        var screen = UiKit.Screen(canvas, "DialoguesScreen", active: false);
        BannerFreeScreen.On(screen);
        // Raised clear of the bottom-right skip button, and never in the way of a tap.
        var strip = UiKit.Panel(screen, "DialoguesPanel", Anchor.Bottom, new Vector2(0, -100), new Vector2(1180, 184),
            UiKit.Navy.WithAlpha(0.92f), 0.18f);
        strip.GetComponent<Image>()!.RaycastTarget = false;
        var line = UiKit.Text(strip, LineTextName, string.Empty, 30, UiKit.Cream, Anchor.Center, new Vector2(0, -6),
            new Vector2(740, 140), TextAlign.Left);
        line.VerticalAlign = VerticalAlign.Top;
        line.Object.AddComponent<Game.Frontend.LargerText>();
        var left = Slot(strip, "LeftSpeaker", Anchor.BottomLeft, new Vector2(22, -30));
        var right = Slot(strip, "RightSpeaker", Anchor.BottomRight, new Vector2(-22, -30));
        var component = screen.AddComponent<DialoguesScreen>();
        component.lineText = line;
        component.leftSlot = left;
        component.rightSlot = right;
        component.portraitBuilder = Portrait;
        return component;
    }

    private static SceneObject Slot(SceneObject strip, string name, Anchor anchor, Vector2 position)
    {
        var slot = UiKit.Panel(strip, name, anchor, position, PortraitSize, Rgba.Clear, 0f);
        slot.GetComponent<Image>()!.RaycastTarget = false;
        return slot;
    }

    // A yearbook photo of the speaker popping out of the strip's top edge, the name on a plate across its foot.
    private static Image Portrait(SceneObject slot, string name, Sprite? sprite)
    {
        var o = new SceneObject("Portrait " + name, slot);
        var face = o.AddComponent<Image>();
        face.Anchor = Anchor.Stretch;
        face.Picture = sprite;
        face.Outline = UiKit.Cream;
        face.RaycastTarget = false;
        var plate = UiKit.Panel(o, "NamePlate", Anchor.Bottom, new Vector2(0, 22), new Vector2(170, 38), UiKit.Gold, 0.5f);
        plate.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Text(plate, "Name", name, 22, UiKit.Ink, Anchor.Stretch, Vector2.Zero, Vector2.Zero, bold: true);
        return face;
    }
}
