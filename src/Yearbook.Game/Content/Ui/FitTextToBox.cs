using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Ui;

/// <summary>
/// Keeps a wrapped label inside its box: when its text would take more lines than the box holds at the wanted size
/// (the larger size when large text is on), the letters shrink a point at a time until it fits, down to a
/// smallest size. Measured only when the text or the setting changes.
/// </summary>
public sealed class FitTextToBox : Component
{
    /// <summary>The size the text is meant to have.</summary>
    public float normalSize = 22;

    /// <summary>Never smaller than this.</summary>
    public float smallestSize = 15;

    private string? _fitted;
    private bool _large;
    private float _width, _height;
    private readonly Action _refit;

    /// <summary>Creates the component with its cached settings handler.</summary>
    public FitTextToBox() => _refit = Refit;

    // Lines sit this far apart, as the painter lays them out.
    private const float LineSpacing = 1.18f;
    // The font's real letters run a little wider than a sum of word widths may say.
    private const float WidthMargin = 0.97f;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        PlayerPrefsHandler.ReadingSettingsChanged.Subscribe(_refit);
        Refit();
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => PlayerPrefsHandler.ReadingSettingsChanged.Unsubscribe(_refit);

    /// <inheritdoc />
    protected override void OnLateUpdate() => Fit();

    // The setting changed: at once, not a frame later.
    private void Refit()
    {
        _fitted = null;
        Fit();
    }

    private void Fit()
    {
        if (GetComponent<Label>() is not { } label) return;
        var large = PlayerPrefsHandler.LargeText;
        var rect = label.RestingRect;
        if (ReferenceEquals(label.Text, _fitted) && large == _large && rect.Width == _width && rect.Height == _height) return;
        (_fitted, _large, _width, _height) = (label.Text, large, rect.Width, rect.Height);
        var size = large ? normalSize * LargerText.Factor : normalSize;
        while (size > smallestSize && Height(label.Text, size, rect.Width * WidthMargin) > rect.Height) size -= 1;
        label.FontSize = MathF.Max(size, smallestSize);
    }

    /// <summary>The height a text takes wrapped into a width at a size.</summary>
    public static float Height(string text, float size, float width)
    {
        var lines = Lines(text, size, width);
        return lines * size * LineSpacing - (LineSpacing - 1) * size;
    }

    /// <summary>How many lines a text breaks into within a width, as the painter lays it out.</summary>
    public static int Lines(string text, float size, float width)
    {
        if (text.Length == 0) return 0;
        var measure = Engine.Ui.MeasureText;
        return TextLayout.Lines(text, width, wrap: true, s => measure(s, size)).Count;
    }
}
