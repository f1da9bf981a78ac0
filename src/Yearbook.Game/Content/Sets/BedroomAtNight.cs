using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Mia's home after dark: the same rooms, a night sky, a window in the bedroom wall with the moon outside, the
/// desk lamp lit, a computer on the desk and three school books beside the backpack.
/// </summary>
public static class BedroomAtNight
{
    /// <summary>Where the evening's props stand.</summary>
    public sealed record Marks(HomeSet.Marks Home, Vector3 DeskFront, Vector3 ChairSeat, SceneObject[] Books, SceneObject Screen);

    private static readonly Rgba NightSky = new(18, 22, 52);
    private static readonly Rgba MoonLight = new(250, 246, 214);
    private static readonly Rgba LampGlow = new(255, 226, 150);

    /// <summary>Builds the home at night under a parent and sets the scene's light to night.</summary>
    public static Marks Build(SceneObject parent)
    {
        var home = HomeSet.Build(parent);
        var night = new SceneObject("Night", parent);

        var render = parent.Scene.Render;
        render.SkyTop = NightSky;
        render.SkyHorizon = new Rgba(44, 50, 96);
        render.FogColor = new Rgba(30, 34, 70);
        render.Ambient = new Rgba(70, 72, 104);
        render.SunColor = new Rgba(170, 180, 230);

        // The window in the north wall, and the moon and stars beyond it.
        Box(night, "Window Frame", new Vector3(-3.9f, 0.55f, 3.96f), new Vector3(1.3f, 0.8f, 0.05f), Palette.WoodDark);
        Piece(night, "Window Pane", Primitive.Cube, new Vector3(-3.9f, 0.95f, 3.93f), new Vector3(1.15f, 0.66f, 0.02f),
            new Rgba(34, 44, 96), 0, emission: 0.4f);
        Piece(night, "Window Bar", Primitive.Cube, new Vector3(-3.9f, 0.95f, 3.91f), new Vector3(0.05f, 0.66f, 0.02f),
            Palette.WoodDark, 0);
        Piece(night, "Moon", Primitive.Sphere, new Vector3(-3.6f, 1.1f, 3.9f), new Vector3(0.22f, 0.22f, 0.02f), MoonLight, 0,
            emission: 1f);
        foreach (var (x, y) in new[] { (-4.3f, 1.15f), (-4.1f, 0.82f), (-3.35f, 0.8f), (-4.35f, 0.9f) })
            Piece(night, "Star", Primitive.Sphere, new Vector3(x, y, 3.9f), new Vector3(0.04f, 0.04f, 0.01f), MoonLight, 0,
                emission: 1f);
        Piece(night, "Moon Glow", Primitive.Sphere, new Vector3(-3.6f, 1.1f, 3.95f), new Vector3(2.2f, 1.6f, 0.01f),
            new Rgba(50, 58, 110), 0);

        // The lamp is on: a glowing shade and a warm pool on the desk.
        Piece(night, "Lamp Shade", Primitive.Cone, new Vector3(-1.7f, 1.2f, 3.5f), new Vector3(0.32f, 0.22f, 0.32f), LampGlow, 0,
            emission: 1f);
        Piece(night, "Lamp Light", Primitive.Cylinder, new Vector3(-1.5f, 0.755f, 3.35f), new Vector3(0.9f, 0.005f, 0.6f),
            new Rgba(255, 232, 170), 0, emission: 0.6f);

        // The computer: monitor, keyboard and a blue glow on the screen.
        Box(night, "Monitor Stand", new Vector3(-1.1f, 0.75f, 3.6f), new Vector3(0.12f, 0.12f, 0.12f), Palette.Metal);
        Box(night, "Monitor", new Vector3(-1.1f, 0.87f, 3.6f), new Vector3(0.62f, 0.4f, 0.05f), Palette.Metal);
        var screen = Piece(night, "Monitor Screen", Primitive.Cube, new Vector3(-1.1f, 1.07f, 3.57f), new Vector3(0.56f, 0.34f, 0.01f),
            new Rgba(110, 170, 240), 0, emission: 0.9f);
        Box(night, "Keyboard", new Vector3(-1.1f, 0.75f, 3.25f), new Vector3(0.48f, 0.03f, 0.16f), Palette.Porcelain);

        // Three books lying beside the backpack; each one goes when it is packed.
        var colors = new[] { Palette.LockerRed, Palette.Leaf, Palette.SchoolYellow };
        var books = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            books[i] = Box(night, "Desk Book " + (i + 1), new Vector3(-0.35f, 0.75f + i * 0.055f, 3.05f + i * 0.02f),
                new Vector3(0.3f, 0.05f, 0.4f), colors[i], yaw: i * 12 - 10);
            foreach (var r in books[i].GetComponentsInChildren<MeshRenderer>()) r.IsStatic = false;
        }

        return new Marks(home, DeskFront: new Vector3(-0.45f, 0, 2.45f), ChairSeat: new Vector3(-1.1f, 0, 2.55f), books, screen);
    }
}
