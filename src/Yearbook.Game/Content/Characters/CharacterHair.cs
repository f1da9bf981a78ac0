/*
 * Builds a hairstyle as a few coloured primitives under a root that CharacterFactory places at the
 * head's centre. Build picks the style in one switch; the styles with hair start from a shared
 * cap, and the longer or tied ones add pieces to it. Offsets and sizes are fractions of the head
 * size, so a style fits any character.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.CharacterPieces;

namespace Yearbook.Game.Content.Characters;

/// <summary>Builds the hair of a style from one to three primitives around a head of unit size.</summary>
internal static class CharacterHair
{
    /// <summary>Makes the style's meshes under the hair root (which sits at the head's centre).</summary>
    public static void Build(SceneObject root, HairStyle style, Rgba color, float headSize)
    {
        // Scales positions and sizes alike. At grow 1 the cap is 0.235 deep against the head's
        // 0.215, but its 0.012 shift back leaves its front at 0.1055, just behind the face at
        // 0.1075.
        var s = headSize;
        // A cap a little larger than the head and pushed back, so the face stays clear.
        void Cap(float grow, float down = 0f) =>
            Piece(root, "Cap", Primitive.Sphere, new Vector3(0, 0.02f - down, -0.012f) * s, new Vector3(0.232f, 0.235f, 0.235f) * grow * s, color);
        // A style without a case here adds no meshes.
        switch (style)
        {
            // Leaves the hair root empty; the root itself still exists for the rig.
            case HairStyle.Bald:
                return;
            case HairStyle.Buzz:
                Cap(0.96f);
                return;
            case HairStyle.Short:
                Cap(1f);
                Piece(root, "Fringe", Primitive.Sphere, new Vector3(0, 0.075f, 0.06f) * s, new Vector3(0.2f, 0.08f, 0.12f) * s, color);
                return;
            case HairStyle.Quiff:
                Cap(0.99f);
                Piece(root, "Quiff", Primitive.Capsule, new Vector3(0, 0.105f, 0.06f) * s, new Vector3(0.14f, 0.15f, 0.09f) * s, color, MathUtil.FromEuler(40, 0, 0));
                return;
            case HairStyle.Bob:
                Cap(1.02f);
                Piece(root, "Bob", Primitive.Sphere, new Vector3(0, -0.02f, -0.025f) * s, new Vector3(0.26f, 0.2f, 0.23f) * s, color);
                return;
            case HairStyle.Long:
                Cap(1.02f);
                // Hangs to about -0.25, well below the chin at about -0.11; the tilt swings the
                // lower end back, off the neck.
                Piece(root, "Length", Primitive.Cube, new Vector3(0, -0.1f, -0.075f) * s, new Vector3(0.22f, 0.3f, 0.07f) * s, color, MathUtil.FromEuler(8, 0, 0));
                return;
            case HairStyle.Ponytail:
                Cap(1f);
                Piece(root, "Tie", Primitive.Sphere, new Vector3(0, 0.04f, -0.125f) * s, new Vector3(0.07f, 0.07f, 0.07f) * s, color);
                // The 15 degree tilt puts the upper end at about (0.046, -0.122), inside the tie,
                // so moving one means moving the other.
                Piece(root, "Tail", Primitive.Capsule, new Vector3(0, -0.06f, -0.15f) * s, new Vector3(0.065f, 0.22f, 0.065f) * s, color, MathUtil.FromEuler(15, 0, 0));
                return;
            case HairStyle.Bun:
                Cap(1f);
                Piece(root, "Bun", Primitive.Sphere, new Vector3(0, 0.13f, -0.06f) * s, new Vector3(0.11f, 0.1f, 0.11f) * s, color);
                return;
            case HairStyle.Pigtails:
                Cap(1f);
                // Opposite rolls swing the lower ends outwards, away from the face.
                Piece(root, "LeftTail", Primitive.Capsule, new Vector3(-0.125f, -0.03f, -0.04f) * s, new Vector3(0.07f, 0.18f, 0.07f) * s, color, MathUtil.FromEuler(0, 0, -20));
                Piece(root, "RightTail", Primitive.Capsule, new Vector3(0.125f, -0.03f, -0.04f) * s, new Vector3(0.07f, 0.18f, 0.07f) * s, color, MathUtil.FromEuler(0, 0, 20));
                return;
        }
    }
}
