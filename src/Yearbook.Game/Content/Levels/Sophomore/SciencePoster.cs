using System.Numerics;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Dragging;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.Sophomore;

/// <summary>
/// Mia's science fair poster, "The Volcano": a craft tray of titles, pictures and stickers on the left, the blank
/// poster on the right. Each piece dragged onto the poster is taken over and glides into its spot; every landing
/// is one design action of the <see cref="PosterDesigning"/>, and the same piece appears on the board on the easel
/// in the art room, so the finished poster stands there when the level ends.
/// </summary>
public static class SciencePoster
{
    /// <summary>Prefix of the pieces' names ("Poster Piece Title"…).</summary>
    public const string PiecePrefix = "Poster Piece ";

    /// <summary>Name of the spot that lights up on the poster while a piece is held.</summary>
    public const string SpotName = "Poster Spot";

    /// <summary>Name of the line counting the pieces placed.</summary>
    public const string CountName = "Poster Count";

    /// <summary>Name of the poster itself.</summary>
    public const string PosterName = "Poster Sheet";

    // Pieces are drawn for a 420 × 560 poster and shown at this scale, so the poster fits between the task line
    // and the banners at the bottom, right of them.
    private const float Scale = 0.88f;
    private static readonly Vector2 PosterCenter = new(1050, 343);
    private static readonly Vector2 PosterSize = new Vector2(420, 560) * Scale;

    /// <summary>
    /// One piece: its name, picture, size and spot on the poster (from its centre) at full poster size, and its
    /// place in the tray.
    /// </summary>
    private sealed record Piece(string Name, Sprite Picture, Vector2 Size, Vector2 Tray, Vector2 Spot);

    private static Piece[] Pieces() =>
    [
        new("Title", TitleStrip(), new(380, 60), new(260, 178), new(0, -215)),
        new("Question", QuestionStrip(), new(300, 34), new(590, 170), new(-20, -158)),
        new("Magnifier", Magnifier(), new(56, 56), new(760, 172), new(172, -158)),
        new("Volcano", VolcanoDrawing(), new(200, 150), new(170, 305), new(-90, -45)),
        new("Chart", FizzChart(), new(160, 130), new(355, 305), new(105, -50)),
        new("Beaker", Beaker(), new(110, 130), new(505, 305), new(-135, 105)),
        new("Recipe", RecipeCard(), new(200, 120), new(675, 305), new(25, 105)),
        new("Byline", Byline(), new(220, 40), new(200, 470), new(85, 228)),
        new("Wow", WowBurst(), new(70, 70), new(370, 470), new(165, 105)),
        new("Atom", AtomSticker(), new(64, 64), new(470, 470), new(-80, 228)),
        new("Star", StarSticker(), new(64, 64), new(570, 470), new(-160, 228)),
    ];

    /// <summary>The screen: its canvas, the pieces and the poster activity that counts their landings.</summary>
    public sealed record Screen(SceneObject Canvas, DragNDrop[] Pieces, PosterDesigning Designing);

    /// <summary>Number of pieces on the tray: the eleventh landing finishes the poster.</summary>
    public const int PieceCount = 11;

