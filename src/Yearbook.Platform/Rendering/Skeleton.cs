using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// The bones a skinned mesh is bound to, as data: each bone's name, its parent's index (-1 for the first) and
/// its place in the bind pose, in the space of the model's root. A renderer finds the bones by name under the
/// object that wears the mesh.
/// </summary>
public sealed class Skeleton
{
    /// <summary>Creates a skeleton from names, parent indices and bind-pose positions (rest rotations are identity).</summary>
    public Skeleton(string[] names, int[] parents, Vector3[] bindPositions)
    {
        if (names.Length != parents.Length || names.Length != bindPositions.Length)
            throw new ArgumentException("A skeleton needs one parent and one bind position per bone.");
        if (names.Length > MaxBones) throw new ArgumentException($"A skeleton has at most {MaxBones} bones, not {names.Length}.");
        Names = names;
        Parents = parents;
        BindPositions = bindPositions;
        InverseBind = new Matrix4x4[names.Length];
        for (var i = 0; i < names.Length; i++) InverseBind[i] = Matrix4x4.CreateTranslation(-bindPositions[i]);
    }

    /// <summary>Most bones a skeleton may have (what one palette of the skinning shader holds).</summary>
    public const int MaxBones = 48;

    /// <summary>Bone names, found under the wearer.</summary>
    public string[] Names { get; }

    /// <summary>Index of each bone's parent, -1 for a root.</summary>
    public int[] Parents { get; }

    /// <summary>Where each bone sits in the bind pose, in the model root's space.</summary>
    public Vector3[] BindPositions { get; }

    /// <summary>Takes a point of the bind pose into each bone's own space.</summary>
    public Matrix4x4[] InverseBind { get; }

    /// <summary>Number of bones.</summary>
    public int Count => Names.Length;

    /// <summary>Index of a bone by name, or -1.</summary>
    public int IndexOf(string name) => Array.IndexOf(Names, name);
}
