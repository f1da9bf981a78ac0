using System.Numerics;

namespace Yearbook.Platform;

/// <summary>The analytic solvers of the IK pass: two-bone limbs and the head's look-at.</summary>
internal static class IKMath
{
    /// <summary>The shortest rotation turning direction a onto direction b.</summary>
    public static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-8f || lb < 1e-8f) return Quaternion.Identity;
        a /= la;
        b /= lb;
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    /// <summary>
    /// Bends upper and lower so that end lands on target (as far as the limb reaches), with the middle joint
    /// bending towards the pole direction.
    /// </summary>
    public static void SolveTwoBone(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 pole)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var lenUpper = Vector3.Distance(a, b);
        var lenLower = Vector3.Distance(b, c);
        var toTarget = target - a;
        var d = toTarget.Length();
        if (d < 1e-5f || lenUpper < 1e-5f || lenLower < 1e-5f) return;
        var dir = toTarget / d;
        var reach = Math.Clamp(d, MathF.Abs(lenUpper - lenLower) + 1e-4f, lenUpper + lenLower - 1e-5f);
        var along = (lenUpper * lenUpper - lenLower * lenLower + reach * reach) / (2f * reach);
        var side = MathF.Sqrt(MathF.Max(0f, lenUpper * lenUpper - along * along));
        var bendDir = Perpendicular(pole, dir);
        var elbow = a + dir * along + bendDir * side;
        upper.Rotation = FromTo(b - a, elbow - a) * upper.Rotation;
        var elbowNow = lower.Position;
        lower.Rotation = FromTo(end.Position - elbowNow, target - elbowNow) * lower.Rotation;
    }

    /// <summary>The part of v at right angles to the unit axis, normalised (any perpendicular if v is parallel).</summary>
    public static Vector3 Perpendicular(Vector3 v, Vector3 axis)
    {
        var p = v - axis * Vector3.Dot(v, axis);
        if (p.LengthSquared() > 1e-10f) return Vector3.Normalize(p);
        p = Vector3.Cross(axis, Vector3.UnitY);
        if (p.LengthSquared() < 1e-6f) p = Vector3.Cross(axis, Vector3.UnitZ);
        return Vector3.Normalize(p);
    }

    /// <summary>Turns a bone by a share of the rotation that points its forward at a target, within a cone.</summary>
    public static void Aim(Transform bone, Vector3 forwardInWorld, Vector3 target, float share, float maxDegrees)
    {
        if (share <= 0) return;
        var toTarget = target - bone.Position;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var full = FromTo(forwardInWorld, toTarget);
        var angle = 2f * MathF.Acos(Math.Clamp(full.W, -1f, 1f)) * MathUtil.Rad2Deg;
        var allowed = angle > maxDegrees && angle > 1e-3f ? maxDegrees / angle : 1f;
        var turn = Quaternion.Slerp(Quaternion.Identity, full, Math.Clamp(share * allowed, 0f, 1f));
        bone.Rotation = Quaternion.Normalize(turn * bone.Rotation);
    }
}
