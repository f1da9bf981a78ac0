using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Effects;

/// <summary>
/// Confetti drifting down in front of a camera: bright paper bits that flutter, sway and start again at the top
/// once they have fallen through the view. Built with its pieces; nothing is made while it plays.
/// </summary>
public sealed class Confetti : Component
{
    private static readonly Rgba[] Colours =
    [
        new(255, 90, 110), new(255, 200, 60), new(80, 200, 120), new(90, 160, 255), new(200, 110, 240), new(255, 255, 255),
    ];

    private Transform[] _bits = [];
    private Vector3[] _starts = [];
    private float[] _phases = [];
    private float _time;

    /// <summary>How far the bits fall before they start again.</summary>
    public float drop = 3.2f;

    /// <summary>Falling speed in metres per second.</summary>
    public float speed = 0.9f;

    /// <summary>Builds confetti of a number of bits spread over a width in front of a parent (a camera).</summary>
    public static Confetti Create(SceneObject parent, int count, float width, float distance)
    {
        var o = new SceneObject("Win Celebration", parent);
        o.Transform.LocalPosition = new Vector3(0, 0, distance);
        var confetti = o.AddComponent<Confetti>();
        var random = new Random(2027);
        confetti._bits = new Transform[count];
        confetti._starts = new Vector3[count];
        confetti._phases = new float[count];
        for (var i = 0; i < count; i++)
        {
            var bit = new SceneObject("Confetti", o);
            var start = new Vector3(((float)random.NextDouble() - 0.5f) * width, (float)random.NextDouble() * confetti.drop,
                ((float)random.NextDouble() - 0.5f) * 1.5f);
            bit.Transform.LocalPosition = start;
            bit.Transform.LocalScale = new Vector3(0.05f, 0.005f, 0.08f);
            var r = bit.AddComponent<MeshRenderer>();
            r.Mesh = Primitive.Cube;
            r.Color = Colours[i % Colours.Length];
            r.Emission = 0.5f;
            confetti._bits[i] = bit.Transform;
            confetti._starts[i] = start;
            confetti._phases[i] = (float)random.NextDouble() * MathF.Tau;
        }
        o.SetActive(false);
        return confetti;
    }

    /// <inheritdoc />
    protected override void OnActivate() => _time = 0;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Engine.Time.DeltaTime;
        var top = drop * 0.5f;
        for (var i = 0; i < _bits.Length; i++)
        {
            var s = _starts[i];
            var fallen = (s.Y + _time * speed) % drop;
            var phase = _phases[i] + _time * 3f;
            _bits[i].LocalPosition = new Vector3(s.X + 0.12f * MathF.Sin(phase), top - fallen, s.Z);
            _bits[i].LocalRotation = MathUtil.FromEuler(60 * MathF.Sin(phase), phase * 57f, 40 * MathF.Cos(phase * 0.7f));
        }
    }
}
