namespace Yearbook.Platform;

/// <summary>Text drawn in the 3D scene at the object's place, facing the camera (signs, boards, markers).</summary>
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
}
