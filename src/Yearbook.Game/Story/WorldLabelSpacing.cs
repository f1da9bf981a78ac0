using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// Keeps the name tags and shout bubbles of a crowd readable: each frame the labels turned to the camera under
/// this object are laid out nearest first, and one whose place on the screen overlaps a nearer label that shows
/// is hidden until it is clear again (then it fades back in). Each person has one label, so at most one line
/// reads per person and no two overlap.
/// </summary>
public sealed class WorldLabelSpacing : Component
{
    /// <summary>Seconds a label takes to fade back in once it is clear.</summary>
    public const float FadeInSeconds = 0.3f;

    private WorldText[] _labels = [];
    private float[] _depth = [];
    private UiRect[] _rects = [];
    private int[] _order = [];
    private UiRect[] _shown = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        var found = new List<WorldText>();
        Gather(Object, found);
        _labels = found.ToArray();
        _depth = new float[_labels.Length];
        _rects = new UiRect[_labels.Length];
        _order = new int[_labels.Length];
        _shown = new UiRect[_labels.Length];
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || _labels.Length == 0) return;
        var count = 0;
        for (var i = 0; i < _labels.Length; i++)
        {
            var t = _labels[i];
            if (!t.IsActiveAndEnabled || t.Text.Length == 0 || !ScreenRect(t, camera, out _rects[i], out _depth[i])) continue;
            // Nearest first: insertion into the order by depth.
            var at = count++;
            while (at > 0 && _depth[_order[at - 1]] > _depth[i])
            {
                _order[at] = _order[at - 1];
                at--;
            }
            _order[at] = i;
        }
        var shown = 0;
        var fade = Engine.Time.DeltaTime / FadeInSeconds;
        for (var k = 0; k < count; k++)
        {
            var i = _order[k];
            var clear = true;
            for (var s = 0; s < shown && clear; s++) clear = !Overlaps(_rects[i], _shown[s]);
            var t = _labels[i];
            if (!clear)
            {
                t.Opacity = 0;
                continue;
            }
            _shown[shown++] = _rects[i];
            t.Opacity = MathF.Min(1, t.Opacity + fade);
        }
    }

    /// <summary>
    /// Where a label shows on the reference layout (its plate included) and how far in front of the camera it is;
    /// false when it is behind the camera.
    /// </summary>
    public static bool ScreenRect(WorldText label, Camera camera, out UiRect rect, out float depth)
    {
        rect = default;
        var centre = label.Centre;
        depth = System.Numerics.Vector3.Dot(centre - camera.Transform.Position, camera.Transform.Forward);
        var aspect = UiSystem.ReferenceWidth / UiSystem.ReferenceHeight;
        if (depth <= camera.NearClip || !camera.WorldToViewport(centre, aspect, out var at)) return false;
        var pixelsPerMetre = UiSystem.ReferenceHeight / (2 * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        var lineHeight = label.Height * pixelsPerMetre;
        var plate = label.PlateSize(Engine.Ui.MeasureText(label.Text, lineHeight) / pixelsPerMetre) * pixelsPerMetre;
        rect = new UiRect(at.X * UiSystem.ReferenceWidth - plate.X / 2, at.Y * UiSystem.ReferenceHeight - plate.Y / 2, plate.X, plate.Y);
        return true;
    }

    /// <summary>True when two rectangles share some area.</summary>
    public static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static void Gather(SceneObject o, List<WorldText> found)
    {
        foreach (var c in o.Components)
            if (c is WorldText { Billboard: true } t) found.Add(t);
        for (var i = 0; i < o.ChildCount; i++) Gather(o.GetChild(i), found);
    }
}
