/*
 * Draw is the per-frame entry: it hands the UI this font's measuring function, walks the visible
 * widgets in list order, turns each layout rectangle into window pixels and passes it to the draw
 * method for its kind, then lays the toasts on top. Past that point rectangles are in window
 * pixels, while font sizes and paddings still have to be multiplied by the map's scale. The
 * drawing methods switch shader themselves, Fills before plain shapes and Textured before text or
 * pictures, because the widget before may have left either one on. Text layouts, password dots and
 * caret offsets are kept between frames.
 */
using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Pictures;
using Yearbook.Platform;
using UiImage = Yearbook.Platform.Image;

namespace Yearbook.Desktop.Ui;

/// <summary>
/// Draws the visible widgets back to front, scaled from the reference layout: images (colour, rounded
/// corners, outline, picture, fill amount), labels, buttons (held and disabled looks), sliders, input fields
/// with a blinking caret, and toasts over everything. Opacity multiplies down the widget tree. Untextured fills
/// go through a colour-only shader (<see cref="FlatFillMode"/>), text and pictures through the default one.
/// </summary>
public sealed class UiPainter(FontSet fonts, PictureCache pictures) : IDisposable
{
    /// <summary>
    /// Dispose releases this and nothing else; the fonts and pictures passed to the constructor are
    /// left alone.
    /// </summary>
    private readonly FlatFillMode _flat = new();
    private static readonly Rgba Ink = new(34, 36, 48);
    private static readonly Rgba Placeholder = new(140, 146, 160);
    private static readonly Rgba DisabledGrey = new(150, 154, 164);
    private static readonly Rgba Gold = new(255, 196, 60);
    private readonly LabelCache _labels = new(fonts);
    /// <summary>
    /// Password masks indexed by length, 0 to 128. Handing back the same string instance also lets
    /// Prefix recognise it by reference.
    /// </summary>
    private readonly string[] _dots = new string[129];
    private int _frame;
    /// <summary>
    /// Read by the measuring delegate when it is called, so the one delegate follows a change of
    /// scale.
    /// </summary>
    private float _measureScale = 1;
    /// <summary>
    /// Three slots match the most one field asks for in a frame: selection start, selection end and
    /// caret.
    /// </summary>
    private readonly (string? Text, int N, float Size, float Width)[] _prefixes = new (string?, int, float, float)[3];
    private int _nextPrefix;
    private Func<string, float, float>? _measure;

    /// <summary>Draws every visible widget and the toasts.</summary>
    public void Draw(GameHost host, ScreenMapping map)
    {
        _frame++;
        MeasureFieldsWith(host.Ui, map.Scale);
        var list = host.Ui.VisibleWidgets;
        for (var i = 0; i < list.Count; i++)
        {
            var w = list[i];
            var opacity = Math.Clamp(w.EffectiveOpacity, 0f, 1f);
            // At 0.004 even a solid colour comes out with alpha 1 of 255, so nothing worth drawing
            // is skipped.
            if (opacity <= 0.004f) continue;
            var screenRect = w.ScreenRect;
            // The covering case below swaps this for the whole window: with a scale of 0.5 and an
            // OffsetX of 40, the width becomes 80 plus half the reference width.
            var rect = map.ToWindow(screenRect);
            // A plain full-screen layer (background, dimmer) also covers the bars a letterboxed window has.
            if (w is UiImage { Picture: null } && !(w is Button) && CoversScreen(screenRect))
                rect = new Rectangle(0, 0, 2 * map.OffsetX + UiSystem.ReferenceWidth * map.Scale, 2 * map.OffsetY + UiSystem.ReferenceHeight * map.Scale);
            switch (w)
            {
                // A Button is also a UiImage, so its case has to stand before the image case.
                case Button b: DrawButton(b, rect, opacity, map.Scale); break;
                case UiImage img: DrawImage(img, rect, opacity, img.Color, map.Scale); break;
                case Label l: DrawLabel(l, rect, opacity, map.Scale); break;
                case Slider s: DrawSlider(s, rect, opacity); break;
                case InputField f: DrawField(f, rect, opacity, map.Scale, host.Time.RealTimeSinceStartup); break;
            }
        }
        DrawToasts(host, map);
        // Leaves the default shader on for whatever is drawn after the UI.
        _flat.Textured();
        if (_frame % 300 == 0) _labels.Sweep(_frame);
    }

    /// <inheritdoc />
    public void Dispose() => _flat.Dispose();

