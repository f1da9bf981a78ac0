using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// Plays a cut-scene's camera shots one after another on the camera of its object, from the first shot each
/// time the object is activated, and holds the last frame of the last shot. Shot positions are taken in the
/// space of the object's parent (the cut-scene's root), so a cut-scene can be placed anywhere in a set.
/// </summary>
public sealed class CutSceneCamera : Component
{
    /// <summary>Camera depth above the player's and the vehicles' cameras, so a running cut-scene is what is seen.</summary>
    public const int CutSceneDepth = 20;

    /// <summary>The shots, in order.</summary>
    public List<CameraShot> shots = new();

    /// <summary>Called with the shot's index when each shot begins (characters can start their clips here).</summary>
    public SceneEvent<int> OnShotStart = new();

    private Camera? _camera;
    private float _elapsed;
    private int _shot = -1;

    /// <summary>Index of the shot now on screen, or -1 before the first frame.</summary>
    public int CurrentShot => _shot;

    /// <summary>Total length of all shots in seconds.</summary>
    public float TotalDuration
    {
        get
        {
            var total = 0f;
            for (var i = 0; i < shots.Count; i++) total += shots[i].duration;
            return total;
        }
    }

    /// <summary>Adds a camera object for a cut-scene under its root, with its shots.</summary>
    public static CutSceneCamera Create(SceneObject cutSceneRoot, string name, params CameraShot[] shots)
    {
        var o = new SceneObject(name, cutSceneRoot);
        var camera = o.AddComponent<Camera>();
        camera.Depth = CutSceneDepth;
        var c = o.AddComponent<CutSceneCamera>();
        c.shots.AddRange(shots);
        return c;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _camera = GetComponent<Camera>();
        _elapsed = 0f;
        _shot = -1;
        Place();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        _elapsed += Engine.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (shots.Count == 0) return;
        var start = 0f;
        var index = 0;
        while (index < shots.Count - 1 && _elapsed >= start + shots[index].duration)
        {
            start += shots[index].duration;
            index++;
        }
        var shot = shots[index];
        var fraction = shot.duration > 0 ? (_elapsed - start) / shot.duration : 1f;
        shot.Evaluate(fraction, out var localPosition, out var localTarget);
        var space = Object.Parent?.Transform;
        var position = space != null ? space.TransformPoint(localPosition) : localPosition;
        var target = space != null ? space.TransformPoint(localTarget) : localTarget;
        Transform.Position = position;
        Transform.LookAt(target);
        if (_camera != null) _camera.FieldOfView = shot.fieldOfView;
        // Shots that are shorter than a frame still announce themselves, in order.
        while (_shot < index)
        {
            _shot++;
            OnShotStart.Invoke(_shot);
        }
    }
}
