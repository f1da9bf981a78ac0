using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>
/// The measured scene: a ground, 300 lit objects of every primitive on a grid (turning, or static set
/// pieces) and 10 animated characters of the game, seen by a camera from above the front edge.
/// </summary>
public static class ObjectsScene
{
    /// <summary>Number of lit objects.</summary>
    public const int Objects = 300;

    /// <summary>Number of characters.</summary>
    public const int Characters = 10;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(bool staticObjects)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 9, -14);
        camera.Transform.LookAt(new Vector3(0, 0, 14));
        camera.AddComponent<Camera>().FarClip = 200;

        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(80, 1, 80);
        ground.Transform.Position = new Vector3(0, 0, 18);
        var g = ground.AddComponent<MeshRenderer>();
        g.Mesh = Primitive.Plane;
        g.Color = new Rgba(110, 170, 90);
        g.IsStatic = true;

        var primitives = Enum.GetValues<Primitive>();
        for (var i = 0; i < Objects; i++)
        {
            var x = i % 20;
            var z = i / 20;
            var o = new SceneObject($"Object {i}");
            o.Transform.Position = new Vector3((x - 9.5f) * 2.2f, 0.6f, z * 2.4f + 2);
            o.Transform.LocalScale = new Vector3(0.9f, 1.1f, 0.9f);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = primitives[i % primitives.Length];
            r.Color = new Rgba((byte)(80 + i * 37 % 170), (byte)(80 + i * 59 % 170), (byte)(80 + i * 83 % 170));
            r.IsStatic = staticObjects;
            r.CastsShadow = i % 3 == 0;
            if (!staticObjects) o.AddComponent<Spin>().Speed = 20 + i % 7 * 10;
        }

        var looks = new[] { CharacterLibrary.Mia, CharacterLibrary.Zoe, CharacterLibrary.Jake, CharacterLibrary.Senior };
        for (var i = 0; i < Characters; i++)
        {
            var c = CharacterFactory.Build(null, looks[i % looks.Length]);
            c.Transform.Position = new Vector3((i - 4.5f) * 1.6f, 0, 0.5f);
            c.Transform.Rotation = MathUtil.FromEuler(0, 180, 0);
        }
    }
}
