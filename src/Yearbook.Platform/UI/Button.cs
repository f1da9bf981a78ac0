using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A button: an image that fires <see cref="Click"/> when pressed and released over it while interactable.
/// Its text, if any, is shown centred; child labels show too.
/// </summary>
public sealed class Button : Image
{
    /// <summary>Creates a button with rounded corners.</summary>
    public Button() => Roundness = 0.35f;

    /// <summary>Whether it reacts; a disabled button looks disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Text drawn on the button.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Text height in reference pixels.</summary>
    public float FontSize { get; set; } = 26;

    /// <summary>Text colour.</summary>
    public Rgba TextColor { get; set; } = Rgba.White;

    /// <summary>Fired on a press and release over the button.</summary>
    public SceneEvent Click { get; } = new();

    /// <summary>Fired when the pointer goes down on it.</summary>
    public SceneEvent Pressed { get; } = new();

    /// <summary>Fired when the pointer that went down on it goes up.</summary>
    public SceneEvent Released { get; } = new();

    /// <summary>True while held down.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    public override string Kind => "button";

    /// <inheritdoc />
    public override string? DumpText => Text.Length > 0 ? Text : Object.GetComponentInChildren<Label>()?.Text;

    /// <inheritdoc />
    public override bool DumpInteractable => Interactable;

    /// <inheritdoc />
    protected internal override bool AcceptsPointer => RaycastTarget;

    /// <inheritdoc />
    protected internal override void PointerDown(Vector2 position)
    {
        if (!Interactable) return;
        IsHeld = true;
        Pressed.Invoke();
    }

    /// <inheritdoc />
    protected internal override void PointerUp(Vector2 position, bool inside)
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released.Invoke();
        if (inside && Interactable && IsActiveAndEnabled) Click.Invoke();
    }

    /// <summary>Presses the button as a tap would (for keys like Esc and for tests).</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Pressed.Invoke();
        Released.Invoke();
        Click.Invoke();
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate() => IsHeld = false;
}
