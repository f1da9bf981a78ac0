using Yearbook.Platform;

namespace Yearbook.Desktop.Ui;

/// <summary>Wrapped lines of each text box, worked out again only when its text, size or width changes.</summary>
public sealed class LabelCache(FontSet fonts)
{
    private readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = new();

    private sealed class Entry
    {
        public string Text = string.Empty;
        public float Size;
        public float Width;
        public bool Bold;
        public bool Wrap;
        public int MaxLines;
        public List<string> Lines = new();
        public float[] Widths = Array.Empty<float>();
        public int LastUsed;
    }

    /// <summary>The lines and their widths of a text laid out for an owner (a widget), at most maxLines of them (0: any).</summary>
    public (List<string> Lines, float[] Widths) Layout(object owner, string text, float size, float width, bool bold, bool wrap, int frame,
        int maxLines = 0)
    {
        if (!_entries.TryGetValue(owner, out var e)) _entries[owner] = e = new Entry { Text = null! };
        e.LastUsed = frame;
        if (!ReferenceEquals(e.Text, text) || e.Size != size || e.Width != width || e.Bold != bold || e.Wrap != wrap || e.MaxLines != maxLines)
        {
            if (e.Text != text || e.Size != size || MathF.Abs(e.Width - width) > 0.01f || e.Bold != bold || e.Wrap != wrap || e.MaxLines != maxLines)
            {
                e.MaxLines = maxLines;
                Relayout(e, text, size, width, bold, wrap);
            }
            e.Text = text;
            e.Size = size;
            e.Width = width;
            e.Bold = bold;
            e.Wrap = wrap;
        }
        return (e.Lines, e.Widths);
    }

    // A text of one line that fits (a timer ticking) is laid out into the entry's own list and array, allocating nothing.
    private void Relayout(Entry e, string text, float size, float width, bool bold, bool wrap)
    {
        e.Lines.Clear();
        var single = text.AsSpan().IndexOfAny('\r', '\n') < 0;
        if (single && (!wrap || fonts.Measure(text, size, bold) <= width)) e.Lines.Add(text);
        else e.Lines.AddRange(Wrapped(text, size, width, bold, wrap));
        if (e.MaxLines > 0 && e.Lines.Count > e.MaxLines) Shortened(e.Lines, e.MaxLines, size, width, bold);
        if (e.Widths.Length != e.Lines.Count) e.Widths = new float[e.Lines.Count];
        for (var i = 0; i < e.Lines.Count; i++) e.Widths[i] = fonts.Measure(e.Lines[i], size, bold);
    }

    private void Shortened(List<string> lines, int maxLines, float size, float width, bool bold) =>
        TextLayout.Shorten(lines, maxLines, width, s => fonts.Measure(s, size, bold));

    // Apart from Layout: the measuring closure's captures would otherwise be allocated on every call, laid out or not.
    private List<string> Wrapped(string text, float size, float width, bool bold, bool wrap) =>
        TextLayout.Lines(text, width, wrap, s => fonts.Measure(s, size, bold));

    /// <summary>Forgets the boxes not drawn for a while (widgets of unloaded scenes).</summary>
    public void Sweep(int frame)
    {
        foreach (var (k, e) in _entries) if (frame - e.LastUsed > 300) _stale.Add(k);
        foreach (var k in _stale) _entries.Remove(k);
        _stale.Clear();
    }
}
