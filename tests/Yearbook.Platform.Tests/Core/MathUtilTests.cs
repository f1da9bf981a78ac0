using System.Numerics;

namespace Yearbook.Platform.Tests.Core;

public class MathUtilTests
{
    // Poses, IK and every saved scene rely on these exact numbers, so the quick conversion must not drift by a bit.
    [Fact]
    public void Euler_degrees_give_the_same_bits_as_the_runtimes_yaw_pitch_roll()
    {
        var random = new Random(7);
        var cases = new List<Vector3>
        {
            Vector3.Zero, new(90, 0, 0), new(0, -180, 0), new(0, 0, 45), new(-12f, 0, 0), new(2f, 0, -7f),
            new(0, 5f, -2.5f), new(720f, -360f, 1e-4f), new(-0f, 0, -0f),
        };
        for (var i = 0; i < 20_000; i++)
        {
            float Angle() => (float)(random.NextDouble() * 720 - 360);
            // Most clip calls turn a single axis, so those count as much as the mixed ones.
            cases.Add((i % 4) switch
            {
                0 => new Vector3(Angle(), 0, 0),
                1 => new Vector3(Angle(), 0, Angle()),
                2 => new Vector3(0, Angle(), Angle()),
                _ => new Vector3(Angle(), Angle(), Angle()),
            });
        }
        foreach (var d in cases)
        {
            var expected = Quaternion.CreateFromYawPitchRoll(d.Y * MathUtil.Deg2Rad, d.X * MathUtil.Deg2Rad, d.Z * MathUtil.Deg2Rad);
            var actual = MathUtil.FromEuler(d);
            Assert.True(Bits(expected) == Bits(actual), $"{d}: expected {expected}, got {actual}");
        }
    }

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));
}
