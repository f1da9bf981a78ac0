using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Shakes its object (a camera) for a while: each frame it moves the object by a random offset that fades out
/// over the duration, on top of wherever the object was put. Measured in real time, so slow motion does not
/// stretch it. Add it after the component that places the camera.
/// </summary>
public sealed class CameraShake : Component
{
    private float _left;
    private float _duration;
    private float _magnitude;
    private Vector3 _offset;
    private Vector3 _placed;
    private Vector3 _base;

    /// <summary>Length of a shake started by <see cref="Shake()"/>, seconds.</summary>
    public float DefaultDuration { get; set; } = 0.5f;

    /// <summary>Largest offset of a shake started by <see cref="Shake()"/>, metres.</summary>
    public float DefaultMagnitude { get; set; } = 0.15f;

    /// <summary>True while a shake goes on.</summary>
    public bool IsShaking => _left > 0;

    /// <summary>The offset applied this frame.</summary>
    public Vector3 Offset => _offset;

    /// <summary>Shakes once with the default duration and magnitude.</summary>
    public void Shake() => Shake(DefaultDuration, DefaultMagnitude);

    /// <summary>Shakes for a duration with a largest offset; a new shake replaces one going on.</summary>
    public void Shake(float duration, float magnitude)
    {
        _duration = MathF.Max(0.01f, duration);
        _left = _duration;
        _magnitude = magnitude;
    }

    /// <summary>Stops shaking and puts the object back.</summary>
    public void StopShake()
    {
        _left = 0;
        RemoveOffset();
    }

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        if (_offset == Vector3.Zero && _left <= 0) return;
        RemoveOffset();
        if (_left <= 0) return;
        _left -= Object.Host.Time.UnscaledDeltaTime;
        if (_left <= 0) return;
        var strength = _magnitude * (_left / _duration);
        var r = Object.Host.Random;
        _offset = new Vector3(r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-0.3f, 0.3f)) * strength;
        _base = Transform.LocalPosition;
        Transform.LocalPosition = _base + _offset;
        _placed = Transform.LocalPosition;
    }

    // Takes the last offset back, unless something else has placed the object since.
    private void RemoveOffset()
    {
        if (_offset != Vector3.Zero && Transform.LocalPosition == _placed) Transform.LocalPosition = _base;
        _offset = Vector3.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate() => StopShake();
}
