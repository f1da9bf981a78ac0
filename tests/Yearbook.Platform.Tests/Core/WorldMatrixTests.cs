using System.Numerics;

namespace Yearbook.Platform.Tests.Core;

public class WorldMatrixTests
{
    // Every world position in a saved scene, a pose or a test comes out of this; the quick form must not drift by a bit
    // from building the local matrix and multiplying it by the parent's.
    [Fact]
    public void The_world_matrix_has_the_same_bits_as_the_runtimes_matrix_product()
    {
        var random = new Random(11);
        float R(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        Quaternion Turn() => Quaternion.Normalize(new Quaternion(R(1), R(1), R(1), R(1)));
        var scales = new[] { Vector3.One, new(-1, 1, 1), new(0, 2, 0.5f), new(1e-8f, -3, 7), new(-0f, 1, -1) };
        for (var i = 0; i < 50_000; i++)
        {
            var rotation = i % 7 == 0 ? Quaternion.Identity : Turn();
            var scale = i % 3 == 0 ? scales[i / 3 % scales.Length] : new Vector3(R(3), R(3), R(3));
            var position = new Vector3(R(50), R(50), R(50));
            var parent = Matrix4x4.CreateScale(R(2), R(2), R(2)) * Matrix4x4.CreateFromQuaternion(Turn()) *
                         Matrix4x4.CreateTranslation(R(100), R(100), R(100));
            // A parent matrix need not be affine (a hand-made one, or one gone wrong): the product must still match.
            if (i % 11 == 0) parent.M14 = R(1);

            var local = Matrix4x4.CreateFromQuaternion(rotation);
            local.M11 *= scale.X; local.M12 *= scale.X; local.M13 *= scale.X;
            local.M21 *= scale.Y; local.M22 *= scale.Y; local.M23 *= scale.Y;
            local.M31 *= scale.Z; local.M32 *= scale.Z; local.M33 *= scale.Z;
            local.M41 = position.X; local.M42 = position.Y; local.M43 = position.Z;

            WorldMatrix.Local(rotation, scale, position, out var alone);
            WorldMatrix.UnderParent(rotation, scale, position, parent, out var under);
            AssertSameBits(local, alone, i);
            AssertSameBits(local * parent, under, i);
        }
    }

    private static void AssertSameBits(Matrix4x4 expected, Matrix4x4 actual, int i)
    {
        for (var r = 0; r < 4; r++)
        for (var c = 0; c < 4; c++)
            Assert.True(BitConverter.SingleToInt32Bits(expected[r, c]) == BitConverter.SingleToInt32Bits(actual[r, c]),
                $"case {i}, [{r},{c}]: expected {expected[r, c]}, got {actual[r, c]}");
    }
}