    private void DrawButton(Button b, Rectangle rect, float opacity, float scale)
    {
        var color = b.Color;
        var textColor = b.TextColor;
        if (!b.Interactable)
        {
            // The right-hand side still reads the button's own alpha, so the result is 85% of
            // that, whatever alpha the blend with grey gave.
            color = color.Lerp(DisabledGrey, 0.7f).WithAlpha(color.Alpha * 0.85f);
            textColor = textColor.WithAlpha(textColor.Alpha * 0.55f);
        }
        else if (b.IsHeld)
        {
            color = color.Shade(0.8f);
            // The text area below is cut from the shrunk rectangle, but the font size stays the
            // same.
            rect = Shrink(rect, 0.96f);
        }
        DrawImage(b, rect, opacity, color, scale);
        if (b.Text.Length == 0) return;
        var size = b.FontSize * scale;
        // Keeps 8 layout units free on each side: 100 pixels at scale 1 leave 84 for text. The
        // floor of 1 keeps the width positive on very narrow buttons.
        var inner = new Rectangle(rect.X + 8 * scale, rect.Y, MathF.Max(1, rect.Width - 16 * scale), rect.Height);
        DrawText(b, b.Text, inner, size, true, TextAlign.Center, VerticalAlign.Middle, true, false, Fade(textColor, opacity));
    }

    private void DrawImage(UiImage img, Rectangle rect, float opacity, Rgba tint, float scale)
    {
        var fill = Math.Clamp(img.FillAmount, 0f, 1f);
        if (img.Picture is { } sprite)
        {
            // Back to the default shader first: a picture not made yet is rendered right here.
            _flat.Textured();
            var tex = pictures.Get(sprite, canRenderNow: true);
            // Without a texture the picture is left out, but the outline below is still drawn.
            if (tex is { } t && fill > 0 && tint.A > 0)
            {
                var dest = img.PreserveAspect ? Fit(rect, sprite.Width, sprite.Height) : rect;
                DrawPicture(t, pictures.IsFlipped(sprite), dest, img.FillMethod, fill, Fade(tint, opacity));
            }
        }
        else if (tint.A > 0 && fill > 0)
        {
            _flat.Fills();
            var color = Fade(tint, opacity);
            // A partial radial fill ignores Roundness; the wedge is always cut from the
            // square-cornered rectangle.
            if (fill < 1 && img.FillMethod == FillMethod.Radial) Radial(rect, fill, color, null, false);
            else
            {
                // Cutting comes before rounding, so a partly filled bar has rounded corners at its
                // moving end too.
                var cut = Cut(rect, img.FillMethod, fill);
                if (img.Roundness > 0.001f) Raylib.DrawRectangleRounded(cut, Math.Clamp(img.Roundness, 0, 1), 10, color);
                else Raylib.DrawRectangleRec(cut, color);
            }
        }
        // The outline follows the full rectangle whatever the fill amount, and takes its own
        // colour rather than the tint, so a button's held or disabled shade does not reach it.
        if (img.Outline.A > 0)
        {
            _flat.Fills();
            var outline = Fade(img.Outline, opacity);
            var thick = MathF.Max(1, 2 * scale);
            if (img.Roundness > 0.001f) Raylib.DrawRectangleRoundedLinesEx(rect, Math.Clamp(img.Roundness, 0, 1), 10, thick, outline);
            else Raylib.DrawRectangleLinesEx(rect, thick, outline);
        }
    }

    private static void DrawPicture(Texture2D t, bool flipped, Rectangle dest, FillMethod method, float fill, Color color)
    {
        if (fill < 1 && method == FillMethod.Radial)
        {
            Radial(dest, fill, color, t, flipped);
            return;
        }
        // Part of the picture to show, as fractions from its upright top left. It is trimmed just
        // as Cut trims the destination, so a partial fill uncovers the picture instead of
        // squeezing it.
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (fill < 1 && method == FillMethod.Horizontal) u1 = fill;
        if (fill < 1 && method == FillMethod.Vertical) v0 = 1 - fill;
        var cut = Cut(dest, method, fill);
        // A negative height makes raylib read the rows upside down. For a flipped texture 100 high
        // with a vertical fill of 0.25, v0 is 0.75, so Y is 0 and the height -25: stored rows 0 to
        // 25, which are the upright picture's bottom quarter.
        var src = flipped
            ? new Rectangle(u0 * t.Width, (1 - v1) * t.Height, (u1 - u0) * t.Width, -(v1 - v0) * t.Height)
            : new Rectangle(u0 * t.Width, v0 * t.Height, (u1 - u0) * t.Width, (v1 - v0) * t.Height);
        Raylib.DrawTexturePro(t, src, cut, Vector2.Zero, 0, color);
    }