    /// <summary>
    /// Builds the poster screen and its <see cref="PosterDesigning"/> on the level root, hidden; each landed piece
    /// is also pinned on <paramref name="board"/> (the easel's board face, <paramref name="boardSize"/> metres).
    /// </summary>
    public static Screen Build(SceneObject levelRoot, SceneObject board, Vector2 boardSize, Action landed)
    {
        var canvas = UiKit.Canvas("Poster Canvas", sortOrder: 5, parent: levelRoot);
        // The craft table fills the screen: a green cutting mat.
        UiKit.Screen(canvas, "Cutting Mat", new Rgba(46, 112, 96));
        var tray = UiKit.Panel(canvas, "Craft Tray", Anchor.TopLeft, new Vector2(60, 100), new Vector2(740, 470),
            new Rgba(214, 176, 128), 0.04f);
        tray.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Text(tray, "Tray Label", "Your volcano poster: drag each piece onto it", 22, UiKit.Ink, Anchor.Top,
            new Vector2(0, 8), new Vector2(700, 28), bold: true);
        var sheet = UiKit.Panel(canvas, PosterName, Anchor.TopLeft, PosterCenter - PosterSize / 2, PosterSize,
            new Rgba(252, 250, 242), 0.01f);
        sheet.GetComponent<Image>()!.RaycastTarget = false;
        var count = UiKit.Text(tray, CountName, CountLine(0), 24, UiKit.Ink, Anchor.Bottom, new Vector2(0, -14),
            new Vector2(700, 30));

        var designing = levelRoot.AddComponent<PosterDesigning>();
        designing.designingCanvas = canvas;

        var pieces = Pieces();
        var items = new DragNDrop[pieces.Length];
        var placed = 0;
        // The judges' ribbon, pinned over the title's corner once the poster is done.
        var ribbon = Pin(board, new Piece("Ribbon", BlueRibbon(), new(90, 130), Vector2.Zero, new(-180, -205)), boardSize.X / 420f);
        ribbon.Transform.LocalPosition += new Vector3(0, 0, -0.004f);
        var metresPerPixel = boardSize.X / PosterSize.X;
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var size = piece.Size * Scale;
            var spot = DragPieces.DropPlace(canvas, SpotName, PosterCenter + piece.Spot * Scale, size, UiKit.Gold);
            var onBoard = Pin(board, piece, metresPerPixel * Scale);
            var item = DragPieces.Item(canvas, PiecePrefix + piece.Name, piece.Picture, piece.Tray, size);
            item.setTriggeringTarget(spot);
            // Caught by the poster: the outline goes at once, so the next piece's spot is the only one lit.
            item.onTargetTriggerEvent.Add(() => spot.SetActive(false));
            item.onCompleteEvent.Add(_ =>
            {
                placed++;
                count.Text = CountLine(placed);
                onBoard.SetActive(true);
                if (placed == PieceCount) ribbon.SetActive(true);
                landed();
                designing.DoCount();
            });
            items[i] = item;
        }
        // The held piece moves under this last layer, so it is drawn over the tray, the poster and the rest.
        var held = new SceneObject("Held Piece", canvas);
        foreach (var item in items) item.setDuringDragParent(held.Transform);
        canvas.SetActive(false);
        return new Screen(canvas, items, designing);
    }

    private static string CountLine(int placed) => placed >= PieceCount
        ? "Poster done! That ribbon is yours."
        : $"{placed} of {PieceCount} pieces on the poster";

    // The piece as it looks on the easel's board: a flat card with the same picture, hidden until it lands. A
    // plane stood up facing −Z shows its picture the right way round from the room; a box's faces read mirrored.
    private static SceneObject Pin(SceneObject board, Piece piece, float metresPerPixel)
    {
        var o = new SceneObject("Board " + piece.Name, board);
        o.Transform.LocalPosition = new Vector3(piece.Spot.X * metresPerPixel, -piece.Spot.Y * metresPerPixel, -0.004f);
        o.Transform.LocalScale = new Vector3(piece.Size.X * metresPerPixel, 1, piece.Size.Y * metresPerPixel);
        o.Transform.LocalRotation = MathUtil.FromEuler(-90, 0, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitive.Plane;
        r.Color = Rgba.White;
        r.Texture = piece.Picture;
        o.SetActive(false);
        return o;
    }

    private static readonly Rgba Lava = new(230, 84, 40);
    private static readonly Rgba Paper = new(252, 250, 242);

    private static Sprite TitleStrip() => new Sprite("Poster Title", 380, 60)
        .Rect(0, 0, 1, 1, UiKit.Gold, 0.2f)
        .Text("THE VOLCANO", 0.5f, 0.5f, 0.62f, Lava);

    private static Sprite QuestionStrip() => new Sprite("Poster Question", 300, 34)
        .Rect(0, 0, 1, 1, UiKit.Navy, 0.3f)
        .Text("What makes it erupt?", 0.5f, 0.52f, 0.62f, UiKit.Cream);

    private static Sprite VolcanoDrawing() => new Sprite("Volcano Drawing", 200, 150)
        .Rect(0, 0, 1, 1, new Rgba(170, 214, 240), 0.04f)
        .Circle(0.72f, 0.12f, 0.07f, new Rgba(200, 200, 210))
        .Circle(0.64f, 0.2f, 0.06f, new Rgba(210, 210, 220))
        .Rect(0, 0.82f, 1, 0.18f, new Rgba(118, 178, 92), 0.04f)
        .Triangle(new Vector2(0.12f, 0.9f), new Vector2(0.5f, 0.3f), new Vector2(0.88f, 0.9f), new Rgba(128, 88, 60))
        .Triangle(new Vector2(0.4f, 0.46f), new Vector2(0.5f, 0.3f), new Vector2(0.6f, 0.46f), Lava)
        .Line(new Vector2(0.47f, 0.42f), new Vector2(0.38f, 0.7f), 0.035f, Lava)
        .Line(new Vector2(0.54f, 0.42f), new Vector2(0.62f, 0.64f), 0.035f, Lava)
        .Circle(0.5f, 0.24f, 0.05f, new Rgba(250, 190, 40));

    private static Sprite FizzChart() => new Sprite("Fizz Chart", 160, 130)
        .Rect(0, 0, 1, 1, Paper, 0.04f)
        .Text("Fizz height (cm)", 0.5f, 0.1f, 0.11f, UiKit.Ink)
        .Line(new Vector2(0.12f, 0.2f), new Vector2(0.12f, 0.86f), 0.015f, UiKit.Ink)
        .Line(new Vector2(0.12f, 0.86f), new Vector2(0.92f, 0.86f), 0.015f, UiKit.Ink)
        .Rect(0.2f, 0.6f, 0.16f, 0.26f, UiKit.Sky)
        .Rect(0.44f, 0.42f, 0.16f, 0.44f, UiKit.Green)
        .Rect(0.68f, 0.24f, 0.16f, 0.62f, Lava)
        .Text("1 2 3 spoons", 0.55f, 0.94f, 0.09f, UiKit.Ink);

    private static Sprite Beaker() => new Sprite("Beaker", 110, 130)
        .Rect(0.22f, 0.08f, 0.56f, 0.86f, new Rgba(220, 236, 246), 0.12f)
        .Rect(0.22f, 0.48f, 0.56f, 0.46f, new Rgba(236, 104, 164), 0.12f)
        .Circle(0.4f, 0.4f, 0.05f, new Rgba(250, 170, 210))
        .Circle(0.58f, 0.3f, 0.04f, new Rgba(250, 170, 210))
        .Circle(0.48f, 0.18f, 0.035f, new Rgba(250, 170, 210))
        .Rect(0.16f, 0.04f, 0.68f, 0.06f, new Rgba(150, 170, 190), 0.5f);

    private static Sprite RecipeCard() => new Sprite("Recipe Card", 200, 120)
        .Rect(0, 0, 1, 1, new Rgba(255, 244, 190), 0.05f)
        .Text("HOW IT WORKS", 0.5f, 0.14f, 0.14f, Lava)
        .Text("baking soda + vinegar", 0.5f, 0.4f, 0.13f, UiKit.Ink)
        .Text("= CO2 bubbles!", 0.5f, 0.6f, 0.13f, UiKit.Ink)
        .Text("(mop nearby)", 0.5f, 0.82f, 0.11f, UiKit.Grey);

    private static Sprite WowBurst() => new Sprite("Wow Sticker", 70, 70)
        .Circle(0.5f, 0.5f, 0.48f, UiKit.Pink)
        .Circle(0.5f, 0.5f, 0.4f, UiKit.Gold)
        .Text("WOW!", 0.5f, 0.52f, 0.3f, UiKit.Red);

    private static Sprite AtomSticker() => new Sprite("Atom Sticker", 64, 64)
        .Circle(0.5f, 0.5f, 0.48f, Rgba.White)
        .Ring(0.5f, 0.5f, 0.36f, 0.05f, UiKit.Blue)
        .Ring(0.5f, 0.5f, 0.2f, 0.05f, UiKit.Purple)
        .Circle(0.5f, 0.5f, 0.09f, UiKit.Red)
        .Circle(0.86f, 0.5f, 0.05f, UiKit.Blue)
        .Circle(0.5f, 0.3f, 0.05f, UiKit.Purple);

    private static Sprite Byline() => new Sprite("Byline", 220, 40)
        .Text("by Mia, room 204", 0.5f, 0.5f, 0.55f, UiKit.Blue);

    private static Sprite StarSticker() => new Sprite("Star Sticker", 64, 64)
        .Triangle(new Vector2(0.5f, 0.04f), new Vector2(0.68f, 0.62f), new Vector2(0.32f, 0.62f), UiKit.Gold)
        .Triangle(new Vector2(0.04f, 0.38f), new Vector2(0.96f, 0.38f), new Vector2(0.5f, 0.72f), UiKit.Gold)
        .Triangle(new Vector2(0.5f, 0.6f), new Vector2(0.18f, 0.96f), new Vector2(0.36f, 0.5f), UiKit.Gold)
        .Triangle(new Vector2(0.5f, 0.6f), new Vector2(0.82f, 0.96f), new Vector2(0.64f, 0.5f), UiKit.Gold);

    private static Sprite BlueRibbon() => new Sprite("Blue Ribbon", 90, 130)
        .Triangle(new Vector2(0.3f, 0.5f), new Vector2(0.12f, 1f), new Vector2(0.46f, 0.9f), UiKit.Blue)
        .Triangle(new Vector2(0.7f, 0.5f), new Vector2(0.88f, 1f), new Vector2(0.54f, 0.9f), UiKit.Blue)
        .Circle(0.5f, 0.36f, 0.46f, UiKit.Blue)
        .Circle(0.5f, 0.36f, 0.34f, UiKit.Sky)
        .Text("1st", 0.5f, 0.36f, 0.2f, UiKit.Cream);

    private static Sprite Magnifier() => new Sprite("Magnifier Sticker", 56, 56)
        .Line(new Vector2(0.6f, 0.6f), new Vector2(0.92f, 0.92f), 0.14f, new Rgba(128, 88, 60))
        .Circle(0.4f, 0.4f, 0.34f, UiKit.Ink)
        .Circle(0.4f, 0.4f, 0.26f, new Rgba(190, 226, 246));
}
