using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Confetti raining down over a spot while its object is on: a few dozen coloured flakes that flutter, fall and
/// start again from the top. Made once; moving them allocates nothing.
/// </summary>
public sealed class Confetti : Component
{
    private static readonly Rgba[] Colours =
    [
        new(250, 190, 40), new(236, 104, 164), new(86, 170, 230), new(64, 186, 108), new(240, 240, 240), new(226, 78, 86),
    ];

    private Transform[] _flakes = [];
    private Vector3[] _drift = [];
    private float[] _spin = [];
    private float _time;

    /// <summary>Half the width of the area the flakes fall over, and the height they fall from.</summary>
    public Vector3 area = new(4f, 6f, 4f);

    /// <summary>Builds a shower of flakes over a point, switched off until a celebration turns it on.</summary>
    public static SceneObject Create(SceneObject parent, string name, Vector3 centre, int count = 36)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = centre;
        var c = o.AddComponent<Confetti>();
        c._flakes = new Transform[count];
        c._drift = new Vector3[count];
        c._spin = new float[count];
        for (var i = 0; i < count; i++)
        {
            var f = new SceneObject("Flake", o);
            f.Transform.LocalScale = new Vector3(0.09f, 0.012f, 0.06f);
            var r = f.AddComponent<MeshRenderer>();
            r.Mesh = Primitive.Cube;
            r.Color = Colours[i % Colours.Length];
            r.Emission = 0.5f;
            c._flakes[i] = f.Transform;
            var a = i * 2.39996f;
            var radius = MathF.Sqrt((i + 0.5f) / count);
            c._drift[i] = new Vector3(MathF.Cos(a) * radius, (i * 7 % 11) / 11f, MathF.Sin(a) * radius);
            c._spin[i] = 90f + i * 37 % 200;
        }
        o.SetActive(false);
        return o;
    }

    /// <inheritdoc />
    protected override void OnActivate() => _time = 0;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Engine.Time.DeltaTime;
        for (var i = 0; i < _flakes.Length; i++)
        {
            var d = _drift[i];
            // Each flake falls from the top at its own pace and, having landed, starts over.
            var fall = (d.Y + _time * (0.25f + 0.1f * d.Y)) % 1f;
            var sway = MathF.Sin(_time * 2.3f + i) * 0.3f;
            _flakes[i].LocalPosition = new Vector3(d.X * area.X + sway, area.Y * (1f - fall), d.Z * area.Z);
            _flakes[i].LocalRotation = MathUtil.FromEuler(_time * _spin[i], i * 40f, _time * _spin[i] * 0.7f);
        }
    }
}
