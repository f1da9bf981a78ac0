namespace Yearbook.Platform;

/// <summary>Layer helpers for scene objects.</summary>
public static class SceneObjectLayers
{
    /// <summary>Puts an object and everything below it on a layer (render layers, physics masks).</summary>
    public static void SetLayerRecursively(this SceneObject root, int layer)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is not in 0–31.");
        root.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++) root.GetChild(i).SetLayerRecursively(layer);
    }
}
