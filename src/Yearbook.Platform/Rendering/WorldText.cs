using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Text drawn in the 3D scene (signs, boards, labels, name tags): laid flat in the plane of the object's own right
/// and up axes, or turned to the camera as a billboard. Either way it is centred on
/// the object's position plus a fixed world offset, so it stays on what it labels however the view turns.
/// </summary>
public sealed class WorldText : Component
{
    /// <summary>The text.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in metres.</summary>
    public float Height { get; set; } = 0.25f;

    /// <summary>Text colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether the text turns to face the camera; otherwise it faces the object's forward.</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>World offset from the object's position to the text's centre (not turned with the view).</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Colour of the plate drawn behind the text (its board); clear for text on a board of the set.</summary>
    public Rgba Backing { get; set; } = Rgba.Clear;

    /// <summary>How much of the text and its plate shows, 0 to 1 (labels fade out of each other's way).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Where the text's centre is in the world.</summary>
    public Vector3 Centre => Transform.Position + Offset;

    /// <summary>
    /// The text's axes seen from a camera: right (the way it reads) and up, in the world. A flat text reads left
    /// to right from either side of its plane (its board hides it from behind), so it never shows mirrored.
    /// </summary>
    public void Axes(Vector3 cameraPosition, Quaternion cameraRotation, out Vector3 right, out Vector3 up)
    {
        if (Billboard)
        {
            right = Vector3.Transform(Vector3.UnitX, cameraRotation);
            up = Vector3.Transform(Vector3.UnitY, cameraRotation);
            return;
        }
        right = Transform.Right;
        up = Transform.Up;
        if (Vector3.Dot(Transform.Forward, cameraPosition - Centre) > 0) right = -right;
    }

    /// <summary>Width of a plate around a text of that width (metres), padded by a part of the line height.</summary>
    public Vector2 PlateSize(float textWidth) => new(textWidth + Height * 0.6f, Height * 1.3f);
}
