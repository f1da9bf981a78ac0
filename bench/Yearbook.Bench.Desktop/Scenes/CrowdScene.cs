using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Bench.Desktop;

/// <summary>Fifty skinned people on a school yard, every one walking its own circle: what GPU skinning has to carry.</summary>
public static class CrowdScene
{
    /// <summary>People in the yard.</summary>
    public const int People = 50;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 6f, -15f);
        camera.Transform.LookAt(new Vector3(0, 0.8f, 2f));
        camera.AddComponent<Camera>().FarClip = 80;
        var world = new SceneObject("World");
        Floor(world, "Yard", new Vector3(0, 0, 2), new Vector2(40, 30), Palette.Pavement);
        var looks = CharacterLibrary.All;
        for (var i = 0; i < People; i++)
        {
            var person = CharacterFactory.Build(null, looks[i % looks.Count]);
            var walk = person.AddComponent<Circler>();
            // Ten rings of five, near to far, each person a little out of step with the next.
            walk.Centre = new Vector3(-8 + i % 5 * 4f, 0, -4 + i / 5 * 2.2f);
            walk.Radius = 1.2f;
            walk.Angle = i * 1.3f;
            walk.Rate = 0.9f + i % 3 * 0.1f;
        }
    }
}
