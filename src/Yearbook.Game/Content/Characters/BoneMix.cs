namespace Yearbook.Game.Content.Characters;

/// <summary>A vertex's skinning: bone <see cref="A"/>, blended towards bone <see cref="B"/> by <see cref="T"/> (0–1).</summary>
internal readonly record struct BoneMix(byte A, byte B, float T)
{
    /// <summary>Wholly on one bone.</summary>
    public static BoneMix On(int bone) => new((byte)bone, (byte)bone, 0);

    /// <summary>Between two bones.</summary>
    public static BoneMix Blend(int a, int b, float t) => new((byte)a, (byte)b, Math.Clamp(t, 0f, 1f));
}
