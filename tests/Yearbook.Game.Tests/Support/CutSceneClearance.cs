using System.Numerics;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>
/// Watches a played level frame by frame: while a cut-scene's camera is on, the camera must not sit inside a
/// solid-looking box of the scene (a wall, a bus, a shelf), which would fill the shot with the inside of a piece.
/// The boxes are read where they are on that frame, so a piece that moves in the scene counts where it stands.
/// </summary>
public sealed class CutSceneClearance
{
    // A camera this far inside a box is inside it; thinner pieces (floors, posters) cannot hold one.
    private const float Margin = 0.03f;

    private readonly TestGame _game;
    private List<CutSceneCamera> _cameras = new();
    private readonly List<MeshRenderer> _boxes = new();
    private SceneObject? _root;

    public CutSceneClearance(TestGame game) => _game = game;

    /// <summary>The first camera found inside a box: which cut-scene, which piece, where.</summary>
    public string? FirstInside { get; private set; }

    /// <summary>Looks at this frame.</summary>
    public void Watch()
    {
        if (FirstInside != null) return;
        var roots = _game.Host.Scenes.Active.Roots;
        if (roots.Count == 0) return;
        if (_root != roots[0])
        {
            _root = roots[0];
            _cameras = _game.InScene<CutSceneCamera>(includeInactive: true);
            _boxes.Clear();
            foreach (var r in _game.InScene<MeshRenderer>(includeInactive: true))
                if (r.Mesh == Primitive.Cube) _boxes.Add(r);
        }
        foreach (var camera in _cameras)
        {
            if (!camera.Object.ActiveInHierarchy || camera.CurrentShot < 0) continue;
            var at = camera.Transform.Position;
            foreach (var box in _boxes)
            {
                if (!box.Object.ActiveInHierarchy || !box.Enabled) continue;
                Matrix4x4.Invert(box.Transform.LocalToWorld, out var toBox);
                var p = Vector3.Transform(at, toBox);
                var scale = box.Transform.LossyScale;
                // The unit cube spans ±0.5 in the piece's own space; the margin is in metres.
                if (Inside(p.X, scale.X) && Inside(p.Y, scale.Y) && Inside(p.Z, scale.Z))
                {
                    FirstInside = $"{camera.Object.Name} (shot {camera.CurrentShot + 1}) inside {box.Object.Name} of " +
                                  $"{box.Object.Parent?.Name} at {at}";
                    return;
                }
            }
        }
    }

    private static bool Inside(float local, float scale)
    {
        var half = 0.5f - Margin / MathF.Max(MathF.Abs(scale), 1e-4f);
        return half > 0 && MathF.Abs(local) < half;
    }
}
