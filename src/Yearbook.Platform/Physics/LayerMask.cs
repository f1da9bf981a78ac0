namespace Yearbook.Platform;

/// <summary>
/// Layer names and masks. Layers 0–31 are numbers on scene objects; a mask has one bit per layer.
/// The usual first layers are named; the game names its own with <see cref="Define"/>.
/// </summary>
public static class LayerMask
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = -1;

    private static readonly string?[] Names = new string?[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Names a layer (the same name for the same layer every time; names stay for the process).</summary>
    public static void Define(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is not in 0–31.");
        lock (Names) Names[layer] = name;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
            for (var i = 0; i < Names.Length; i++)
                if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>A mask of the named layers (unknown names are left out).</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>True when the layer's bit is in the mask.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
