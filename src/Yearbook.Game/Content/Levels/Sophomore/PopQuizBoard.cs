using System.Globalization;
using System.Numerics;
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Content.Audio;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Levels.Sophomore;

/// <summary>
/// Mr Carter's pop quiz, drawn on the blackboard of room 204: each question is a chalk picture on the board, and
/// the answers are three buttons on stands in front of it, clicked (or tapped) where they stand or pressed by
/// walking up to them. The screen only carries the quiz's messages and its end pop-up.
/// </summary>
public static class PopQuizBoard
{
    /// <summary>Name of the board picture that shows the current question.</summary>
    public const string PictureName = "Quiz Board Picture";

    /// <summary>Names of the answer stations' number signs, followed by 1, 2, 3.</summary>
    public const string NumberPrefix = "Answer Number ";

    /// <summary>What the parts of a built quiz are, for the level's script.</summary>
    public sealed record Parts(Quiz Quiz, SceneObject Stations, SceneObject Picture, SceneObject Cover, InteractionPoint[] Points);

    /// <summary>One question: the line written on the board, the picture drawn beside it, the answer and the options.</summary>
    public sealed record Question(string Line, Action<Sprite> Drawing, int Answer, int[] Options);

    private static readonly Rgba Chalk = new(244, 244, 232);
    private static readonly Rgba ChalkYellow = new(250, 230, 120);
    private static readonly Rgba ChalkPink = new(246, 160, 180);
    private static readonly Rgba ChalkBlue = new(150, 200, 250);
    private static readonly Rgba Slate = new(40, 78, 62);
    private static readonly Rgba[] CapColours = [new(220, 64, 70), new(60, 130, 220), new(70, 180, 100)];
    private static readonly string[] Letters = ["A", "B", "C"];

    /// <summary>The five questions, in the order they are asked.</summary>
    public static readonly Question[] Questions =
    [
        new("3 baskets, 4 apples in each. How many apples?", DrawApples, 12, [7, 12, 14]),
        new("The angles of a triangle add up to 180. What is x?", DrawTriangle, 70, [60, 80, 70]),
        new("8 slices, 3 eaten. How many slices are left?", DrawPizza, 5, [5, 3, 6]),
        new("What comes next: 2, 4, 8, 16, ...?", DrawDoubling, 32, [24, 32, 30]),
        new("A 6 by 4 rectangle. What is its area?", DrawRectangle, 24, [20, 10, 24]),
    ];

    /// <summary>The answer to the line on the board, as the number signs write it; null for a line that is no question.</summary>
    public static string? AnswerOf(string boardLine)
    {
        foreach (var q in Questions)
            if (q.Line == boardLine) return q.Answer.ToString(CultureInfo.InvariantCulture);
        return null;
    }

