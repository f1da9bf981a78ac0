using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// The screen widgets: which are visible and in what order, pointer dispatch to the topmost active widget
/// that accepts it, text focus and toasts.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Width of the reference layout.</summary>
    public const float ReferenceWidth = 1280;

    /// <summary>Height of the reference layout.</summary>
    public const float ReferenceHeight = 720;

    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Widget> _visible = new();
    private readonly List<Toast> _toasts = new();
    private readonly List<InputField> _fields = new();
    private int _canvasSequence;
    private Widget? _captured;
    private bool _freeDrag;
    private int _visibleFrame = -1;
    private static readonly List<Toast> NoToasts = new();
    private bool _toastsHeld;
    private double _heldSince;

    internal UiSystem(GameHost host) => _host = host;

    /// <summary>The focused text field, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>
    /// Width of a text at a font size, in reference pixels, for caret placement. The backend sets its font's
    /// measure; headless, a fixed half-em a character stands in.
    /// </summary>
    public Func<string, float, float> MeasureText { get; set; } = static (text, size) => text.Length * size * 0.5f;

    /// <summary>The widget holding the pointer since it went down, if any.</summary>
    public Widget? Captured => _captured;

    /// <summary>True while the pointer is held after going down outside every widget (camera drag).</summary>
    public bool IsFreeDrag => _freeDrag;

    /// <summary>Toasts showing now (none while they are held).</summary>
    public IReadOnlyList<Toast> Toasts => _toastsHeld ? NoToasts : _toasts;

    /// <summary>
    /// While true (a full-screen ad is up) toasts are neither shown nor timed: one that comes meanwhile, or was
    /// showing, gets its whole time on screen once they are let go.
    /// </summary>
    public bool ToastsHeld
    {
        get => _toastsHeld;
        set
        {
            if (_toastsHeld == value) return;
            _toastsHeld = value;
            var now = _host.Time.RealTimeSinceStartup;
            if (value) _heldSince = now;
            else
                for (var i = 0; i < _toasts.Count; i++) _toasts[i].Until += now - _heldSince;
            Revision++;
        }
    }

    /// <summary>The window's size in pixels (the reference size until the backend sets it).</summary>
    public Vector2 ScreenSize { get; set; } = new(ReferenceWidth, ReferenceHeight);

    /// <summary>How much of the window's fit the layout takes, 0.5 to 1 (1: it fills the window on its shorter side).</summary>
    public float UiScale { get; set; } = 1;

    /// <summary>How the reference layout and the screen-space layer sit in the window now.</summary>
    public ScreenLayout Layout => ScreenLayout.Fit(ScreenSize, UiScale);

    /// <summary>Changes whenever something the ui dump shows may have changed (cheap hint for the backend).</summary>
    public int Revision { get; private set; }

    /// <summary>Shows a short message over everything.</summary>
    public void ShowToast(string text, float seconds = 2.5f)
    {
        // A held toast's clock starts when the hold began, so the shift on release leaves it all its time.
        _toasts.Add(new Toast(text, (_toastsHeld ? _heldSince : _host.Time.RealTimeSinceStartup) + seconds));
        Log.Write($"Toast: {text}");
        Revision++;
    }

    /// <summary>Gives typed text to a field (null takes focus away, ending the edit).</summary>
    public void Focus(InputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = null;
        if (old != null)
        {
            old.IsFocused = false;
            old.EndEdit.Invoke(old.Text);
        }
        Focused = field;
        if (field != null) field.IsFocused = true;
        // Letters typed into a field must not also walk the player or press interact.
        _host.Input.Typing = field != null;
    }

    /// <summary>Moves the focus to the next (or previous) visible, editable field after this one, round the screen.</summary>
    public void FocusNext(InputField from, bool backwards = false)
    {
        Collect();
        var fields = _fields;
        fields.Clear();
        foreach (var w in _visible)
            if (w is InputField { Interactable: true } f && (f == from || f.IsActiveAndEnabled)) fields.Add(f);
        var at = fields.IndexOf(from);
        if (fields.Count == 0 || (fields.Count == 1 && at == 0)) return;
        var next = fields[((at < 0 ? 0 : at) + (backwards ? fields.Count - 1 : 1)) % fields.Count];
        Focus(next);
        next.SelectAll();
    }

    internal void AddCanvas(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.Sequence = _canvasSequence++;
        _canvases.Add(c);
        SortCanvases();
    }

    internal void SortCanvases() =>
        _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    /// <summary>The widgets a person can see now, in drawing order (back to front).</summary>
    public IReadOnlyList<Widget> VisibleWidgets
    {
        get
        {
            if (_visibleFrame != _host.Time.FrameCount) Collect();
            return _visible;
        }
    }

    /// <summary>Recomputes the visible widgets (after changes made outside the frame loop).</summary>
    public void Collect()
    {
        _visible.Clear();
        for (var i = 0; i < _canvases.Count; i++) Gather(_canvases[i].Object);
        _visibleFrame = _host.Time.FrameCount;
    }

    private void Gather(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var cs = o.ComponentList;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is Widget w && w.Enabled && !w.IsDestroyed) _visible.Add(w);
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i).Object);
    }

    /// <summary>The topmost visible widget under a point that accepts the pointer.</summary>
    public Widget? HitTest(Vector2 point)
    {
        // Widgets switched on or off since the last look must count, so look again.
        Collect();
        var list = _visible;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var w = list[i];
            if (w.AcceptsPointer && w.EffectiveOpacity > 0.01f && w.ScreenRect.Contains(point)) return w;
        }
        return null;
    }

    /// <summary>Finds a visible widget by object name (for tests and tools).</summary>
    public T? Find<T>(string objectName) where T : Widget
    {
        Collect();
        foreach (var w in _visible) if (w is T t && w.Object.Name == objectName) return t;
        return null;
    }

    internal void Dispatch(InputState input)
    {
        var p = input.PointerPosition;
        if (input.PointerPressed)
        {
            _captured = HitTest(p);
            _freeDrag = _captured == null;
            if (_captured == null && Focused != null) Focus(null);
            _captured?.PointerDown(p);
            Revision++;
        }
        else if (input.PointerHeld && _captured != null && input.PointerDelta != Vector2.Zero)
        {
            if (_captured.IsActiveAndEnabled) _captured.PointerDrag(p, input.PointerDelta);
        }
        if (input.PointerReleased)
        {
            var w = _captured;
            _captured = null;
            _freeDrag = false;
            if (w != null && !w.IsDestroyed) w.PointerUp(p, w.IsActiveAndEnabled && w.ScreenRect.Contains(p));
            Revision++;
        }
        input.FreeDragDelta = _freeDrag && input.PointerHeld && !input.PointerPressed ? input.PointerDelta : Vector2.Zero;
        if (Focused != null)
        {
            if (!Focused.IsActiveAndEnabled) Focus(null);
            else Focused.Edit(input);
        }
        if (!_toastsHeld)
            for (var i = _toasts.Count - 1; i >= 0; i--)
                if (_toasts[i].Until <= _host.Time.RealTimeSinceStartup) { _toasts.RemoveAt(i); Revision++; }
    }

    /// <summary>Taps a point: pointer down this frame, up the next (tests and tools).</summary>
    public void Tap(Vector2 point)
    {
        _host.Input.SetPointer(point, true);
        _host.Step();
        _host.Input.SetPointer(point, false);
        _host.Step();
    }

    internal void Clear()
    {
        _canvases.Clear();
        _visible.Clear();
        _toasts.Clear();
        _toastsHeld = false;
        _captured = null;
        Focused = null;
        _host.Input.Typing = false;
    }
}
