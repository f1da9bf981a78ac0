using System.Text.Json;
using Yearbook.Platform;
using UiImage = Yearbook.Platform.Image;

namespace Yearbook.Desktop.Ui;

/// <summary>
/// The game's accessibility tree: after every frame in which the visible UI changed, the widgets a person can
/// see are written (atomically) as a JSON array of {name, kind, text, picture, rect in window pixels,
/// interactable}. A cheap fingerprint of what the dump would hold decides whether to build it at all; it is taken
/// of the whole pixels written, so a widget drifting by a fraction of a pixel rewrites nothing. Widgets are listed
/// at their resting rectangle (<see cref="Widget.RestingRect"/>): a pulsing button is where it rests, not where its
/// animation has it this frame.
/// </summary>
public sealed class UiDump(string path)
{
    private int _lastHash;
    private bool _written;

    /// <summary>Where the dump goes.</summary>
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>How many times the dump was written.</summary>
    public int Writes { get; private set; }

    /// <summary>Writes the dump when the visible UI differs from the last one written.</summary>
    public void AfterFrame(UiSystem ui, ScreenMapping map)
    {
        var hash = Fingerprint(ui, map);
        if (_written && hash == _lastHash) return;
        _lastHash = hash;
        try
        {
            AtomicFile.WriteAllBytes(Path, Build(ui, map));
            _written = true;
            Writes++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_written || Writes == 0) Log.Write($"The ui dump could not be written to {Path}: {e.Message}");
            _written = true;
        }
    }

    /// <summary>Whether a widget shows anything a person can see or use.</summary>
    public static bool IsShown(Widget w)
    {
        if (w.EffectiveOpacity <= 0.01f) return false;
        if (w is Button or InputField or Slider or PointerEvents) return true;
        if (w is UiImage img) return img.Picture != null || img.Color.A > 0 || img.Outline.A > 0;
        if (w is Label l) return l.Text.Length > 0 && l.Color.A > 0;
        return true;
    }

    private static int Fingerprint(UiSystem ui, ScreenMapping map)
    {
        var h = new HashCode();
        h.Add(map);
        var list = ui.VisibleWidgets;
        for (var i = 0; i < list.Count; i++)
        {
            var w = list[i];
            if (!IsShown(w)) continue;
            h.Add(w.GetHashCode());
            var (x, y, width, height) = Pixels(map, w);
            h.Add(x);
            h.Add(y);
            h.Add(width);
            h.Add(height);
            h.Add(w.DumpInteractable);
            switch (w)
            {
                case Label l: h.Add(l.Text); break;
                case Button b: h.Add(b.Text); h.Add(b.Picture); if (b.Text.Length == 0) h.Add(b.DumpText); break;
                case InputField f: h.Add(f.Text); h.Add(f.IsPassword); break;
                // The dump writes the value to two places.
                case Slider s: h.Add(MathF.Round(s.Value, 2)); break;
                case UiImage img: h.Add(img.Picture); break;
            }
        }
        var toasts = ui.Toasts;
        for (var i = 0; i < toasts.Count; i++) h.Add(toasts[i]);
        return h.ToHashCode();
    }

    /// <summary>The dump's JSON for the UI as it is now.</summary>
    public static byte[] Build(UiSystem ui, ScreenMapping map)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartArray();
            foreach (var widget in ui.VisibleWidgets)
            {
                if (!IsShown(widget)) continue;
                var (x, y, width, height) = Pixels(map, widget);
                Entry(w, widget.Object.Name, widget.Kind, widget.DumpText, widget.DumpPicture, x, y, width, height,
                    widget.DumpInteractable);
            }
            var toasts = ui.Toasts;
            for (var i = 0; i < toasts.Count; i++)
            {
                var s = map.Scale;
                var centre = map.ToWindow(new System.Numerics.Vector2(UiSystem.ReferenceWidth / 2, UiSystem.ReferenceHeight - 120 - (toasts.Count - 1 - i) * 66));
                Entry(w, "Toast", "toast", toasts[i].Text, null, centre.X - 300 * s, centre.Y - 27 * s, 600 * s, 54 * s, false);
            }
            w.WriteEndArray();
        }
        return ms.ToArray();
    }

    // The resting rectangle in whole window pixels, as written.
    private static (float X, float Y, float Width, float Height) Pixels(ScreenMapping map, Widget w)
    {
        var r = map.ToWindow(w.RestingRect);
        return (MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
    }

    private static void Entry(Utf8JsonWriter w, string name, string kind, string? text, string? picture,
        float x, float y, float width, float height, bool interactable)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteString("kind", kind);
        if (text != null) w.WriteString("text", text); else w.WriteNull("text");
        if (picture != null) w.WriteString("picture", picture); else w.WriteNull("picture");
        w.WriteStartArray("rect");
        w.WriteNumberValue(MathF.Round(x));
        w.WriteNumberValue(MathF.Round(y));
        w.WriteNumberValue(MathF.Round(width));
        w.WriteNumberValue(MathF.Round(height));
        w.WriteEndArray();
        w.WriteBoolean("interactable", interactable);
        w.WriteEndObject();
    }
}
