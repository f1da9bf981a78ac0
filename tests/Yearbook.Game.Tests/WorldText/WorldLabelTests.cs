using System.Numerics;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.WorldText;

public class WorldLabelTests
{
    private const float Aspect = 1280f / 720f;

    public static TheoryData<int, int> PlayableLevels() => ShippedLevels.Playable();

    [Theory]
    [MemberData(nameof(PlayableLevels))]
    public void Every_word_of_a_level_sits_on_its_board_and_reads_left_to_right_from_where_it_is_seen(int mode, int level)
    {
        using var game = ShippedLevels.Start(mode, level);
        game.Frames(3);
        var texts = new List<Platform.WorldText>();
        var surfaces = new List<MeshRenderer>();
        foreach (var root in game.Host.Scenes.Active.Roots) Collect(root, texts, surfaces);
        Assert.NotEmpty(texts);
        var eye = new SceneObject("Test Eye");
        var camera = eye.AddComponent<Camera>();
        var problems = new List<string>();

        foreach (var t in texts)
        {
            var where = $"\"{t.Text}\" ({t.Object.Name})";
            // The side it is read from: away from its board.
            var front = -Vector3.UnitZ;
            if (t.Billboard)
            {
                if (t.Backing.A == 0) problems.Add($"{where} floats with no plate");
            }
            else if (BoardBehind(t, surfaces, t.Transform.Forward)) front = -t.Transform.Forward;
            else if (BoardBehind(t, surfaces, -t.Transform.Forward)) front = t.Transform.Forward;
            else if (t.Backing.A == 0) problems.Add($"{where} is not on the face of a board");

            // A label of a clickable thing lies inside the thing's pointer shape, so clicking the label clicks it.
            var button = t.Object.Parent?.GetComponent<Yearbook.Game.Interaction.WorldButton>();
            var shape = button?.target ?? button?.GetComponent<Collider>();
            if (shape != null && Vector3.Distance(shape.ClosestPoint(t.Centre), t.Centre) > 0.001f)
                problems.Add($"{where} lies outside the pointer shape of {button!.Object.Name}");

            // From a sweep of views on that side: it reads left to right and upright, off the centre of the view too.
            for (var yaw = -60; yaw <= 60; yaw += 20)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
                var from = t.Centre + Vector3.Transform(front, turn) * 2.5f + new Vector3(0, 0.4f, 0);
                eye.Transform.Position = from;
                eye.Transform.Rotation = MathUtil.LookRotation(t.Centre + new Vector3(0.3f, -0.2f, 0) - from, Vector3.UnitY);
                t.Axes(from, eye.Transform.Rotation, out var right, out var up);
                camera.WorldToViewport(t.Centre, Aspect, out var centre);
                camera.WorldToViewport(t.Centre + right * 0.1f, Aspect, out var reading);
                camera.WorldToViewport(t.Centre + up * 0.1f, Aspect, out var above);
                if (reading.X <= centre.X) problems.Add($"{where} reads right to left seen from {yaw}°");
                if (above.Y >= centre.Y) problems.Add($"{where} is upside down seen from {yaw}°");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    private static void Collect(SceneObject o, List<Platform.WorldText> texts, List<MeshRenderer> surfaces)
    {
        foreach (var c in o.Components)
        {
            if (c is Platform.WorldText t) texts.Add(t);
            else if (c is MeshRenderer { Mesh: Primitive.Cube or Primitive.Plane or Primitive.Cylinder } r) surfaces.Add(r);
        }
        for (var i = 0; i < o.ChildCount; i++) Collect(o.GetChild(i), texts, surfaces);
    }

    // A flat text is on a board when a piece's face lies just behind its centre (within 6 cm that way) and the
    // centre itself is not buried in that piece.
    private static bool BoardBehind(Platform.WorldText t, List<MeshRenderer> surfaces, Vector3 back)
    {
        foreach (var s in surfaces)
        {
            if (!Matrix4x4.Invert(s.Transform.LocalToWorld, out var toLocal)) continue;
            if (Inside(s, Vector3.Transform(t.Centre, toLocal))) continue;
            for (var d = 0.005f; d <= 0.06f; d += 0.005f)
                if (Inside(s, Vector3.Transform(t.Centre + back * d, toLocal))) return true;
        }
        return false;
    }

    private static bool Inside(MeshRenderer s, Vector3 p)
    {
        const float h = 0.5f;
        // A plane has no thickness: count a thin slab around it.
        var halfY = s.Mesh == Primitive.Plane ? 0.02f : h;
        return MathF.Abs(p.X) <= h && MathF.Abs(p.Y) <= halfY && MathF.Abs(p.Z) <= h;
    }
}
