using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A text input field: a tap focuses it and puts the caret under the pointer, a drag selects; typed characters
/// replace the selection; backspace, delete, arrows, home and end edit and move as in any text box; Tab goes to
/// the next field, Enter submits. A password field shows dots, and nothing here ever logs what is typed.
/// </summary>
public sealed class InputField : Widget
{
    /// <summary>Space between the field's left edge and its text, in reference pixels.</summary>
    public const float TextPadding = 12;

    /// <summary>The dot a password field shows for each character.</summary>
    public const char PasswordDot = '•';

    private string _text = string.Empty;
    private int _caret;
    private int _anchor;

    /// <summary>The text typed so far.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var v = value ?? string.Empty;
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == _text) return;
            _text = v;
            // Text set from outside leaves the caret at its end, as if it had been typed.
            _caret = _anchor = v.Length;
            ValueChanged.Invoke(v);
        }
    }

    /// <summary>Grey text shown while empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    /// <summary>Longest text accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows dots instead of the characters.</summary>
    public bool IsPassword { get; set; }

    /// <summary>Whether it takes typed text now.</summary>
    public bool IsFocused { get; set; }

    /// <summary>Whether it can be edited.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Text height in reference pixels.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Where the caret stands: the number of characters before it.</summary>
    public int CaretIndex => _caret;

    /// <summary>First selected character (equal to <see cref="SelectionEnd"/> when nothing is selected).</summary>
    public int SelectionStart => Math.Min(_caret, _anchor);

    /// <summary>One past the last selected character.</summary>
    public int SelectionEnd => Math.Max(_caret, _anchor);

    /// <summary>True when some text is selected.</summary>
    public bool HasSelection => _caret != _anchor;

    /// <summary>Fired with the text on every change.</summary>
    public SceneEvent<string> ValueChanged { get; } = new();

    /// <summary>Fired with the text when enter is pressed or focus leaves.</summary>
    public SceneEvent<string> EndEdit { get; } = new();

    /// <summary>Fired with the text when enter is pressed in the field (a form's "go").</summary>
    public SceneEvent<string> Submitted { get; } = new();

    /// <inheritdoc />
    public override string Kind => "input";

    /// <inheritdoc />
    public override string? DumpText => Shown;

    /// <inheritdoc />
    public override bool DumpInteractable => Interactable;

    /// <summary>What the field shows of its text: the text, or a dot per character for a password.</summary>
    public string Shown => IsPassword ? new string(PasswordDot, _text.Length) : _text;

    /// <summary>Puts the caret at an index and selects back to another (clamped to the text).</summary>
    public void Select(int anchor, int caret)
    {
        _anchor = Math.Clamp(anchor, 0, _text.Length);
        _caret = Math.Clamp(caret, 0, _text.Length);
    }

    /// <summary>Selects the whole text.</summary>
    public void SelectAll() => Select(0, _text.Length);

    /// <summary>
    /// Where the shown text starts, relative to the text area's left edge: 0, or less once the text is wider than
    /// the field, so that its end stays in sight. The painter draws with the same rule.
    /// </summary>
    public float TextOffset(Func<string, float, float> measure)
    {
        var inner = MathF.Max(1, ScreenRect.Width - 2 * TextPadding);
        return MathF.Min(0, inner - measure(Shown, FontSize) - 2);
    }

    /// <summary>The caret index nearest a reference-layout x, with text widths from the screen's measure.</summary>
    public int IndexAt(float x)
    {
        var measure = Engine.Ui.MeasureText;
        var shown = Shown;
        var local = x - (ScreenRect.X + TextPadding) - TextOffset(measure);
        var previous = 0f;
        for (var i = 1; i <= shown.Length; i++)
        {
            var w = measure(shown[..i], FontSize);
            if (local < (previous + w) / 2) return i - 1;
            previous = w;
        }
        return shown.Length;
    }

    /// <inheritdoc />
    protected internal override void PointerDown(Vector2 position)
    {
        if (!Interactable) return;
        Engine.Ui.Focus(this);
        var at = IndexAt(position.X);
        Select(Engine.Input.IsKeyDown(Key.LeftShift) ? _anchor : at, at);
    }

    /// <inheritdoc />
    protected internal override void PointerDrag(Vector2 position, Vector2 delta)
    {
        if (Interactable && IsFocused) _caret = IndexAt(position.X);
    }

    internal void Edit(InputState input)
    {
        if (!Interactable)
        {
            Engine.Ui.Focus(null);
            return;
        }
        var typed = input.Typed;
        if (typed.Length > 0) Insert(typed);
        var shift = input.IsKeyDown(Key.LeftShift);
        var control = input.IsKeyDown(Key.LeftControl);
        if (input.WasKeyPressed(Key.Backspace)) Erase(backwards: true);
        if (input.WasKeyPressed(Key.Delete)) Erase(backwards: false);
        if (input.WasKeyPressed(Key.Left)) Move(HasSelection && !shift ? SelectionStart : _caret - 1, shift);
        if (input.WasKeyPressed(Key.Right)) Move(HasSelection && !shift ? SelectionEnd : _caret + 1, shift);
        if (input.WasKeyPressed(Key.Home)) Move(0, shift);
        if (input.WasKeyPressed(Key.End)) Move(_text.Length, shift);
        if (control && input.WasKeyPressed(Key.A)) SelectAll();
        if (input.WasKeyPressed(Key.Tab))
        {
            Engine.Ui.FocusNext(this, backwards: shift);
            return;
        }
        if (input.WasKeyPressed(Key.Enter))
        {
            Engine.Ui.Focus(null);
            Submitted.Invoke(_text);
        }
    }

    // Typed or pasted text goes in at the caret, over the selection; a paste keeps its first line only.
    private void Insert(string typed)
    {
        var start = SelectionStart;
        var kept = _text.Length - (SelectionEnd - start);
        var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - kept) : int.MaxValue;
        var add = new System.Text.StringBuilder();
        foreach (var ch in typed)
        {
            if (ch is '\n' or '\r') break;
            if (char.IsControl(ch)) continue;
            if (add.Length >= room) break;
            add.Append(ch);
        }
        if (add.Length == 0 && !HasSelection) return;
        var result = string.Concat(_text.AsSpan(0, start), add.ToString(), _text.AsSpan(SelectionEnd));
        Text = result;
        _caret = _anchor = start + add.Length;
    }

    private void Erase(bool backwards)
    {
        int from, to;
        if (HasSelection) (from, to) = (SelectionStart, SelectionEnd);
        else if (backwards) (from, to) = (_caret - 1, _caret);
        else (from, to) = (_caret, _caret + 1);
        if (from < 0 || to > _text.Length || from == to) return;
        Text = string.Concat(_text.AsSpan(0, from), _text.AsSpan(to));
        _caret = _anchor = from;
    }

    private void Move(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate()
    {
        if (IsFocused) Engine.Ui.Focus(null);
    }
}
