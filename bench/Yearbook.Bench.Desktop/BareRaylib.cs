using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.App;
using Yearbook.Desktop.Rendering;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>
/// The yardstick: what a hand-written raylib program would do to show the same frame. It draws every piece of
/// the scene with its own DrawMesh call, where the game left it this frame (so characters are in their
/// animated poses), culled by the view, with a shader of the same terms as the engine's (sun, sky light,
/// occlusion, fog, emission, grading), the same sky and the same blob shadows, at the quality level's
/// resolution, distance and number of shadows; pieces seen small get the same coarse meshes as in the
/// engine. It knows its pieces from the start and never looks for them. Given the painter of the real scenes, it
/// also draws the pictures on faces (each piece with its texture), the texts in the world and the widgets, with
/// the same text and widget drawing as the game: a real scene's bare partner.
/// </summary>
public sealed unsafe class BareRaylib : IDisposable
{
    private const string Vertex = """
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float emission;
        out vec4 fragColor; out float fogAmount;
        void main() {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 light = skyLight(n, faceOcclusion(n)) + sunLight(n);
            float e = clamp(emission, 0.0, 1.0);
            fragColor = vec4(colDiffuse.rgb * mix(light, vec3(1.0), e), colDiffuse.a);
            fogAmount = fogAt(world) * (1.0 - e * 0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        in vec4 fragColor; in float fogAmount;
        out vec4 finalColor;
        void main() {
            vec3 rgb = fragColor.rgb;
            finalColor = vec4(finish(rgb, fogAmount), fragColor.a);
        }
        """;

    // The same terms with the piece's picture multiplied in.
    private static readonly string TexturedVertex = Vertex
        .Replace("in vec3 vertexNormal;", "in vec3 vertexNormal; in vec2 vertexTexCoord; out vec2 uv;")
        .Replace("void main() {", "void main() {\n            uv = vertexTexCoord;");

    private static readonly string TexturedFragment = Fragment
        .Replace("in vec4 fragColor;", "in vec4 fragColor; in vec2 uv; uniform sampler2D texture0;")
        .Replace("vec3 rgb = fragColor.rgb;", "vec4 tex = texture(texture0, uv);\n            vec3 rgb = fragColor.rgb * tex.rgb;")
        .Replace("finalColor = vec4(finish(rgb, fogAmount), fragColor.a);", "finalColor = vec4(finish(rgb, fogAmount), fragColor.a * tex.a);");

