using System.Numerics;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Hud;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.SeniorYear;

/// <summary>
/// Riverside State's financial-aid form on the office computer: five questions about Mia and her family, three
/// choices each, with Mia's own notes along the top for the numbers she would have to look up.
/// </summary>
public static class AidForm
{
    /// <summary>The questions: text, the right choice, the choices offered (the right one among them).</summary>
    public static readonly (string Question, string Answer, string[] Choices)[] Fields =
    [
        ("Which college are you applying to?", "Riverside State", ["Northfield Tech", "Riverside State", "Lakeview Art"]),
        ("Which high school do you attend?", "Westbrook High", ["Westbrook High", "Eastfield High", "Maple Prep"]),
        ("How many people live in your household?", "4", ["3", "5", "4"]),
        ("Your family's income last year", "$48,000", ["$4,800", "$48,000", "$480,000"]),
        ("Do you have a job?", "Yes, at a cafe", ["No", "Yes, at a cafe", "Yes, at a zoo"]),
    ];

    /// <summary>Mia's notes beside the form.</summary>
    public const string Notes = "My notes: Mom, Dad, me and my little brother Sam. Family income last year: $48,000.";

    /// <summary>Object name of a field's question label.</summary>
    public static string QuestionName(int field) => "Aid Field " + (field + 1) + " Question";

    /// <summary>Object-name prefix of a field's choice buttons (then 1, 2, 3).</summary>
    public static string ChoicePrefix(int field) => "Aid Field " + (field + 1) + " Choice ";

    /// <summary>Object name of the form's message label.</summary>
    public const string NotificationText = "Aid Form Notification Text";

    /// <summary>The right choice for a question's text; null for a text that is not one of them.</summary>
    public static string? AnswerOf(string question)
    {
        foreach (var f in Fields) if (f.Question == question) return f.Answer;
        return null;
    }

    private static readonly Rgba Paper = new(250, 250, 246);
    private static readonly Rgba Line = new(220, 226, 236);
    private static readonly Rgba Crimson = new(170, 36, 56);

    /// <summary>Builds the form on the level root (hidden until filling starts).</summary>
    public static FinancialAidFormFilling Build(SceneObject levelRoot)
    {
        var enclosing = UiKit.Canvas("Aid Form", sortOrder: 5, parent: levelRoot);
        var canvas = UiKit.Screen(enclosing, "Aid Form Canvas", UiKit.Dim);
        var sheet = UiKit.Panel(canvas, "Aid Form Sheet", Anchor.Center, new Vector2(0, -26), new Vector2(1060, 468), Paper, 0.04f);
        var header = UiKit.Panel(sheet, "Aid Form Header", Anchor.Top, Vector2.Zero, new Vector2(1060, 58), Crimson, 0.12f);
        UiKit.Text(header, "Aid Form Title", "Riverside State University - Financial Aid Application", 26, UiKit.Cream, Anchor.Left,
            new Vector2(20, 0), new Vector2(800, 40), TextAlign.Left, bold: true);
        var coins = UiKit.Panel(header, "Aid Form Coins", Anchor.Right, new Vector2(-14, 0), new Vector2(150, 40), UiKit.Navy, 0.5f);
        UiKit.Picture(coins, "Icon", HudIcons.Coin(), Anchor.Left, new Vector2(6, 0), new Vector2(30, 30));
        var coinLabel = UiKit.Text(coins, "Aid Form Coins Value", "0", 22, UiKit.Gold, Anchor.Right, new Vector2(-10, 0),
            new Vector2(100, 30), TextAlign.Right, bold: true);
        UiKit.Text(sheet, "Aid Form Notes", Notes, 20, UiKit.Blue, Anchor.Top, new Vector2(0, 68), new Vector2(1000, 28),
            TextAlign.Left);

        var form = levelRoot.AddComponent<FinancialAidFormFilling>();
        var fields = new FinancialAidFormFilling.DataField[Fields.Length];
        for (var i = 0; i < Fields.Length; i++) fields[i] = Row(sheet, form, i, 104 + i * 70);
        UiKit.Text(sheet, "Aid Form Hint", "Fill in any three fields to send the form.", 18, UiKit.Grey, Anchor.Bottom,
            new Vector2(0, -8), new Vector2(1000, 24));

        var note = UiKit.Panel(enclosing, "Aid Form Notification", Anchor.Center, new Vector2(0, -20), new Vector2(620, 120),
            UiKit.Green, 0.3f);
        UiKit.Text(note, NotificationText, string.Empty, 30, UiKit.Cream, Anchor.Stretch, Vector2.Zero, Vector2.Zero, bold: true);
        note.SetActive(false);

        var buzzer = levelRoot.AddComponent<AudioSource>();
        buzzer.Clip = Audio.SoundEffects.WrongAnswer();
        buzzer.Volume = 0.7f;

        form.formCanvas = canvas;
        form.notification = note;
        form.coinsCounterText = coinLabel;
        form.dataFields = fields;
        form.wrongAnswerBuzzer = buzzer;
        enclosing.SetActive(false);
        return form;
    }

    // One question with its three choices: the right one submits the field, the others buzz and turn red.
    private static FinancialAidFormFilling.DataField Row(SceneObject sheet, FinancialAidFormFilling form, int index, float y)
    {
        var (question, answer, choices) = Fields[index];
        var row = UiKit.Panel(sheet, "Aid Field " + (index + 1), Anchor.Top, new Vector2(0, y), new Vector2(1020, 62),
            index % 2 == 0 ? Line : Paper, 0.15f);
        UiKit.Text(row, QuestionName(index), question, 22, UiKit.Ink, Anchor.Left, new Vector2(14, 0), new Vector2(380, 56),
            TextAlign.Left, bold: true);
        var saved = UiKit.Text(row, "Aid Field " + (index + 1) + " Saved", "Saved!", 22, UiKit.Green, Anchor.Right,
            new Vector2(-10, 0), new Vector2(90, 40), TextAlign.Right, bold: true);
        saved.Object.SetActive(false);
        var field = new FinancialAidFormFilling.DataField { buttons = new Button[choices.Length] };
        for (var c = 0; c < choices.Length; c++)
        {
            var right = choices[c] == answer;
            Button? b = null;
            b = UiKit.Button(row, ChoicePrefix(index) + (c + 1), choices[c], Anchor.Left, new Vector2(400 + c * 175, 0),
                new Vector2(165, 48), UiKit.Cream, () =>
                {
                    if (!form.AcceptsAnswers) return;
                    if (right)
                    {
                        form.Submit(index);
                        b!.Color = UiKit.Green;
                        saved.Object.SetActive(true);
                    }
                    else
                    {
                        form.WrongData();
                        b!.Color = UiKit.Red;
                        b.TextColor = UiKit.Cream;
                    }
                }, fontSize: 20);
            field.buttons[c] = b;
        }
        return field;
    }
}
