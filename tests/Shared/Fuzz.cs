using System.Text;

namespace Yearbook.Tests.Shared;

/// <summary>
/// Inputs for the readers of outside bytes: a good file with a handful of edits (bytes flipped, inserted, cut,
/// the file cut short, tokens that readers trip on spliced in), or bytes at random.
/// </summary>
/// <remarks>Shared by the three test projects (linked from each).</remarks>
internal static class Fuzz
{
    /// <summary>Cases per reader: enough to meet each edit many times, quick enough for every test run.</summary>
    public const int Cases = 3000;

    /// <summary>Pieces of JSON that readers have tripped on.</summary>
    public static readonly string[] JsonTokens =
    [
        "\"\\ud800\"", "\"\\udc00x\"", "\"\\u0000\"", "1.5", "99999999999", "-99999999999", "1e400", "-0", "5.0", "true",
        "false", "null", "[", "]", "{", "}", "[]", "{}", ",", ":", "\"", "\\", "\uFEFF", "\"Coins\"", "\"Coins\": -5",
        "\"Coins\": 2147483647", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[", "\"\\ud800\": 1",
        "\"cp\": null", "\"CPIndex\": [1e9]", "\"CPIndex\": [\"3\"]", "\"cp\": [null]", "\u00e9",
    ];

    // Bytes that are not UTF-8 at all: a stray byte, a sequence cut short, a surrogate encoded as UTF-8.
    private static readonly byte[][] BrokenUtf8 = [[0xFF], [0xC3], [0xED, 0xA0, 0x80]];

    private readonly record struct Edit(int Kind, int At, int Length, byte[] Bytes, int Token);

    /// <summary>One of the seeds with one to six edits.</summary>
    public static Gen<byte[]> Mutated(byte[][] seeds, string[] tokens)
    {
        var tokenBytes = tokens.Select(Encoding.UTF8.GetBytes).Concat(BrokenUtf8).ToArray();
        var edit = Gen.Select(Gen.Int[0, 5], Gen.Int[0, int.MaxValue], Gen.Int[0, 16], Gen.Byte.Array[1, 8], Gen.Int[0, tokenBytes.Length - 1],
            (kind, at, length, bytes, token) => new Edit(kind, at, length, bytes, token));
        return Gen.Select(Gen.Int[0, seeds.Length - 1], edit.Array[1, 6], (seed, edits) => Apply(seeds[seed], edits, tokenBytes));
    }

    /// <summary>Edited seeds most of the time, bytes at random the rest.</summary>
    public static Gen<byte[]> Bytes(byte[][] seeds, string[] tokens, int maxRandom = 200) =>
        Gen.Frequency((4, Mutated(seeds, tokens)), (1, Gen.Byte.Array[0, maxRandom]));

    private static byte[] Apply(byte[] seed, Edit[] edits, byte[][] tokens)
    {
        var b = new List<byte>(seed);
        foreach (var e in edits)
        {
            var at = b.Count == 0 ? 0 : e.At % (b.Count + 1);
            var length = Math.Min(e.Length, b.Count - at);
            switch (e.Kind)
            {
                case 0 when at < b.Count: b[at] ^= (byte)(e.Bytes[0] | 1); break;
                case 1: b.InsertRange(at, e.Bytes); break;
                case 2: b.RemoveRange(at, length); break;
                case 3: b.RemoveRange(at, b.Count - at); break;
                case 4: b.InsertRange(at, tokens[e.Token]); break;
                case 5:
                    b.RemoveRange(at, length);
                    b.InsertRange(at, tokens[e.Token]);
                    break;
            }
        }
        return b.ToArray();
    }
}
