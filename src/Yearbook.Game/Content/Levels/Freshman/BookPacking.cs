using System.Numerics;
using Yearbook.Game.Content.Dragging;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>
/// The desk seen from above at homework time: three books on the left, the open backpack on the right. Each book
/// dragged into the backpack is taken over and glides in; one let go short of it glides back to its place.
/// </summary>
public static class BookPacking
{
    /// <summary>The packing screen: its canvas, the books, and the event fired when the last one is in.</summary>
    public sealed record Screen(SceneObject Canvas, DragNDrop[] Books, SceneEvent AllPacked);

    /// <summary>Name of the drop place that lights up in the backpack while a book is held.</summary>
    public const string DropPlaceName = "Book Drop Place";

    /// <summary>Prefix of the books' names ("Book 1"…).</summary>
    public const string BookPrefix = "Book ";

    private static readonly (string Title, Rgba Cover)[] Titles =
    [
        ("MATH", new Rgba(204, 84, 80)),
        ("BIOLOGY", new Rgba(86, 160, 84)),
        ("HISTORY", new Rgba(232, 170, 40)),
    ];

    private static readonly Vector2 BookSize = new(120, 160);
    private static readonly Vector2 BackpackCenter = new(900, 400);

    /// <summary>Builds the screen under the level root, hidden; <paramref name="packed"/> runs for each book that lands.</summary>
    public static Screen Build(SceneObject levelRoot, Action<int> packed)
    {
        var canvas = UiKit.Canvas("Packing Canvas", sortOrder: 5, parent: levelRoot);
        UiKit.Screen(canvas, "Packing Shade", UiKit.Dim);
        var desk = UiKit.Panel(canvas, "Packing Desk", Anchor.Center, new Vector2(0, 30), new Vector2(1040, 540),
            new Rgba(190, 146, 100), 0.05f);
        UiKit.Panel(desk, "Desk Grain", Anchor.Stretch, new Vector2(14, 14), Vector2.Zero, new Rgba(214, 176, 128), 0.04f)
            .GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Text(canvas, "Packing Title", "Pack your backpack", 34, UiKit.Cream, Anchor.Top, new Vector2(0, 96),
            new Vector2(700, 44), bold: true);
        var count = UiKit.Text(canvas, "Packing Count", "Drag each book into the backpack. 0 / 3 packed", 24, UiKit.Ink,
            Anchor.Top, new Vector2(0, 150), new Vector2(800, 32));
        UiKit.Picture(canvas, "Open Backpack", Backpack(), Anchor.TopLeft,
            BackpackCenter - new Vector2(190, 220), new Vector2(380, 440));
        UiKit.Picture(canvas, "Pencil Cup", PencilCup(), Anchor.TopLeft, new Vector2(250, 520), new Vector2(90, 120));

        var dropPlaces = new SceneObject[Titles.Length];
        var books = new DragNDrop[Titles.Length];
        var allPacked = new SceneEvent();
        var packedSoFar = 0;
        for (var i = 0; i < Titles.Length; i++)
        {
            var no = i;
            dropPlaces[i] = DragPieces.DropPlace(canvas, DropPlaceName, BackpackCenter + new Vector2((i - 1) * 48, 36),
                BookSize, UiKit.Gold);
            books[i] = DragPieces.Item(canvas, BookPrefix + (i + 1), BookCover(Titles[i].Title, Titles[i].Cover),
                new Vector2(250 + i * 160, 340 + (i % 2) * 20), BookSize);
            books[i].setTriggeringTarget(dropPlaces[i]);
            books[i].onCompleteEvent.Add(_ =>
            {
                // In the bag now: the outline goes and the book stays where it landed.
                dropPlaces[no].SetActive(false);
                packedSoFar++;
                count.Text = packedSoFar == Titles.Length
                    ? "All packed! Ready for tomorrow."
                    : $"Drag each book into the backpack. {packedSoFar} / 3 packed";
                packed(no);
                if (packedSoFar == Titles.Length) allPacked.Invoke();
            });
        }
        // The held book moves under this last layer, so it is drawn over the backpack and the other books.
        var held = new SceneObject("Held Book", canvas);
        foreach (var book in books) book.setDuringDragParent(held.Transform);
        canvas.SetActive(false);
        return new Screen(canvas, books, allPacked);
    }

    private static Sprite BookCover(string title, Rgba cover) => new Sprite("Book " + title, 120, 160)
        .Rect(0.04f, 0.02f, 0.92f, 0.96f, new Rgba(250, 248, 236), 0.08f)
        .Rect(0, 0, 0.9f, 1f, cover, 0.08f)
        .Rect(0, 0, 0.14f, 1f, new Rgba(0, 0, 0, 60), 0.08f)
        .Rect(0.22f, 0.3f, 0.6f, 0.16f, new Rgba(255, 255, 255, 220), 0.2f)
        .Text(title, 0.52f, 0.38f, 0.1f, UiKit.Ink)
        .Rect(0.22f, 0.75f, 0.6f, 0.04f, new Rgba(255, 255, 255, 140));

    private static Sprite Backpack() => new Sprite("Open Backpack", 380, 440)
        .Rect(0.3f, 0.0f, 0.4f, 0.14f, new Rgba(70, 100, 160), 0.6f)
        .Rect(0.36f, 0.03f, 0.28f, 0.08f, new Rgba(214, 176, 128), 0.6f)
        .Rect(0.05f, 0.1f, 0.9f, 0.88f, new Rgba(96, 136, 206), 0.25f)
        .Rect(0.12f, 0.16f, 0.76f, 0.34f, new Rgba(40, 54, 96), 0.2f)
        .Rect(0.15f, 0.62f, 0.7f, 0.28f, new Rgba(250, 190, 40), 0.3f)
        .Rect(0.44f, 0.66f, 0.12f, 0.04f, new Rgba(120, 90, 20), 0.5f)
        .Text("MIA", 0.5f, 0.8f, 0.07f, UiKit.Navy);

    private static Sprite PencilCup() => new Sprite("Pencil Cup", 90, 120)
        .Rect(0.3f, 0.0f, 0.08f, 0.5f, new Rgba(250, 190, 40))
        .Rect(0.46f, 0.05f, 0.08f, 0.45f, new Rgba(226, 78, 86))
        .Rect(0.62f, 0.02f, 0.08f, 0.48f, new Rgba(52, 92, 168))
        .Rect(0.15f, 0.4f, 0.7f, 0.6f, new Rgba(128, 92, 210), 0.2f);
}