    private static Rectangle Cut(Rectangle r, FillMethod method, float fill)
    {
        if (fill >= 1) return r;
        // Horizontal grows from the left, vertical from the bottom: Y 10 and height 200 at fill
        // 0.25 give Y 160 and height 50.
        return method switch
        {
            FillMethod.Horizontal => r with { Width = r.Width * fill },
            FillMethod.Vertical => new Rectangle(r.X, r.Y + r.Height * (1 - fill), r.Width, r.Height * fill),
            _ => r,
        };
    }

    /// <summary>A clockwise wedge from the top, clipped to the rectangle (radial fill), optionally textured.</summary>
    private static void Radial(Rectangle r, float fill, Color color, Texture2D? texture, bool flipped)
    {
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // A full turn has 48 slices, so half a turn gets 24 of 7.5 degrees each; small fills still
        // get two.
        var steps = Math.Max(2, (int)MathF.Ceiling(fill * 48));
        // Shapes already queued must be drawn before culling changes. The wedge's triangles run
        // clockwise on screen and would be culled as back faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (texture is { } t) Rlgl.SetTexture(t.Id);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = Edge(r, c, 0);
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(r, c, fill * i / steps);
            Vertex(r, c, flipped);
            Vertex(r, prev, flipped);
            Vertex(r, next, flipped);
            prev = next;
        }
        Rlgl.End();
        // Draws the wedge while culling is still off; left in the queue, it would be drawn after
        // culling is back on.
        Rlgl.DrawRenderBatchActive();
        if (texture != null) Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Rectangle r, Vector2 p, bool flipped)
    {
        // The floor avoids dividing by zero when the rectangle has collapsed.
        var u = (p.X - r.X) / MathF.Max(r.Width, 1e-3f);
        var v = (p.Y - r.Y) / MathF.Max(r.Height, 1e-3f);
        Rlgl.TexCoord2f(u, flipped ? 1 - v : v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Vector2 Edge(Rectangle r, Vector2 c, float turn)
    {
        var a = turn * 2 * MathF.PI;
        // Y grows downwards, so turn 0 points up and turn 0.25 points right, which makes the sweep
        // clockwise.
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var hw = r.Width / 2;
        var hh = r.Height / 2;
        // Distance to whichever side the ray meets first. In a 200 by 100 rectangle, turn 0.125
        // compares about 141 with 70.7 and takes the latter, landing 50 right of and 50 above the
        // centre. A direction almost parallel to a side skips that division.
        var t = MathF.Min(MathF.Abs(d.X) > 1e-5f ? hw / MathF.Abs(d.X) : float.MaxValue,
            MathF.Abs(d.Y) > 1e-5f ? hh / MathF.Abs(d.Y) : float.MaxValue);
        return c + d * t;
    }

    private void DrawLabel(Label l, Rectangle rect, float opacity, float scale)
    {
        if (l.Text.Length == 0) return;
        var color = l.Color;
        // Text on a disabled button fades with it.
        var owner = l.Object.GetComponentInParent<Button>();
        // The same 0.55 that DrawButton applies to its own text; keep the two equal so both kinds
        // of caption match.
        if (owner != null && !owner.Interactable) color = color.WithAlpha(color.Alpha * 0.55f);
        DrawText(l, l.Text, rect, l.FontSize * scale, l.Bold, l.Align, l.VerticalAlign, l.Wrap, l.Shadow, Fade(color, opacity), l.MaxLines);
    }

    private void DrawText(object owner, string text, Rectangle rect, float size, bool bold, TextAlign align,
        VerticalAlign valign, bool wrap, bool shadow, Color color, int maxLines = 0)
    {
        // Callers pass the size already scaled, so a tiny window can bring it below one pixel.
        if (size < 1 || color.A == 0) return;
        _flat.Textured();
        var (lines, widths) = _labels.Layout(owner, text, size, rect.Width, bold, wrap, _frame, maxLines);
        var lineHeight = FontSet.LineHeight(size);
        // Drops the gap after the last line, so the block is centred by its visible text. Three
        // lines of size 20 with a line height of 26 would count as 72, not 78.
        var total = lines.Count * lineHeight - (lineHeight - size);
        var y = valign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Y + rect.Height - total,
            _ => rect.Y + (rect.Height - total) / 2,
        };
        // Taking the shadow's alpha from the faded text colour makes both vanish together.
        var shadowColor = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
        var offset = MathF.Max(1, size * 0.06f);
        for (var i = 0; i < lines.Count; i++, y += lineHeight)
        {
            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - widths[i],
                _ => rect.X + (rect.Width - widths[i]) / 2,
            };
            // Whole pixels keep the glyphs on the pixel grid.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow) fonts.Draw(lines[i], at + new Vector2(offset, offset), size, bold, shadowColor);
            fonts.Draw(lines[i], at, size, bold, color);
        }
    }

    private void DrawSlider(Slider s, Rectangle rect, float opacity)
    {
        _flat.Fills();
        var trackHeight = MathF.Max(2, rect.Height * 0.28f);
        var track = new Rectangle(rect.X, rect.Y + (rect.Height - trackHeight) / 2, rect.Width, trackHeight);
        Raylib.DrawRectangleRounded(track, 1, 8, Fade(s.TrackColor, opacity));
        // The clamp keeps the knob, placed at the end of this part, on the track.
        var filled = track with { Width = track.Width * Math.Clamp(s.Normalized, 0, 1) };
        if (filled.Width > 0.5f) Raylib.DrawRectangleRounded(filled, 1, 8, Fade(s.FillColor, opacity));
        var knob = new Vector2(track.X + filled.Width, track.Y + trackHeight / 2);
        // At a height of 100 the knob is 84 across and the track 28 thick, unless the minimums
        // take over.
        var radius = MathF.Max(4, rect.Height * 0.42f);
        Raylib.DrawCircleV(knob, radius, Fade(Rgba.White, opacity));
        Raylib.DrawCircleV(knob, radius * 0.72f, Fade(s.FillColor, opacity));
    }

    private void DrawField(InputField f, Rectangle rect, float opacity, float scale, double now)
    {
        var fade = f.Interactable ? opacity : opacity * 0.6f;
        _flat.Fills();
        Raylib.DrawRectangleRounded(rect, 0.3f, 8, Fade(new Rgba(255, 255, 255, 238), fade));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 8, MathF.Max(1, (f.IsFocused ? 3 : 1.5f) * scale),
            Fade(f.IsFocused ? Gold : Placeholder, fade));
        var size = f.FontSize * scale;
        var pad = InputField.TextPadding * scale;
        var inner = new Rectangle(rect.X + pad, rect.Y, MathF.Max(1, rect.Width - 2 * pad), rect.Height);
        var shown = f.IsPassword ? Dots(f.Text.Length) : f.Text;
        var empty = shown.Length == 0;
        var text = empty ? f.Placeholder : shown;
        var width = fonts.Measure(text, size, false);
        // The field's own rule, so a click lands on the character drawn under it.
        var x = inner.X + (empty ? 0 : MathF.Min(0, inner.Width - width - 2 * scale));
        var y = rect.Y + (rect.Height - size) / 2;
        // Clips text that was shifted out to the left or runs past the right edge; the matching
        // end call must be reached on every path.
        Raylib.BeginScissorMode((int)inner.X, (int)rect.Y, (int)MathF.Ceiling(inner.Width), (int)MathF.Ceiling(rect.Height));
        if (f.IsFocused && f.HasSelection && !empty)
        {
            // The selection is drawn before the text so that it lies behind the letters.
            var from = x + Prefix(shown, f.SelectionStart, size);
            var to = x + Prefix(shown, f.SelectionEnd, size);
            Raylib.DrawRectangleRec(new Rectangle(from, y, to - from, size), Fade(new Rgba(120, 170, 255, 150), fade));
        }
        _flat.Textured();
        fonts.Draw(text, new Vector2(MathF.Round(x), MathF.Round(y)), size, false, Fade(empty ? Placeholder : Ink, fade));
        // The caret blinks twice a second while the field takes typing.
        if (f.IsFocused && (long)(now * 2) % 2 == 0)
        {
            _flat.Fills();
            // After a character the caret stands one scaled pixel clear of it; at the start it
            // sits flush with the text.
            var caretX = empty ? inner.X : x + Prefix(shown, f.CaretIndex, size) + (f.CaretIndex > 0 ? scale : 0);
            Raylib.DrawRectangleRec(new Rectangle(caretX, y, MathF.Max(1, 2 * scale), size), Fade(Ink, fade));
        }
        Raylib.EndScissorMode();
    }

    // Width of the first n characters. Only the focused field asks, for its caret and selection ends, so the
    // last few answers are kept and a still caret cuts no new strings frame after frame.
    private float Prefix(string shown, int n, float size)
    {
        if (n <= 0) return 0;
        // Comparing references is cheap and enough: another string instance merely misses and is
        // measured again.
        for (var i = 0; i < _prefixes.Length; i++)
            if (ReferenceEquals(_prefixes[i].Text, shown) && _prefixes[i].N == n && _prefixes[i].Size == size) return _prefixes[i].Width;
        var width = n >= shown.Length ? fonts.Measure(shown, size, false) : fonts.Measure(shown[..n], size, false);
        _prefixes[_nextPrefix] = (shown, n, size, width);
        // Slots are reused in turn, so the oldest answer is overwritten first.
        _nextPrefix = (_nextPrefix + 1) % _prefixes.Length;
        return width;
    }

    /// <summary>Lets the fields place a clicked caret with this font's widths.</summary>
    public void MeasureFieldsWith(UiSystem ui, float scale)
    {
        _measureScale = scale;
        // Fields ask in layout units: size 20 at scale 1.5 is measured at 30 pixels and the width
        // divided by 1.5 again. The delegate is built once and reused every frame.
        ui.MeasureText = _measure ??= (text, size) => fonts.Measure(text, size * _measureScale, false) / _measureScale;
    }

    private void DrawToasts(GameHost host, ScreenMapping map)
    {
        var toasts = host.Ui.Toasts;
        var now = host.Time.RealTimeSinceStartup;
        var s = map.Scale;
        for (var i = 0; i < toasts.Count; i++)
        {
            // Counts from the list's end, so the last toast sits lowest and each earlier one 66
            // layout units higher.
            var t = toasts[toasts.Count - 1 - i];
            // Fades out over the last 0.3 seconds: with 0.15 left, alpha is 0.5.
            var alpha = (float)Math.Clamp((t.Until - now) / 0.3, 0, 1);
            var size = 24 * s;
            // The 56 is the 28 of padding on each side taken off again for the text area below;
            // change them together.
            var natural = fonts.Measure(t.Text, size, true) + 56 * s;
            // A long message (one naming a file) wraps onto a second line rather than running off its panel.
            var wrap = natural > 1100 * s;
            var width = MathF.Min(natural, 1100 * s);
            var height = (wrap ? 86 : 54) * s;
            var centre = map.ToWindow(new Vector2(UiSystem.ReferenceWidth / 2, UiSystem.ReferenceHeight - 120 - i * 66));
            var panel = new Rectangle(centre.X - width / 2, centre.Y - height / 2, width, height);
            _flat.Fills();
            Raylib.DrawRectangleRounded(panel, wrap ? 0.4f : 0.6f, 10, Fade(new Rgba(18, 22, 38, 225), alpha));
            DrawText(t, t.Text, new Rectangle(panel.X + 28 * s, panel.Y, panel.Width - 56 * s, panel.Height), size, true,
                TextAlign.Center, VerticalAlign.Middle, wrap, false, Fade(new Rgba(255, 248, 232), alpha));
        }
    }

    private static bool CoversScreen(UiRect r) =>
        MathF.Abs(r.X) < 0.5f && MathF.Abs(r.Y) < 0.5f &&
        MathF.Abs(r.Width - UiSystem.ReferenceWidth) < 0.5f && MathF.Abs(r.Height - UiSystem.ReferenceHeight) < 0.5f;

    private string Dots(int n)
    {
        // Longer passwords get a new string on each call.
        if (n >= _dots.Length) return new string('•', n);
        return _dots[n] ??= new string('•', n);
    }

    private static Rectangle Fit(Rectangle r, float w, float h)
    {
        if (w <= 0 || h <= 0) return r;
        // The smaller ratio makes both sides fit: a 50 by 50 picture in 200 by 100 is doubled to
        // 100 by 100 and moved 50 right to centre it.
        var s = MathF.Min(r.Width / w, r.Height / h);
        var fw = w * s;
        var fh = h * s;
        return new Rectangle(r.X + (r.Width - fw) / 2, r.Y + (r.Height - fh) / 2, fw, fh);
    }

    /// <summary>
    /// Shrinks around the centre: 100 wide at 0.96 becomes 96, moved in by 2.
    /// </summary>
    private static Rectangle Shrink(Rectangle r, float f) =>
        new(r.X + r.Width * (1 - f) / 2, r.Y + r.Height * (1 - f) / 2, r.Width * f, r.Height * f);

    /// <summary>
    /// Scales alpha alone and drops the fraction, so 255 at half opacity gives 127; the clamp keeps
    /// the value within a byte.
    /// </summary>
    private static Color Fade(Rgba c, float opacity) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * opacity, 0, 255));
}