    /// <summary>Builds the board pictures, the answer stations (hidden until the quiz starts) and the quiz on the root.</summary>
    public static Parts Build(SceneObject levelRoot, MathsRoomSet.Marks room)
    {
        var board = room.BoardCentre;
        var cover = BoardPlane(levelRoot, "Quiz Board Cover", board, Cover());
        var pictureObject = BoardPlane(levelRoot, PictureName, board - new Vector3(0, 0, 0.005f), null);
        pictureObject.SetActive(false);

        var canvas = UiKit.Canvas("Quiz Canvas", sortOrder: 5, parent: levelRoot);
        var note = UiKit.Panel(canvas, "Quiz Notification", Anchor.Top, new Vector2(0, 160), new Vector2(420, 64), UiKit.Navy, 0.4f);
        UiKit.Text(note, "Quiz Notification Text", string.Empty, 28, UiKit.Cream, Anchor.Stretch, Vector2.Zero, Vector2.Zero,
            bold: true);
        note.SetActive(false);
        var end = UiKit.Panel(canvas, "Quiz Done", Anchor.Center, Vector2.Zero, new Vector2(520, 240), UiKit.Green, 0.15f);
        UiKit.Text(end, "Quiz Done Text", "Five for five! Mr Carter is impressed.", 30, UiKit.Cream, Anchor.Top,
            new Vector2(0, 50), new Vector2(480, 80), bold: true);
        UiKit.Text(end, "Quiz Done Reward", "+2 trophies", 30, UiKit.Gold, Anchor.Top, new Vector2(0, 150), new Vector2(480, 50),
            bold: true);
        end.SetActive(false);

        var quiz = levelRoot.AddComponent<Quiz>();
        var stations = new SceneObject("Answer Stations", levelRoot);
        stations.SetActive(false);
        var buttons = new SceneObject[3];
        var points = new InteractionPoint[3];
        for (var i = 0; i < 3; i++)
        {
            var no = i;
            var at = room.FrontStrip + new Vector3((i - 1) * 1.9f, 0, 0.6f);
            var (station, button) = Station(stations, i, at);
            button.onPress.Add(() => quiz.AnswerQuestion(no));
            var point = InteractionPoint.Create(station, "Answer Point " + (i + 1), at + new Vector3(0, 0, -0.75f),
                new Vector3(1.0f, 1.8f, 0.7f), "Answer " + Letters[i]);
            point.singleUse = false;
            // The glowing stand is its own sign: the floating arrow and ground ring would only hide the board.
            // The marker itself stays, so the hand prompt still names the answer.
            var marker = point.Object.FindDeep("Marker")!;
            for (var c = 0; c < marker.ChildCount; c++) marker.GetChild(c).SetActive(false);
            point.Object.FindDeep("Goal Ring")?.SetActive(false);
            point.onInteract.Add(button.Push);
            buttons[i] = station;
            points[i] = point;
        }

        var buzzer = levelRoot.AddComponent<AudioSource>();
        buzzer.Clip = SoundEffects.WrongAnswer();
        buzzer.Volume = 0.7f;

        quiz.quizType = Quiz.QuizType.ThreeDimentional;
        quiz.questionRenderer = pictureObject.GetComponent<MeshRenderer>();
        quiz.optionsButtons = buttons;
        quiz.notification = note;
        quiz.quizEndPopUp = end;
        quiz.quizCanvas = canvas;
        quiz.wrongAnswerBuzzer = buzzer;
        quiz.questions = Array.ConvertAll(Questions, q => new Quiz.Question
        {
            questionRender = Picture(q), answer = q.Answer, options = q.Options,
        });
        canvas.SetActive(false);
        return new Parts(quiz, stations, pictureObject, cover, points);
    }

    // A picture plane flat on the board, facing the class.
    private static SceneObject BoardPlane(SceneObject parent, string name, Vector3 centre, Sprite? picture)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = centre;
        o.Transform.Rotation = MathUtil.FromEuler(-90, 0, 0);
        o.Transform.LocalScale = new Vector3(4.9f, 1, 1.5f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitive.Plane;
        r.Texture = picture;
        r.Emission = 0.25f;
        return o;
    }

    // A quiz-show stand: pedestal, a coloured button on top, the option's number on a sign above it. The number
    // sign is the station's first child (the quiz writes the option there).
    private static (SceneObject Station, WorldButton Button) Station(SceneObject parent, int index, Vector3 at)
    {
        var station = new SceneObject("Answer Station " + (index + 1), parent);
        station.Transform.Position = at;
        Sign(station, NumberPrefix + (index + 1), string.Empty, new Vector3(0, 1.33f, -0.06f), 0.3f, Palette.Porcelain);
        Box(station, "Pedestal", Vector3.Zero, new Vector3(0.7f, 0.9f, 0.5f), Palette.WoodDark, solid: true);
        Box(station, "Pedestal Band", new Vector3(0, 0.55f, -0.255f), new Vector3(0.7f, 0.12f, 0.02f), CapColours[index]);
        Sign(station, "Answer Letter", Letters[index], new Vector3(0, 0.61f, -0.27f), 0.09f, Palette.Porcelain);
        var cap = Cylinder(station, "Button Cap", new Vector3(0, 0.9f, 0), 0.42f, 0.1f, CapColours[index]);
        cap.GetComponent<MeshRenderer>()!.Emission = 0.35f;
        Box(station, "Sign Pole", new Vector3(0, 0.95f, 0.02f), new Vector3(0.05f, 0.2f, 0.05f), Palette.Metal);
        Box(station, "Sign Board", new Vector3(0, 1.13f, -0.03f), new Vector3(0.8f, 0.42f, 0.04f), Slate);
        // The whole stand takes the pointer, sign included; the pedestal alone blocks the way.
        var shape = station.AddComponent<BoxCollider>();
        shape.Size = new Vector3(0.9f, 1.6f, 0.6f);
        shape.Center = new Vector3(0, 0.8f, 0);
        shape.IsTrigger = true;
        var button = station.AddComponent<WorldButton>();
        button.target = shape;
        button.cap = cap.Transform;
        station.SetActive(false);
        return (station, button);
    }

