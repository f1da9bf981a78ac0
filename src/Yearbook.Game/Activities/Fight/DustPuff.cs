using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// Dust kicked up where a fighter lands: the puffs swell, sink into the mat and fade away over a second and a half
/// (left standing, they read as solid lumps round the fallen fighter).
/// </summary>
public sealed class DustPuff : Component
{
    private const float Life = 1.4f;
    private readonly List<MeshRenderer> _puffs = [];
    private readonly List<byte> _alpha = [];
    private float _age;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _age = 0;
        if (_puffs.Count == 0)
        {
            Object.GetComponentsInChildren(includeInactive: true, into: _puffs);
            foreach (var p in _puffs) _alpha.Add(p.Color.A);
        }
        Fade(1f);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_age > Life) return;
        _age += Engine.Time.DeltaTime;
        var t = MathF.Min(1f, _age / Life);
        var s = 0.4f + 1.1f * MathF.Sqrt(t);
        Transform.LocalScale = new Vector3(s, s * (1f - 0.8f * t), s);
        // Thick at first, gone by the end.
        Fade(1f - t * t);
        if (t >= 1f) Object.SetActive(false);
    }

    private void Fade(float left)
    {
        for (var i = 0; i < _puffs.Count; i++)
            _puffs[i].Color = _puffs[i].Color with { A = (byte)MathF.Round(_alpha[i] * left) };
    }
}
