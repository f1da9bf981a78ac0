using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Demo;

/// <summary>
/// What the demo player can see and do: visible widgets by name, taps on them through the pointer, held input
/// actions and the move stick. Nothing here reaches into game state a player could not see.
/// </summary>
public sealed class DemoView
{
    private const float DragStep = 36f;
    private const int DragFrameLimit = 240;

    private Vector2? _tapAt;
    private int _tapFrames;
    private Vector2 _dragAt;
    private string? _dropPlace;
    private int _dragFrames;

    /// <summary>True while a tap or a drag is under way (pointer down, then up the next frame).</summary>
    public bool IsTapping => _tapFrames > 0 || IsDragging;

    /// <summary>True while a drag is under way.</summary>
    public bool IsDragging => _dropPlace != null;

    /// <summary>
    /// Drags a widget the way a finger does: down on its centre, then over the following frames towards the
    /// visible widget named <paramref name="dropPlace"/> (a drop place that shows once something is held), then up.
    /// False while another tap or drag is under way.
    /// </summary>
    public bool Drag(Widget item, string dropPlace)
    {
        if (IsTapping) return false;
        _dragAt = item.ScreenRect.Center;
        _dropPlace = dropPlace;
        _dragFrames = 0;
        return true;
    }

    /// <summary>The visible widget of that type on an object of that name, or null.</summary>
    public static T? Find<T>(string name) where T : Widget => Engine.Ui.Find<T>(name);

    /// <summary>True when a widget of that name is on screen.</summary>
    public static bool IsVisible(string name) => Engine.Ui.Find<Widget>(name) != null;

    /// <summary>The text of the visible label of that name, or null.</summary>
    public static string? Text(string name) => Engine.Ui.Find<Label>(name)?.Text;

    /// <summary>The visible, tappable buttons whose object names start with a prefix, in drawing order.</summary>
    public static IEnumerable<Button> Buttons(string prefix)
    {
        foreach (var w in Engine.Ui.VisibleWidgets)
            if (w is Button { Interactable: true } b && b.Object.Name.StartsWith(prefix, StringComparison.Ordinal)) yield return b;
    }

    /// <summary>The visible touch areas that still take the pointer whose object names start with a prefix.</summary>
    public static IEnumerable<PointerEvents> Draggables(string prefix)
    {
        foreach (var w in Engine.Ui.VisibleWidgets)
            if (w is PointerEvents { RaycastTarget: true } p && p.Object.Name.StartsWith(prefix, StringComparison.Ordinal)) yield return p;
    }

    /// <summary>Taps the visible button of that name; false when it is not there, not tappable, or a tap is under way.</summary>
    public bool Tap(string buttonName) => Find<Button>(buttonName) is { Interactable: true } b && Tap(b);

    /// <summary>
    /// The writing on a picture in the 3D scene (a board, a poster) on the object of that name, when the object is
    /// shown and in front of the camera on screen; null otherwise. Lines are joined with a line break.
    /// </summary>
    public static string? PictureText(string objectName)
    {
        var o = Engine.Host.Scenes.Active?.FindAny(objectName);
        if (o is not { ActiveInHierarchy: true } || o.GetComponent<MeshRenderer>()?.Texture is not { } picture) return null;
        if (!Interaction.WorldButton.ToScreen(o.Transform.Position, out _)) return null;
        string? text = null;
        foreach (var shape in picture.Shapes)
            if (shape.Kind == SpriteShapeKind.Text && shape.Text != null) text = text == null ? shape.Text : text + "\n" + shape.Text;
        return text;
    }

    /// <summary>The text of a sign in the 3D scene on the object of that name and where it shows on screen, when it does.</summary>
    public static bool Sign(string objectName, out string text, out Vector2 screenPoint)
    {
        text = string.Empty;
        screenPoint = default;
        var o = Engine.Host.Scenes.Active?.FindAny(objectName);
        if (o is not { ActiveInHierarchy: true } || o.GetComponent<WorldText>() is not { } sign) return false;
        if (!Interaction.WorldButton.ToScreen(o.Transform.Position, out screenPoint)) return false;
        text = sign.Text;
        return true;
    }

    /// <summary>Taps a point of the screen (reference layout), on the scene or a widget; false while a tap is under way.</summary>
    public bool TapAt(Vector2 screenPoint)
    {
        if (IsTapping) return false;
        _tapAt = screenPoint;
        _tapFrames = 2;
        return true;
    }

    /// <summary>Taps a widget at its centre; false while another tap is under way.</summary>
    public bool Tap(Widget widget)
    {
        return TapAt(widget.ScreenRect.Center);
    }

    /// <summary>
    /// Types a text into a visible field as a player would: a tap to focus it, then one character a frame through
    /// the keyboard's typed text. True while busy; false once the field holds the text, or when it holds something
    /// else that typing on cannot mend (a locked or wrongly filled field).
    /// </summary>
    public bool TypeInto(InputField field, string text)
    {
        if (field.Text == text) return false;
        if (!field.Interactable || !text.StartsWith(field.Text, StringComparison.Ordinal)) return false;
        if (IsTapping) return true;
        if (!field.IsFocused) return Tap(field);
        Engine.Input.InjectText(text[field.Text.Length].ToString());
        return true;
    }

    /// <summary>Holds an action (as an on-screen button does) until <see cref="Release"/>.</summary>
    public static void Hold(InputAction action) => Engine.Input.Actions.SetScreenHeld(action, true);

    /// <summary>Lets go of an action.</summary>
    public static void Release(InputAction action) => Engine.Input.Actions.SetScreenHeld(action, false);

    /// <summary>Pushes the move stick (as the on-screen joystick does): x right, y forward.</summary>
    public static void Stick(Vector2 value) => Engine.Input.ScreenStick = value;

    /// <summary>Advances a tap under way: the pointer goes down on one frame and up on the next.</summary>
    internal void Step()
    {
        if (_dropPlace != null)
        {
            StepDrag();
            return;
        }
        if (_tapFrames == 0 || _tapAt is not { } at) return;
        Engine.Input.InjectPointer(at, _tapFrames == 2);
        _tapFrames--;
    }

    private void StepDrag()
    {
        _dragFrames++;
        var place = _dragFrames > 1 ? Engine.Ui.Find<Widget>(_dropPlace!) : null;
        if (_dragFrames > 1 && (place == null || _dragFrames > DragFrameLimit))
        {
            // Nothing to aim for (or it never came): let go where the pointer is.
            Engine.Input.InjectPointer(_dragAt, false);
            _dropPlace = null;
            return;
        }
        if (place != null)
        {
            var to = place.ScreenRect.Center - _dragAt;
            var length = to.Length();
            if (length < 0.5f)
            {
                Engine.Input.InjectPointer(_dragAt, false);
                _dropPlace = null;
                return;
            }
            _dragAt += length <= DragStep ? to : to / length * DragStep;
        }
        Engine.Input.InjectPointer(_dragAt, true);
    }

    /// <summary>Lets go of everything the demo holds.</summary>
    internal static void ReleaseAll()
    {
        if (!Engine.HasHost) return;
        Engine.Input.ScreenStick = Vector2.Zero;
        foreach (var a in Enum.GetValues<InputAction>()) Engine.Input.Actions.SetScreenHeld(a, false);
    }
}
