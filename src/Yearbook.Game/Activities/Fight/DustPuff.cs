using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>Dust kicked up where a fighter lands: the puffs swell and sink into the mat over a second.</summary>
public sealed class DustPuff : Component
{
    private float _age;

    /// <inheritdoc />
    protected override void OnActivate() => _age = 0;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_age > 1.4f) return;
        _age += Engine.Time.DeltaTime;
        var t = MathF.Min(1f, _age / 1.4f);
        var s = 0.4f + 1.1f * MathF.Sqrt(t);
        Transform.LocalScale = new Vector3(s, s * (1f - 0.8f * t), s);
    }
}
