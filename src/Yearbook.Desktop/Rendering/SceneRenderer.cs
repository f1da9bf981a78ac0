using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene: walks the active and the surviving scene once a frame, culls by layer, distance and
/// view, merges static pieces, batches everything that moves into one buffer, then draws pictures on faces,
/// blob shadows and see-through pieces back to front.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly PrimitiveMeshes _meshes;
    private readonly LitShader _shader;
    private readonly DynamicBatcher _dynamic;
    private readonly GpuBatch _extra = new(GpuBatch.MaxVertices, 262_144, dynamic: true);
    private readonly StaticGeometry _static = new();
    private readonly BlobShadows _shadows = new();
    private readonly SkyFill _sky = new();
    private readonly SkinnedPainter _skinned = new();
    private readonly List<(float Distance, SkinnedMeshRenderer Renderer)> _skinCasters = new();
    private readonly MaterialAtlas _atlas = new();
    private SunShadows? _sunShadows;
    private bool _setChanged;
    private readonly List<MeshRenderer> _opaque = new();
    private readonly List<MeshRenderer> _staticSeen = new();
    private readonly List<(uint Texture, MeshRenderer Renderer)> _textured = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> _casters = new();
    private readonly List<WorldText> _texts = new();
    private readonly Func<Sprite, Texture2D?> _picture;
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<(uint Texture, MeshRenderer Renderer)> ByTexture = static (a, b) => a.Texture.CompareTo(b.Texture);
    private Scene? _staticScene;

    /// <summary>Makes the meshes and the shader (needs the window).</summary>
    public SceneRenderer(Func<Sprite, Texture2D?> picture)
    {
        _picture = picture;
        _meshes = new PrimitiveMeshes();
        _shader = new LitShader();
        _dynamic = new DynamicBatcher(_meshes);
    }

    /// <summary>The primitive meshes.</summary>
    public PrimitiveMeshes Meshes => _meshes;

    /// <summary>Draw calls of the last frame's 3D.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers drawn in the last frame.</summary>
    public int DrawnRenderers { get; private set; }

    /// <summary>World texts in view in the last frame (drawn over the 3D by the text painter).</summary>
    public IReadOnlyList<WorldText> Texts => _texts;

    /// <summary>Rotation of the camera of the last frame.</summary>
    public Quaternion CameraRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The merged static set pieces of the current scene.</summary>
    public StaticGeometry Static => _static;

    /// <summary>Draws the scenes of a host through the main camera into the current target.</summary>
    public bool Render(GameHost host, float width, float height, QualityProfile quality, out ViewCamera view)
    {
        view = default;
        DrawCalls = 0;
        DrawnRenderers = 0;
        _texts.Clear();
        var render = host.Scenes.Active.Render;
        var camera = Camera.Main;
        if (camera == null)
        {
            _sky.Draw(render, width, height, quality.ColorGrading(host.Quality));
            return false;
        }
        var far = camera.FarClip * quality.DistanceScale;
        CameraRotation = camera.Transform.Rotation;
        view = ViewCamera.Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView,
            camera.NearClip, far, width, height);
        _opaque.Clear();
        _textured.Clear();
        _transparent.Clear();
        _casters.Clear();
        _staticSeen.Clear();
        _skinned.Clear();
        _skinCasters.Clear();
        Gather(host.Scenes.Active, view, camera.CullingMask);
        Gather(host.Scenes.Persistent, view, camera.CullingMask);
        var newScene = !ReferenceEquals(_staticScene, host.Scenes.Active);
        _staticScene = host.Scenes.Active;
        _setChanged |= _static.Update(_staticSeen, newScene, _meshes, _shadows);
        var fogEnd = MathF.Min(render.FogEnd * quality.DistanceScale, far);
        var fogStart = MathF.Min(render.FogStart * quality.DistanceScale, fogEnd * 0.95f);
        DrawWorld(view, render, fogStart, fogEnd, camera.CullingMask, quality, host.Quality);
        return true;
    }

    /// <summary>Draws a given set of renderers and skinned meshes from a view (pictures of 3D models).</summary>
    public void RenderIsolated(List<MeshRenderer> renderers, List<SkinnedMeshRenderer> skinned, in ViewCamera view, RenderSettings render)
    {
        _opaque.Clear();
        _textured.Clear();
        _transparent.Clear();
        _casters.Clear();
        _skinned.Clear();
        foreach (var r in renderers) Sort(r, view);
        foreach (var r in skinned) _skinned.Add(r, view);
        view.Begin();
        var light = FrameLight.Of(render, view.Position, 1000, 2000, 0, false);
        _shader.SetFrame(light);
        DrawCalls += _skinned.Draw(light);
        DrawCalls += _dynamic.Draw(_opaque, _shader.Material, view);
        DrawTexturedAndTransparent();
        ViewCamera.End();
    }

    private void DrawWorld(in ViewCamera view, RenderSettings render, float fogStart, float fogEnd, int mask,
        QualityProfile quality, QualitySettings settings)
    {
        var sun = SunShadowsFor(view, render, mask, quality);
        view.Begin();
        var light = FrameLight.Of(render, view.Position, fogStart, fogEnd, quality.AmbientOcclusion(settings) ? 0.45f : 0f,
            quality.ColorGrading(settings));
        _shader.SetFrame(light);
        // Everything opaque is drawn without blending: software OpenGL would otherwise read and mix every
        // pixel it writes (alpha is 1 there, so the picture is the same).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawCalls += _skinned.Draw(light);
        // What moves (characters, mostly, in front of the set) goes first: software OpenGL tests depth before
        // it shades, so the set behind them is never shaded there.
        DrawCalls += _dynamic.Draw(_opaque, _shader.Material, view);
        _shader.Surfaces(_atlas, sun);
        DrawCalls += _static.Draw(view, mask, _shader.Material);
        _shader.Untextured();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // The sky after the opaque set, at the far plane: only the pixels nothing covered are shaded. Inside a
        // closed room with no window or doorway in view nothing is uncovered, and the pass is skipped.
        if (!SkyHidden(render, view))
        {
            _sky.DrawBehind(render, quality.ColorGrading(settings));
            DrawCalls++;
        }
        if (quality.MaxShadows > 0 && _casters.Count + _skinCasters.Count > 0)
        {
            _shadows.Clear();
            SkinnedPainter.AddNearestShadows(_shadows, _casters, _skinCasters, quality.MaxShadows);
            _shadows.Draw(quality.ContactShadows);
            DrawCalls++;
        }
        DrawTexturedAndTransparent();
        ViewCamera.End();
    }

    /// <summary>True when the scene says no sky shows in this view (the frame skips the sky pass).</summary>
    public bool SkyHidden(RenderSettings render, in ViewCamera view) =>
        render.SkyCover?.HidesSky(view.Position, CameraRotation, 2f * MathF.Atan(view.TanHalfY) * 180f / MathF.PI,
            view.Width / view.Height, view.Near) == true;

    // The sun's depth map at the levels that ask for real shadows, drawn again when the view walks on; null below.
    private SunShadows? SunShadowsFor(in ViewCamera view, RenderSettings render, int mask, QualityProfile quality)
    {
        // A scene without a set (the start-up one) has nothing to cast: its first frame does not make the map.
        if (!quality.SunShadows || _static.CellCount == 0) return null;
        _sunShadows ??= new SunShadows();
        if (!_sunShadows.Ready) return null;
        // The square is centred a little ahead of the camera, where the player looks.
        if (_sunShadows.Update(view.Position + view.Forward * 12f, render.SunDirection, _setChanged, _static, mask)) DrawCalls += _static.CellCount;
        _setChanged = false;
        return _sunShadows;
    }

    private void DrawTexturedAndTransparent()
    {
        if (_textured.Count > 0)
        {
            _textured.Sort(ByTexture);
            var i = 0;
            while (i < _textured.Count)
            {
                var tex = _textured[i].Texture;
                var first = _textured[i].Renderer;
                _extra.Clear();
                for (; i < _textured.Count && _textured[i].Texture == tex; i++)
                {
                    var r = _textured[i].Renderer;
                    if (!_extra.Fits(_meshes[r.Mesh])) break;
                    _extra.AppendTextured(_meshes[r.Mesh], r.Transform.LocalToWorld, r.Transform.LossyScale, StaticGeometry.ToColor(r.Color));
                }
                var texture = first.Texture != null ? _picture(first.Texture) : null;
                if (texture is { } t)
                {
                    _shader.Textured(t, first.Emission);
                    _extra.Upload();
                    _extra.Draw(_shader.Material);
                    DrawCalls++;
                }
            }
            _shader.Untextured();
        }
        if (_transparent.Count > 0)
        {
            _transparent.Sort(FarFirst);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            _shader.Surfaces(_atlas);
            _extra.Clear();
            foreach (var (_, r) in _transparent)
            {
                if (!_extra.Fits(_meshes[r.Mesh])) Flush(_extra);
                _extra.Append(_meshes[r.Mesh], r.Transform.LocalToWorld, r.Transform.LossyScale, StaticGeometry.ToColor(r.Color), r.Emission,
                    MaterialAtlas.SlotOf(r.Material));
            }
            Flush(_extra);
            _shader.Untextured();
            Rlgl.EnableDepthMask();
        }
    }

    private void Flush(GpuBatch batch)
    {
        if (batch.Count == 0) return;
        batch.Upload();
        batch.Draw(_shader.Material);
        Rlgl.DrawRenderBatchActive();
        batch.Clear();
        DrawCalls++;
    }

    private void Gather(Scene scene, in ViewCamera view, int mask)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], view, mask);
    }

    private void Walk(SceneObject o, in ViewCamera view, int mask)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        var layerOn = (mask & (1 << (o.Layer & 31))) != 0;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is MeshRenderer r)
            {
                if (!r.Enabled || r.IsDestroyed) continue;
                if (r.IsStatic && r.Texture == null && r.Color.A == 255)
                {
                    // Merged whatever the camera sees now; cells are culled when drawn.
                    _staticSeen.Add(r);
                    if (layerOn && r.CastsShadow) AddCaster(r, view);
                    continue;
                }
                if (!layerOn) continue;
                Sort(r, view);
            }
            else if (c is SkinnedMeshRenderer s)
            {
                if (!layerOn || !s.Enabled || s.IsDestroyed || s.Mesh == null) continue;
                if (_skinned.Add(s, view)) DrawnRenderers++;
                if (s.CastsShadow && s.Bones.Length > 0)
                {
                    var d = Vector3.DistanceSquared(s.Bones[0].Position, view.Position);
                    if (d <= view.Far * view.Far) _skinCasters.Add((d, s));
                }
            }
            else if (c is WorldText t && layerOn && t.Enabled && t.Text.Length > 0) _texts.Add(t);
        }
        for (var i = 0; i < o.ChildCount; i++) Walk(o.GetChild(i), view, mask);
    }

    private void Sort(MeshRenderer r, in ViewCamera view)
    {
        var world = r.Transform.LocalToWorld;
        var (min, max) = StaticGeometry.Bounds(world, r.Mesh);
        var centre = (min + max) * 0.5f;
        // Half the diagonal of the bounds, so the sphere encloses the whole box: an unrotated unit
        // cube gives about 0.87.
        var radius = (max - min).Length() * 0.5f;
        // Comes before the view test, as a piece out of view can still cast a shadow that is in
        // view.
        if (r.CastsShadow) AddCaster(r, view);
        if (!view.SeesSphere(centre, radius)) return;
        DrawnRenderers++;
        if (r.Texture != null)
        {
            // Without a picture, an opaque piece falls back to its plain colour and a see-through
            // one is left out.
            var tex = _picture(r.Texture);
            if (tex is { } t) _textured.Add((t.Id, r));
            else if (r.Color.A == 255) _opaque.Add(r);
        }
        else if (r.Color.A < 255) _transparent.Add((Vector3.DistanceSquared(centre, view.Position), r));
        else _opaque.Add(r);
    }

    /// <summary>
    /// Range is measured to the piece's origin and compared squared: with Far 50, a caster 60 away
    /// gives 3600 against 2500 and is left out.
    /// </summary>
    private void AddCaster(MeshRenderer r, in ViewCamera view)
    {
        var p = r.Transform.LocalToWorld.Translation;
        var d = Vector3.DistanceSquared(p, view.Position);
        if (d > view.Far * view.Far) return;
        _casters.Add((d, r));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _dynamic.Dispose();
        _extra.Dispose();
        _static.Dispose();
        _shader.Dispose();
        _sky.Dispose();
        _skinned.Dispose();
        _shadows.Dispose();
        _atlas.Dispose();
        _sunShadows?.Dispose();
    }
}
