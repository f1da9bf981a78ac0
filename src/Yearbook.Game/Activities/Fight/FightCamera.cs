using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// The fight camera's animation controller: named shots (where the camera stands and what it looks at) and a
/// smooth move to the one asked for. A shot may wobble while it holds (the shove's close, straining view).
/// Switched off, it leaves the camera where it is (the camera shake moves it meanwhile).
/// </summary>
public sealed class FightCamera : Component
{
    /// <summary>One named shot.</summary>
    public sealed record Shot(string Name, Vector3 Position, Vector3 LookAt, float Seconds, float Wobble = 0, float FieldOfView = 50);

    private readonly List<Shot> _shots = new();
    private Shot? _current;
    private Vector3 _fromPosition;
    private Vector3 _fromLook;
    private Vector3 _look;
    private float _elapsed;
    private float _fromFov;
    private Camera? _camera;

    /// <summary>Adds a shot; the first one added is where the camera starts.</summary>
    public void AddShot(Shot shot)
    {
        _shots.Add(shot);
        if (_current != null) return;
        _current = shot;
        _elapsed = shot.Seconds;
        _fromPosition = shot.Position;
        _look = _fromLook = shot.LookAt;
        Transform.Position = shot.Position;
        Transform.LookAt(shot.LookAt, Vector3.UnitY);
    }

    /// <summary>The shot being played or held.</summary>
    public string? CurrentShot => _current?.Name;

    /// <summary>Moves to a named shot; an unknown name is logged and changes nothing.</summary>
    public void Play(string shotName)
    {
        for (var i = 0; i < _shots.Count; i++)
        {
            if (_shots[i].Name != shotName) continue;
            _fromPosition = Transform.Position;
            _fromLook = _look;
            _fromFov = _camera?.FieldOfView ?? _shots[i].FieldOfView;
            _current = _shots[i];
            _elapsed = 0;
            return;
        }
        Log.Write("Fight camera has no shot '" + shotName + "'.");
    }

    /// <inheritdoc />
    protected override void OnCreate() => _camera = GetComponent<Camera>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_current is not { } shot) return;
        _elapsed += Engine.Time.DeltaTime;
        var t = MathUtil.SmoothStep(shot.Seconds <= 0 ? 1f : _elapsed / shot.Seconds);
        var position = Vector3.Lerp(_fromPosition, shot.Position, t);
        _look = Vector3.Lerp(_fromLook, shot.LookAt, t);
        if (shot.Wobble > 0)
        {
            var w = (float)Engine.Time.GameTime;
            position += new Vector3(MathF.Sin(w * 9.1f), MathF.Sin(w * 13.7f) * 0.6f, MathF.Sin(w * 7.3f) * 0.4f) * shot.Wobble * t;
        }
        Transform.Position = position;
        Transform.LookAt(_look, Vector3.UnitY);
        if (_camera != null) _camera.FieldOfView = _fromFov + (shot.FieldOfView - _fromFov) * t;
    }
}