    private static Sprite Cover() => new Sprite("Board Cover", 512, 157)
        .Rect(0, 0, 1, 1, Slate)
        .Text("Good morning, sophomores!", 0.5f, 0.3f, 0.16f, Chalk)
        .Text("Today: fractions, angles... and a surprise.", 0.5f, 0.62f, 0.11f, ChalkYellow);

    private static Sprite Picture(Question q)
    {
        var s = new Sprite("Pop Quiz " + q.Line, 512, 157).Rect(0, 0, 1, 1, Slate);
        s.Text(q.Line, 0.5f, 0.14f, 0.11f, Chalk);
        q.Drawing(s);
        return s;
    }

    private static void DrawApples(Sprite s)
    {
        for (var b = 0; b < 3; b++)
        {
            var cx = 0.25f + b * 0.25f;
            s.Rect(cx - 0.09f, 0.62f, 0.18f, 0.2f, new Rgba(190, 140, 80), 0.3f);
            for (var a = 0; a < 4; a++) s.Circle(cx - 0.06f + a * 0.04f, 0.57f - (a % 2) * 0.04f, 0.018f, ChalkPink);
        }
    }

    private static void DrawTriangle(Sprite s)
    {
        Vector2 a = new(0.36f, 0.85f), b = new(0.64f, 0.85f), c = new(0.55f, 0.3f);
        s.Line(a, b, 0.005f, Chalk).Line(b, c, 0.005f, Chalk).Line(c, a, 0.005f, Chalk);
        s.Text("50", 0.4f, 0.78f, 0.09f, ChalkYellow);
        s.Text("60", 0.6f, 0.78f, 0.09f, ChalkYellow);
        s.Text("x", 0.55f, 0.43f, 0.1f, ChalkPink);
    }

    private static void DrawPizza(Sprite s)
    {
        s.Circle(0.5f, 0.6f, 0.1f, new Rgba(236, 190, 90));
        s.Circle(0.5f, 0.6f, 0.085f, new Rgba(220, 90, 60));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            s.Line(new Vector2(0.5f, 0.6f), new Vector2(0.5f + 0.1f * MathF.Cos(angle), 0.6f + 0.33f * MathF.Sin(angle)), 0.003f, Chalk);
        }
        // The three eaten slices rubbed out in chalk crosses beside it.
        for (var i = 0; i < 3; i++) s.Text("x", 0.7f + i * 0.05f, 0.6f, 0.12f, ChalkPink);
    }

    private static void DrawDoubling(Sprite s)
    {
        string[] terms = ["2", "4", "8", "16", "?"];
        for (var i = 0; i < terms.Length; i++)
        {
            var cx = 0.22f + i * 0.14f;
            s.Ring(cx, 0.6f, 0.045f, 0.006f, i == 4 ? ChalkPink : ChalkBlue);
            s.Text(terms[i], cx, 0.6f, 0.12f, Chalk);
            if (i < 4) s.Text("x2", cx + 0.07f, 0.42f, 0.07f, ChalkYellow);
        }
    }

    private static void DrawRectangle(Sprite s)
    {
        s.Ring(0.5f, 0.6f, 0.0001f, 0, Slate);
        Vector2 a = new(0.35f, 0.4f), b = new(0.65f, 0.4f), c = new(0.65f, 0.85f), d = new(0.35f, 0.85f);
        s.Line(a, b, 0.005f, ChalkBlue).Line(b, c, 0.005f, ChalkBlue).Line(c, d, 0.005f, ChalkBlue).Line(d, a, 0.005f, ChalkBlue);
        s.Text("6", 0.5f, 0.33f, 0.09f, ChalkYellow);
        s.Text("4", 0.31f, 0.62f, 0.09f, ChalkYellow);
    }
}
