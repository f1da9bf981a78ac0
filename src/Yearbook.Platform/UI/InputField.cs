using System.Numerics;

namespace Yearbook.Platform;

/// <summary>A text input field: a tap focuses it, typed characters, backspace and enter edit it.</summary>
public sealed class InputField : Widget
{
    private string _text = string.Empty;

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

    /// <summary>Fired with the text on every change.</summary>
    public SceneEvent<string> ValueChanged { get; } = new();

    /// <summary>Fired with the text when enter is pressed or focus leaves.</summary>
    public SceneEvent<string> EndEdit { get; } = new();

    /// <inheritdoc />
    public override string Kind => "input";

    /// <inheritdoc />
    public override string? DumpText => IsPassword ? new string('•', _text.Length) : _text;

    /// <inheritdoc />
    public override bool DumpInteractable => Interactable;

    /// <inheritdoc />
    protected internal override void PointerDown(Vector2 position)
    {
        if (Interactable) Engine.Ui.Focus(this);
    }

    internal void Edit(InputState input)
    {
        var typed = input.Typed;
        if (typed.Length > 0)
        {
            var t = _text;
            foreach (var ch in typed) if (!char.IsControl(ch)) t += ch;
            Text = t;
        }
        if (input.WasKeyPressed(Key.Backspace) && _text.Length > 0) Text = _text[..^1];
        if (input.WasKeyPressed(Key.Enter)) Engine.Ui.Focus(null);
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate()
    {
        if (IsFocused) Engine.Ui.Focus(null);
    }
}
