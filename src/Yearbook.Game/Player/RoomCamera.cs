using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// Keeps the player camera in the student's own space, as interior views of the genre do: indoors inside the
/// room or corridor she stands in and under its top, so no wall stands between; everywhere out of colliders and
/// out of the pieces that hang overhead (tree tops, roofs, lamps). Pressed close, it frames her from over the
/// shoulder, and when a wall leaves no room behind her it turns, unasked, to where there is room.
/// Sits beside the <see cref="ThirdPersonCamera"/> it places.
/// </summary>
public sealed class RoomCamera : Component, ICameraSpace
{
    /// <summary>How far the camera keeps from a room's walls.</summary>
    public const float WallMargin = 0.3f;

    /// <summary>How far the camera keeps under a room's top.</summary>
    public const float TopMargin = 0.25f;

    /// <summary>How far it keeps from anything solid along its line to her.</summary>
    public const float Clearance = 0.25f;

    /// <summary>Closer than this, the camera moves to her shoulder and looks past her.</summary>
    public const float ShoulderFrom = 1.9f;

    /// <summary>Closer than this, the wall behind leaves too little room and the camera turns away from it.</summary>
    public const float TurnUnder = 1.2f;

    /// <summary>Closer than this it would be in her head: it cuts at once to the side with the most room.</summary>
    public const float CutUnder = 0.8f;

    private readonly CameraObstacles _overhead = new();
    private readonly List<Collider> _touching = [];
    private Vector3 _lastTarget;
    private float _shown = float.NaN;
    private ThirdPersonCamera? _camera;

    // Everything solid but the student and what she holds or wears.
    private static readonly int SolidMask = PhysicsWorld.DefaultRaycastLayers & ~(1 << PlayerController.PlayerLayer);

    /// <summary>The pieces overhead that are solid to the camera.</summary>
    public CameraObstacles Overhead => _overhead;

    /// <summary>The room the target stood in at the last placement, or null outdoors.</summary>
    public WalkableRoom? Room { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _camera = GetComponent<ThirdPersonCamera>();
        if (_camera != null) _camera.Space = this;
    }

    /// <inheritdoc />
    protected override void OnActivate() => _shown = float.NaN;

    /// <summary>The lowest and highest the camera may stand over the target at a place.</summary>
    public void HeightRange(Vector3 target, out float low, out float high)
    {
        low = target.Y + 0.35f;
        high = float.MaxValue;
        var room = WalkableRoom.At(target, Room);
        if (room == null) return;
        low = MathF.Max(low, room.FloorY + 0.4f);
        high = MathF.Max(low, room.Top(_overhead) - TopMargin);
    }

    /// <inheritdoc />
    public void Place(ThirdPersonCamera camera, Vector3 pivot, Vector3 forward, Vector3 right, float distance,
        out Vector3 position, out Vector3 lookAt)
    {
        _overhead.Ignore = camera.Target;
        _overhead.Refresh(Object);
        _overhead.BeginPlacement();
        try
        {
            PlaceHeld(camera, pivot, forward, right, distance, out position, out lookAt);
        }
        finally
        {
            _overhead.EndPlacement();
        }
    }

    private void PlaceHeld(ThirdPersonCamera camera, Vector3 pivot, Vector3 forward, Vector3 right, float distance,
        out Vector3 position, out Vector3 lookAt)
    {
        var target = camera.Target!.Position;
        Room = WalkableRoom.At(target, Room);
        HeightRange(target, out var low, out var high);
        var start = pivot;
        start.Y = Math.Clamp(start.Y, low, high);
        var free = Reach(start, -forward, distance, low, high);
        if (free < CutUnder && !camera.CurrentState.FollowTargetYaw && CutToRoom(camera, start, distance, free, low, high))
        {
            var turned = MathUtil.FromEuler(camera.Pitch, camera.Yaw, 0);
            forward = Vector3.Transform(Vector3.UnitZ, turned);
            right = Vector3.Transform(Vector3.UnitX, turned);
            free = Reach(start, -forward, distance, low, high);
            _shown = free;
        }
        var dt = Engine.Time.UnscaledDeltaTime;
        // In at once, out gently: a pillar passing behind her does not make the view jump back and forth. After a
        // cut, or when she was moved, it stands where it belongs at once.
        var jumped = Vector3.DistanceSquared(target, _lastTarget) > 1f;
        _lastTarget = target;
        _shown = float.IsNaN(_shown) || free < _shown || camera.IsSnapping || jumped ? free : MathUtil.MoveTowards(_shown, free, 3f * dt);
        position = At(start, -forward, _shown, low, high);
        lookAt = pivot;

        var close = MathUtil.Clamp01((ShoulderFrom - _shown) / 1.1f);
        if (close > 0)
        {
            var side = MathF.Min(0.35f * close, Free(position, right, 0.35f * close));
            if (!Touches(position + right * side)) position += right * side;
            var ahead = new Vector3(forward.X, 0, forward.Z);
            if (ahead.LengthSquared() > 1e-4f) lookAt = pivot + Vector3.Normalize(ahead) * (1.6f * close);
        }

        if (free < TurnUnder && !camera.IsBeingLooked && !camera.CurrentState.FollowTargetYaw)
            TurnToRoom(camera, start, distance, dt, low, high);
    }

