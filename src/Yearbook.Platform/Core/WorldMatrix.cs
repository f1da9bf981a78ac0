using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Yearbook.Platform;

/// <summary>
/// A transform's world matrix from its local rotation, scale and position under its parent's world matrix: the
/// same bits as building the local matrix with <see cref="Matrix4x4.CreateFromQuaternion"/>, scaling its rows and
/// multiplying by the parent, worked in four vector rows without the local matrix ever going through memory.
/// Every bone of every character goes through this each frame.
/// </summary>
internal static class WorldMatrix
{
    /// <summary>The local matrix (scale, then rotation, then translation).</summary>
    public static void Local(Quaternion q, Vector3 scale, Vector3 position, out Matrix4x4 result)
    {
        Rows(q, scale, position, out var x, out var y, out var z, out var w);
        Unsafe.SkipInit(out result);
        ref var o = ref Unsafe.As<Matrix4x4, Vector128<float>>(ref result);
        o = x;
        Unsafe.Add(ref o, 1) = y;
        Unsafe.Add(ref o, 2) = z;
        Unsafe.Add(ref o, 3) = w;
    }

    /// <summary>The local matrix times the parent's world matrix.</summary>
    public static void UnderParent(Quaternion q, Vector3 scale, Vector3 position, in Matrix4x4 parent, out Matrix4x4 result)
    {
        Rows(q, scale, position, out var x, out var y, out var z, out var w);
        ref var p = ref Unsafe.As<Matrix4x4, Vector128<float>>(ref Unsafe.AsRef(in parent));
        var p0 = p;
        var p1 = Unsafe.Add(ref p, 1);
        var p2 = Unsafe.Add(ref p, 2);
        var p3 = Unsafe.Add(ref p, 3);
        Unsafe.SkipInit(out result);
        ref var o = ref Unsafe.As<Matrix4x4, Vector128<float>>(ref result);
        o = Row(x, p0, p1, p2, p3);
        Unsafe.Add(ref o, 1) = Row(y, p0, p1, p2, p3);
        Unsafe.Add(ref o, 2) = Row(z, p0, p1, p2, p3);
        Unsafe.Add(ref o, 3) = Row(w, p0, p1, p2, p3);
    }

    // The runtime's quaternion-to-matrix terms in its order; the scale leaves the fourth column alone, so it
    // stays +0 as the runtime's does when the scale is negative.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Rows(Quaternion q, Vector3 s, Vector3 t, out Vector128<float> x, out Vector128<float> y,
        out Vector128<float> z, out Vector128<float> w)
    {
        var xx = q.X * q.X;
        var yy = q.Y * q.Y;
        var zz = q.Z * q.Z;
        var xy = q.X * q.Y;
        var wz = q.Z * q.W;
        var xz = q.Z * q.X;
        var wy = q.Y * q.W;
        var yz = q.Y * q.Z;
        var wx = q.X * q.W;
        x = Vector128.Create(1f - 2f * (yy + zz), 2f * (xy + wz), 2f * (xz - wy), 0f) * Vector128.Create(s.X, s.X, s.X, 1f);
        y = Vector128.Create(2f * (xy - wz), 1f - 2f * (zz + xx), 2f * (yz + wx), 0f) * Vector128.Create(s.Y, s.Y, s.Y, 1f);
        z = Vector128.Create(2f * (xz + wy), 2f * (yz - wx), 1f - 2f * (yy + xx), 0f) * Vector128.Create(s.Z, s.Z, s.Z, 1f);
        w = Vector128.Create(t.X, t.Y, t.Z, 1f);
    }

    // One row of the product, as the runtime's matrix product forms it: a multiply, then three multiply-adds.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Row(Vector128<float> l, Vector128<float> p0, Vector128<float> p1, Vector128<float> p2, Vector128<float> p3)
    {
        var r = p0 * Vector128.Create(l.GetElement(0));
        r = Vector128.MultiplyAddEstimate(p1, Vector128.Create(l.GetElement(1)), r);
        r = Vector128.MultiplyAddEstimate(p2, Vector128.Create(l.GetElement(2)), r);
        return Vector128.MultiplyAddEstimate(p3, Vector128.Create(l.GetElement(3)), r);
    }
}