    // The sets' pieces: the material atlas projected in world space and, at High and up, the sun's shadow map,
    // through the engine's own surface functions, so their pixels cost what the engine's do.
    private const string SurfaceVertex = """
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float emission; uniform float tile; uniform float metres;
        out vec2 fragTexCoord; out vec4 fragColor; out float fogAmount;
        flat out float fragTile; out vec3 fragLight;
        #ifdef SHADOWS
        out vec3 fragSun; out vec3 fragShadowAt;
        #endif
        void main() {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            float e = clamp(emission, 0.0, 1.0);
            fragTexCoord = surfaceCoord(world, n, metres);
            fragTile = tile;
            vec3 sky = skyLight(n, faceOcclusion(n) * contactShade(n, world.y));
        #ifdef SHADOWS
            fragSun = sunLight(n) * (1.0 - e);
            fragLight = mix(sky, vec3(1.0), e);
            fragShadowAt = shadowAt(world, n);
        #else
            fragLight = mix(sky + sunLight(n), vec3(1.0), e);
        #endif
            fragColor = colDiffuse;
            fogAmount = fogAt(world) * (1.0 - e * 0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string SurfaceFragment = """
        out vec4 finalColor;
        void main() {
            vec4 c = surfacePixel();
            finalColor = vec4(finish(c.rgb, fogAmount), c.a);
        }
        """;

    /// <summary>
    /// Passes on the corner colours that the gradient rectangle carries as vertexColor.
    /// </summary>
    private const string SkyVertex = """
        #version 330
        in vec3 vertexPosition; in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string SkyFragment = """
        #version 330
        in vec4 fragColor; out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Mesh[] _meshes = new Mesh[7];
    private readonly Mesh[] _coarse = new Mesh[7];
    private readonly Material _material;
    private readonly Material _texturedMaterial;
    private readonly int _texEmission;
    private readonly FramePainter? _painter;
    private readonly WorldTextPainter? _worldText;
    private readonly WorldText[] _texts = [];
    private readonly List<WorldText> _textsInView = new();
    private readonly Shader _sky;
    private readonly FrameLightUniforms _light, _texturedLight;
    private readonly Surface _surfaces, _shadowed;
    private readonly MaterialAtlas _atlas = new();
    private readonly BareSunMap _sunMap = new();
    private readonly MeshRenderer[] _statics;
    private Surface _set;
    private readonly int _emission;
    private readonly MeshRenderer[] _pieces;
    private readonly SkinnedMeshRenderer[] _skins;
    private readonly SkinnedPainter _skinned = new();
    private readonly List<(float Distance, SkinnedMeshRenderer Renderer)> _skinCasters = new();
    private readonly BlobShadows _shadows = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> _casters = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> _seeThrough = new();
    private readonly List<MeshRenderer> _pictured = new();
    private readonly GameHost _host;
    private RenderTexture2D _target;
    private bool _hasTarget;
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>Takes the meshes, and the pieces of the host's scene once.</summary>
    public BareRaylib(PrimitiveMeshes meshes, GameHost host, FramePainter? painter = null)
    {
        _host = host;
        _painter = painter;
        foreach (var p in Enum.GetValues<Primitive>())
        {
            _meshes[(int)p] = Upload(meshes[p]);
            _coarse[(int)p] = Upload(meshes.Coarse(p));
        }
        _material = Raylib.LoadMaterialDefault();
        var shader = Lit(Vertex, Fragment);
        _material.Shader = shader;
        _light = new FrameLightUniforms(shader);
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _sky = Raylib.LoadShaderFromMemory(SkyVertex, SkyFragment);
        _texturedMaterial = Raylib.LoadMaterialDefault();
        _texturedMaterial.Shader = Lit(TexturedVertex, TexturedFragment);
        _texturedLight = new FrameLightUniforms(_texturedMaterial.Shader);
        _texEmission = Raylib.GetShaderLocation(_texturedMaterial.Shader, "emission");
        _surfaces = new Surface("#define SURFACES\n");
        _shadowed = new Surface("#define SURFACES\n#define SHADOWS\n");
        _set = _surfaces;
        var pieces = new List<MeshRenderer>();
        var texts = new List<WorldText>();
        foreach (var root in host.Scenes.Active.Roots)
        {
            if (painter != null) texts.AddRange(root.GetComponentsInChildren<WorldText>());
            foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            {
                if (!r.Enabled || !r.Object.ActiveInHierarchy || (r.Texture != null && painter == null)) continue;
                pieces.Add(r);
                if (r.IsStatic)
                {
                    var (min, max) = StaticGeometry.Bounds(r.Transform.LocalToWorld, r.Mesh);
                    _shadows.AddGround(min, max);
                }
            }
        }
        _pieces = pieces.ToArray();
        // The pieces the engine merges into its set: made of materials, and the ones that cast into the sun's map.
        _statics = _pieces.Where(r => r.IsStatic && r.Texture == null && r.Color.A == 255).ToArray();
        foreach (var r in _pieces) MaterialAtlas.SlotOf(r.Material);
        _atlas.Prepare();
        // People are skinned meshes; a hand-written program would skin them on the GPU one draw each, as here.
        var skins = new List<SkinnedMeshRenderer>();
        foreach (var root in host.Scenes.Active.Roots) skins.AddRange(root.GetComponentsInChildren<SkinnedMeshRenderer>());
        _skins = skins.ToArray();
        if (painter == null) return;
        _texts = texts.ToArray();
        _worldText = new WorldTextPainter(painter.Fonts);
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the host's scene as it stands, between BeginDrawing and EndDrawing (the caller's).</summary>
    public void Frame()
    {
        var quality = QualityProfile.For(_host.Quality.Level);
        var grade = quality.ColorGrading(_host.Quality);
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var offScreen = quality.RenderScale < 0.99f;
        var w = offScreen ? Math.Max(1, (int)(width * quality.RenderScale)) : width;
        var h = offScreen ? Math.Max(1, (int)(height * quality.RenderScale)) : height;
        DrawCalls = 0;
        _painter?.Pictures.BeginFrame();
        if (offScreen)
        {
            if (!_hasTarget || _target.Texture.Width != w || _target.Texture.Height != h)
            {
                if (_hasTarget) Raylib.UnloadRenderTexture(_target);
                _target = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
                _hasTarget = true;
            }
            Raylib.BeginTextureMode(_target);
            Raylib.ClearBackground(Color.Black);
        }
        var render = _host.Scenes.Active.Render;
        var camera = Camera.Main!;
        var shadowed = quality.SunShadows;
        if (shadowed)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
            DrawCalls += _sunMap.Update(camera.Transform.Position + forward * 12f, render.SunDirection, _statics, _meshes, _coarse);
            _shadowed.Prepare(_atlas, _sunMap);
        }
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_sky);
        var top = grade ? LitShader.Grade(render.SkyTop) : render.SkyTop;
        var horizon = grade ? LitShader.Grade(render.SkyHorizon) : render.SkyHorizon;
        Raylib.DrawRectangleGradientV(0, 0, w, h, StaticGeometry.ToColor(top with { A = 255 }), StaticGeometry.ToColor(horizon with { A = 255 }));
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();

        var far = camera.FarClip * quality.DistanceScale;
        var view = ViewCamera.Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.NearClip, far, w, h);
        var fogEnd = MathF.Min(render.FogEnd * quality.DistanceScale, far);
        var fogStart = MathF.Min(render.FogStart * quality.DistanceScale, fogEnd * 0.95f);
        view.Begin();
        var light = FrameLight.Of(render, view.Position, fogStart, fogEnd, quality.AmbientOcclusion(_host.Quality) ? 0.45f : 0f, grade);
        _light.Set(light);
        _texturedLight.Set(light);
        _surfaces.Light.Set(light);
        if (shadowed) _shadowed.Light.Set(light);
        _surfaces.Prepare(_atlas, null);
        _set = shadowed ? _shadowed : _surfaces;
        _casters.Clear();
        _seeThrough.Clear();
        _pictured.Clear();
        _skinCasters.Clear();
        var farSquared = far * far;
        _skinned.Clear();
        foreach (var s in _skins)
        {
            if (!s.Enabled || s.Mesh == null || !s.Object.ActiveInHierarchy) continue;
            _skinned.Add(s, view);
            if (!s.CastsShadow) continue;
            var d = Vector3.DistanceSquared(s.Bones[0].Position, view.Position);
            if (d <= farSquared) _skinCasters.Add((d, s));
        }
        // Opaque pieces without blending, as the engine draws them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawCalls += _skinned.Draw(light);
        foreach (var r in _pieces)
        {
            var world = r.Transform.LocalToWorld;
            if (r.CastsShadow)
            {
                var d = Vector3.DistanceSquared(world.Translation, view.Position);
                if (d <= farSquared) _casters.Add((d, r));
            }
            var (min, max) = StaticGeometry.Bounds(world, r.Mesh);
            if (!view.SeesSphere((min + max) * 0.5f, (max - min).Length() * 0.5f)) continue;
            if (r.Color.A < 255)
            {
                _seeThrough.Add((Vector3.DistanceSquared(world.Translation, view.Position), r));
                continue;
            }
            // Pictures may be see-through at their edges (signs): blended, after the opaque pieces.
            if (r.Texture != null)
            {
                _pictured.Add(r);
                continue;
            }
            Draw(r, world, view);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        foreach (var r in _pictured) Draw(r, r.Transform.LocalToWorld, view);
        if (quality.MaxShadows > 0 && _casters.Count + _skinCasters.Count > 0)
        {
            _shadows.Clear();
            SkinnedPainter.AddNearestShadows(_shadows, _casters, _skinCasters, quality.MaxShadows);
            _shadows.Draw(quality.ContactShadows);
            DrawCalls++;
        }
        if (_seeThrough.Count > 0)
        {
            _seeThrough.Sort(FarFirst);
            Rlgl.DisableDepthMask();
            foreach (var (_, r) in _seeThrough) Draw(r, r.Transform.LocalToWorld, view);
            Rlgl.EnableDepthMask();
        }
        ViewCamera.End();
        if (_worldText != null)
        {
            _textsInView.Clear();
            foreach (var t in _texts)
                if (t.Enabled && t.Object.ActiveInHierarchy && t.Text.Length > 0) _textsInView.Add(t);
            _worldText.Draw(_textsInView, view, camera.Transform.Rotation);
        }
        if (offScreen)
        {
            Raylib.EndTextureMode();
            var t = _target.Texture;
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        }
        _painter?.Ui.Draw(_host, _painter.Mapping);
    }

    private void Draw(MeshRenderer r, in Matrix4x4 world, in ViewCamera view)
    {
        // Coarse where the engine may be coarse: moving opaque pieces and the static ones it merges, seen small
        // (the engine decides that per cell of static pieces, so it is coarse no more often than this).
        var coarse = r.Color.A == 255 && (!r.IsStatic || r.Texture == null) && PrimitiveMeshes.SeenSmall(world, view);
        var c = r.Color;
        var material = _material;
        var emission = _emission;
        if (r.Texture != null)
        {
            if (_painter?.Pictures.Get(r.Texture, canRenderNow: false) is not { } texture) return;
            material = _texturedMaterial;
            emission = _texEmission;
            material.Maps[0].Texture = texture;
            coarse = false;
        }
        else if (r.IsStatic || c.A < 255)
        {
            // Made of a material, as the engine's set and see-through pieces are; shaded by the sun's map with the set.
            var surface = c.A < 255 ? _surfaces : _set;
            material = surface.Material;
            emission = surface.Emission;
            var slot = MaterialAtlas.SlotOf(r.Material);
            Raylib.SetShaderValue(material.Shader, surface.Tile, (float)slot, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(material.Shader, surface.Metres, _atlas.TileMetres[slot], ShaderUniformDataType.Float);
        }
        material.Maps[0].Color = new Color(c.R, c.G, c.B, c.A);
        Raylib.SetShaderValue(material.Shader, emission, r.Emission, ShaderUniformDataType.Float);
        Raylib.DrawMesh((coarse ? _coarse : _meshes)[(int)r.Mesh], material, Matrix4x4.Transpose(world));
        DrawCalls++;
    }

    // The engine's lighting chunk composed into a program of the bare program's own.
    private static Shader Lit(string vertex, string fragment) =>
        Raylib.LoadShaderFromMemory("#version 330\n" + LightingGlsl.Vertex + vertex, "#version 330\n" + LightingGlsl.Fragment + fragment);

    /// <summary>A build of the surface program, its material (atlas, and the sun's map when shadowed) and uniforms.</summary>
    private sealed class Surface : IDisposable
    {
        public Surface(string defines)
        {
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = Raylib.LoadShaderFromMemory("#version 330\n" + defines + LightingGlsl.Vertex + LightingGlsl.SurfaceVertex + SurfaceVertex,
                "#version 330\n" + defines + LightingGlsl.Fragment + LightingGlsl.SurfaceFragment + SurfaceFragment);
            Light = new FrameLightUniforms(Material.Shader);
            Emission = Raylib.GetShaderLocation(Material.Shader, "emission");
            Tile = Raylib.GetShaderLocation(Material.Shader, "tile");
            Metres = Raylib.GetShaderLocation(Material.Shader, "metres");
            _lightVp = Raylib.GetShaderLocation(Material.Shader, "lightVP");
        }

        private readonly int _lightVp;

        public Material Material;

        public FrameLightUniforms Light { get; }

        public int Emission { get; }

        public int Tile { get; }

        public int Metres { get; }

        /// <summary>Binds the atlas, and the sun's map with its matrix when given.</summary>
        public void Prepare(MaterialAtlas atlas, BareSunMap? sun)
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = atlas.Texture;
            if (sun == null) return;
            Material.Maps[(int)MaterialMapIndex.Metalness].Texture = sun.Texture;
            Raylib.SetShaderValueMatrix(Material.Shader, _lightVp, sun.LightViewProjection);
        }

        public void Dispose()
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
            Material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
            Raylib.UnloadShader(Material.Shader);
        }
    }

    private static Mesh Upload(MeshData data)
    {
        var n = data.VertexCount;
        var mesh = new Mesh { VertexCount = n, TriangleCount = data.IndexCount / 3 };
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.IndexCount * 2));
        for (var i = 0; i < data.IndexCount; i++) mesh.Indices[i] = data.Indices[i];
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 12));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 12));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 8));
        for (var i = 0; i < n; i++)
        {
            mesh.TexCoords[i * 2] = data.TexCoords[i].X; mesh.TexCoords[i * 2 + 1] = data.TexCoords[i].Y;
            mesh.Vertices[i * 3] = data.Positions[i].X; mesh.Vertices[i * 3 + 1] = data.Positions[i].Y; mesh.Vertices[i * 3 + 2] = data.Positions[i].Z;
            mesh.Normals[i * 3] = data.Normals[i].X; mesh.Normals[i * 3 + 1] = data.Normals[i].Y; mesh.Normals[i * 3 + 2] = data.Normals[i].Z;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        foreach (var m in _coarse) Raylib.UnloadMesh(m);
        Raylib.UnloadShader(_material.Shader);
        Raylib.UnloadShader(_texturedMaterial.Shader);
        Raylib.UnloadShader(_sky);
        _surfaces.Dispose();
        _shadowed.Dispose();
        _sunMap.Dispose();
        _atlas.Dispose();
        _shadows.Dispose();
        _skinned.Dispose();
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
    }
}
