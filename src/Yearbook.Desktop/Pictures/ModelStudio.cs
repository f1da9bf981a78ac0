using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Rendering;
using Yearbook.Platform;

namespace Yearbook.Desktop.Pictures;

/// <summary>
/// Renders a 3D template into a picture (portraits, icons, previews). The copy is built under an inactive
/// object, so none of its behaviours wake up; it is drawn from the picture's camera place and destroyed.
/// </summary>
public sealed class ModelStudio(Func<SceneRenderer> renderer)
{
    private readonly List<MeshRenderer> _found = new();
    private readonly List<MeshRenderer> _shown = new();
    private readonly List<SkinnedMeshRenderer> _foundSkins = new();
    private readonly List<SkinnedMeshRenderer> _shownSkins = new();
    private readonly RenderSettings _light = new()
    {
        Ambient = new Rgba(150, 150, 160),
        SunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.8f, 0.6f)),
    };

    /// <summary>Renders the picture's model into a target; false when the model could not be built.</summary>
    public bool Render(Sprite sprite, RenderTexture2D target)
    {
        if (sprite.Model == null || !Engine.HasHost) return false;
        var root = new SceneObject("(picture studio)");
        root.SetActive(false);
        try
        {
            var model = sprite.Model.Instantiate(root);
            _found.Clear();
            _shown.Clear();
            _foundSkins.Clear();
            _shownSkins.Clear();
            model.GetComponentsInChildren(includeInactive: true, _found);
            foreach (var r in _found)
                if (r.Enabled && ShownUnder(r.Object, root)) _shown.Add(r);
            model.GetComponentsInChildren(includeInactive: true, _foundSkins);
            foreach (var r in _foundSkins)
                if (r.Enabled && r.Mesh != null && ShownUnder(r.Object, root)) _shownSkins.Add(r);
            var origin = model.Transform.Position;
            var view = ViewCamera.LookingAt(origin + sprite.ModelCameraOffset, origin + sprite.ModelCameraTarget, 30,
                target.Texture.Width, target.Texture.Height);
            Raylib.BeginTextureMode(target);
            renderer().RenderIsolated(_shown, _shownSkins, view, _light);
            Raylib.EndTextureMode();
            return true;
        }
        finally
        {
            root.Destroy();
            _found.Clear();
            _shown.Clear();
            _foundSkins.Clear();
            _shownSkins.Clear();
        }
    }

    private static bool ShownUnder(SceneObject o, SceneObject root)
    {
        for (var x = o; x != null && x != root; x = x.Parent)
            if (!x.ActiveSelf) return false;
        return true;
    }
}
