using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// Keeps a prop carried in front of the student out of walls. Each frame, after she has moved, the prop's box is
/// tried against what is solid and still: where it would enter something it is drawn in towards her chest, and
/// where even there it would, she is held back from walking on. Her own body stays as it is (a wider body would
/// stop her at tables and seats she means to use). It lets go once the prop is no longer hers.
/// </summary>
public sealed class CarriedProp : Component
{
    /// <summary>Closest the prop's box comes to her middle, metres (her chest).</summary>
    public const float Chest = 0.14f;

    /// <summary>How fast the prop goes back out to its place once there is room, metres per second.</summary>
    public const float EaseOut = 0.8f;

    /// <summary>The carried prop, a child of the student.</summary>
    public Transform? prop;

    /// <summary>Where the prop rides when nothing is in the way, in her space.</summary>
    public Vector3 holdAt;

    /// <summary>The prop's box in its own space: centre and half size.</summary>
    public Vector3 boxCentre, halfExtents;

    /// <summary>What she is using and may touch with the prop (a table, a seat, a vehicle), or null.</summary>
    public SceneObject? inUse;

    private readonly List<Collider> _found = [];
    private float _reach;
    private PlayerController? _player;

    /// <summary>How far in front of her the prop rides now, metres.</summary>
    public float Reach => _reach;

    /// <summary>Starts keeping a prop out of walls.</summary>
    public void Carry(Transform carried, SceneObject? inUse = null)
    {
        prop = carried;
        holdAt = carried.LocalPosition;
        this.inUse = inUse;
        _reach = holdAt.Z;
        MeasureBox(carried, out boxCentre, out halfExtents);
        Enabled = true;
    }

    /// <summary>The box round every mesh of a prop (unit primitives under it), in the prop's own space.</summary>
    public static void MeasureBox(Transform carried, out Vector3 centre, out Vector3 half)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Matrix4x4.Invert(carried.LocalToWorld, out var toProp);
        foreach (var r in carried.Object.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.Transform.LocalToWorld * toProp;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) min = max = Vector3.Zero;
        centre = (min + max) / 2;
        half = (max - min) / 2;
    }

    /// <inheritdoc />
    protected override void OnCreate() => _player = GetComponent<PlayerController>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (prop == null || prop.Parent != Transform)
        {
            prop = null;
            Enabled = false;
            return;
        }
        var nearest = MathF.Min(holdAt.Z, Chest + halfExtents.Z - boxCentre.Z);
        _reach = MathUtil.MoveTowards(_reach, holdAt.Z, EaseOut * Engine.Time.DeltaTime);
        if (Enters(_reach, Vector3.Zero))
        {
            if (!Enters(nearest, Vector3.Zero))
            {
                // The farthest place with room, between her chest and where it was.
                float lo = nearest, hi = _reach;
                for (var i = 0; i < 8; i++)
                {
                    var mid = (lo + hi) / 2;
                    if (Enters(mid, Vector3.Zero)) hi = mid;
                    else lo = mid;
                }
                _reach = lo;
            }
            else
            {
                _reach = nearest;
                // Held in place by a scene (a glide, a sit-down), she is not pushed; walking, she stops short.
                if (_player is not { stopMovement: true }) HoldBack();
            }
        }
        var at = prop.LocalPosition;
        if (at.Z != _reach) prop.LocalPosition = at with { Z = _reach };
    }

    // Steps her back along her facing just far enough for the prop, drawn in, to have room.
    private void HoldBack()
    {
        var back = -Transform.Forward;
        back.Y = 0;
        if (back.LengthSquared() < 1e-6f) return;
        back = Vector3.Normalize(back);
        float lo = 0, hi = holdAt.Z + halfExtents.Z;
        if (Enters(_reach, back * hi)) return;
        for (var i = 0; i < 8; i++)
        {
            var mid = (lo + hi) / 2;
            if (Enters(_reach, back * mid)) lo = mid;
            else hi = mid;
        }
        Transform.Position += back * hi;
    }

    // Whether the prop's box, that far in front of her and her moved by an offset, overlaps something solid and still.
    private bool Enters(float reach, Vector3 offset)
    {
        if (prop == null) return false;
        var rotation = Transform.Rotation * prop.LocalRotation;
        var scale = prop.LossyScale;
        var centre = Transform.TransformPoint(holdAt with { Z = reach }) + Vector3.Transform(boxCentre * scale, rotation) + offset;
        var half = halfExtents * scale;
        Physics.OverlapBox(centre, half, rotation, PhysicsWorld.DefaultRaycastLayers, _found, ignoreRoot: Object);
        for (var i = 0; i < _found.Count; i++)
        {
            var c = _found[i];
            if (!c.IsStatic) continue;
            if (inUse != null && c.Transform.IsChildOf(inUse.Transform)) continue;
            return true;
        }
        return false;
    }
}
