using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Looks;

/// <summary>A short sparkle round a newly worn accessory: it spins, swells and fades out, then hides itself.</summary>
public sealed class AccessorySparkle : Component
{
    /// <summary>How long one sparkle lasts, in seconds.</summary>
    public float lifetime = 0.8f;

    private float _age;

    /// <summary>Seconds since the sparkle started.</summary>
    public float Age => _age;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _age = 0;
        Transform.LocalScale = new Vector3(0.4f);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _age += Engine.Time.DeltaTime;
        if (_age >= lifetime)
        {
            Object.SetActive(false);
            return;
        }
        var t = _age / lifetime;
        // Swells quickly, then shrinks away while turning.
        var s = t < 0.3f ? 0.4f + 2f * t : 1f - (t - 0.3f) * 1.2f;
        Transform.LocalScale = new Vector3(s);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * MathF.PI * 1.5f);
    }
}
