using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>Mia's phone showing a new email, the portrait of the email's lines.</summary>
public static class PhoneIcon
{
    private static readonly Rgba Case = new(40, 44, 60);
    private static readonly Rgba Glass = new(120, 200, 255);

    /// <summary>A phone with an envelope on its screen.</summary>
    public static Sprite Email() => new Sprite("phone-email")
        .Rect(0.16f, 0.04f, 0.68f, 0.92f, UiKit.Cream, 0.22f)
        .Rect(0.28f, 0.06f, 0.44f, 0.88f, Case, 0.25f)
        .Rect(0.32f, 0.14f, 0.36f, 0.66f, Glass, 0.08f)
        .Rect(0.36f, 0.34f, 0.28f, 0.2f, Rgba.White, 0.1f)
        .Line(new System.Numerics.Vector2(0.36f, 0.35f), new System.Numerics.Vector2(0.5f, 0.46f), 0.025f, UiKit.Blue)
        .Line(new System.Numerics.Vector2(0.64f, 0.35f), new System.Numerics.Vector2(0.5f, 0.46f), 0.025f, UiKit.Blue)
        .Circle(0.64f, 0.33f, 0.05f, UiKit.Red)
        .Circle(0.5f, 0.87f, 0.03f, UiKit.Grey);
}