    // How far back the camera can stand: free along the line, then stepped in until its ball touches nothing.
    private float Reach(Vector3 start, Vector3 back, float distance, float low, float high)
    {
        var free = Free(start, back, distance);
        while (free > 0 && Touches(At(start, back, free, low, high))) free = MathF.Max(0, free - 0.1f);
        return free;
    }

    /// <summary>Radius of the camera's own ball, kept clear of anything solid.</summary>
    public const float Radius = 0.15f;

    private static Vector3 At(Vector3 start, Vector3 back, float distance, float low, float high)
    {
        var p = start + back * distance;
        p.Y = Math.Clamp(p.Y, low, high);
        return p;
    }

    // Whether the camera's ball at a point overlaps a collider (but hers) or an overhead piece.
    private bool Touches(Vector3 point)
    {
        if (_overhead.Inside(point)) return true;
        Engine.Host.Physics.OverlapSphere(point, Radius, SolidMask, _touching, includeTriggers: false);
        var target = _camera?.Target;
        for (var i = 0; i < _touching.Count; i++)
            if (target == null || !_touching[i].Transform.IsChildOf(target)) return true;
        return false;
    }

    // How far the camera may go from a point along a direction: inside the room, clear of colliders and overhead pieces.
    private float Free(Vector3 from, Vector3 direction, float distance)
    {
        var free = distance;
        if (Room != null) free = MathF.Min(free, Room.FreeAlong(from, direction, WallMargin));
        if (free <= 0) return 0;
        if (Engine.Host.Physics.Raycast(from, direction, free + Clearance, out var hit, SolidMask, false, _camera?.Target?.Object))
            free = MathF.Max(0, hit.Distance - Clearance);
        free = MathF.Max(0, _overhead.Unblocked(from, direction, free + Clearance) - Clearance);
        return MathF.Min(free, distance);
    }

    // Pinned against a wall: the view cuts to the turn with the most room behind her (true when it found one).
    private bool CutToRoom(ThirdPersonCamera camera, Vector3 start, float distance, float free, float low, float high)
    {
        // The smallest turn that gives her enough room wins, so the view stays near the way she was looking (a
        // doorway is seen from the side, not from inside the room looking back out); else the roomiest.
        var enough = MathF.Min(distance * 0.6f, 1.8f);
        var bestOffset = 0f;
        var best = free;
        for (var step = 1; step <= 11; step++)
        {
            var offset = (step + 1) / 2 * 30f * (step % 2 == 0 ? -1 : 1);
            var back = -Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(camera.Pitch, camera.Yaw + offset, 0));
            var room = Reach(start, back, distance, low, high);
            if (room >= enough)
            {
                bestOffset = offset;
                break;
            }
            if (room > best + 0.2f)
            {
                best = room;
                bestOffset = offset;
            }
        }
        if (bestOffset == 0) return false;
        camera.TurnUnasked(camera.Yaw + bestOffset);
        return true;
    }

    // Looks round for the side with the most room behind her and swings the view that way.
    private void TurnToRoom(ThirdPersonCamera camera, Vector3 start, float distance, float dt, float low, float high)
    {
        var bestOffset = 0f;
        var best = _shown;
        for (var step = 1; step <= 6; step++)
        {
            var offset = (step + 1) / 2 * 30f * (step % 2 == 0 ? -1 : 1);
            var rot = MathUtil.FromEuler(camera.Pitch, camera.Yaw + offset, 0);
            var back = -Vector3.Transform(Vector3.UnitZ, rot);
            var free = Reach(start, back, distance, low, high);
            if (free > best + 0.3f)
            {
                best = free;
                bestOffset = offset;
            }
        }
        if (bestOffset == 0) return;
        camera.TurnUnasked(camera.Yaw + MathF.Sign(bestOffset) * MathF.Min(MathF.Abs(bestOffset), 70f * dt));
    }
}
