using System.Numerics;
using Yearbook.Game.Content.Sets;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>The town taxi: a yellow car with its roof sign and chequered stripe, built facing +X.</summary>
public static class Taxi
{
    private static readonly Rgba Yellow = new(250, 200, 40), Tyre = new(30, 30, 34);

    /// <summary>Builds the taxi at a position; it moves with the story, so none of it is static.</summary>
    public static SceneObject Build(SceneObject parent, Vector3 position)
    {
        var taxi = new SceneObject("Taxi", parent);
        taxi.Transform.Position = position;
        Box(taxi, "Body", new Vector3(0, 0.3f, 0), new Vector3(3.8f, 0.7f, 1.6f), Yellow);
        Box(taxi, "Cabin", new Vector3(-0.2f, 1.0f, 0), new Vector3(2.1f, 0.6f, 1.45f), Yellow);
        Box(taxi, "Windows", new Vector3(-0.2f, 1.05f, 0), new Vector3(2.0f, 0.45f, 1.5f), Palette.Glass);
        Box(taxi, "Windscreen", new Vector3(0.86f, 1.02f, 0), new Vector3(0.05f, 0.5f, 1.35f), Palette.Glass);
        Box(taxi, "Stripe", new Vector3(0, 0.7f, 0), new Vector3(3.82f, 0.08f, 1.62f), Palette.Road);
        Box(taxi, "Roof Sign", new Vector3(-0.2f, 1.6f, 0), new Vector3(0.6f, 0.22f, 0.3f), Palette.Porcelain);
        Sign(taxi, "Roof Sign Text", "TAXI", new Vector3(-0.2f, 1.71f, 0), 0.14f, Palette.Road, billboard: true);
        foreach (var x in new[] { -1.2f, 1.2f })
            foreach (var z in new[] { -0.78f, 0.78f })
                Box(taxi, "Wheel", new Vector3(x, 0, z), new Vector3(0.62f, 0.62f, 0.22f), Tyre);
        Box(taxi, "Headlights", new Vector3(1.9f, 0.55f, 0), new Vector3(0.04f, 0.14f, 1.3f), Palette.Porcelain);
        foreach (var r in taxi.GetComponentsInChildren<MeshRenderer>()) r.IsStatic = false;
        // Solid, so nobody walks into it; it only moves behind a fade.
        var body = taxi.AddComponent<BoxCollider>();
        body.Size = new Vector3(3.8f, 1.4f, 1.6f);
        body.Center = new Vector3(0, 0.7f, 0);
        return taxi;
    }
}
