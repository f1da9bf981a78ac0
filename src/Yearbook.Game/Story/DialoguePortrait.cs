using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>Portraits for the dialogues screen: a character's face rendered from its 3D model, close on the head.</summary>
public static class DialoguePortrait
{
    /// <summary>Soft backdrop colour behind rendered faces.</summary>
    public static readonly Rgba Backdrop = new(206, 226, 246);

    /// <summary>
    /// A portrait of a character template, the camera a little in front of the face (the model faces +Z)
    /// and looking at the middle of the head. headHeight is the height of the eyes above the model's root.
    /// </summary>
    public static Sprite FromHead(string name, Prefab model, float headHeight = 1.55f)
    {
        var sprite = new Sprite("Portrait " + name, 256, 256)
        {
            Model = model,
            ModelCameraOffset = new Vector3(0.08f, headHeight + 0.04f, 0.62f),
            ModelCameraTarget = new Vector3(0f, headHeight - 0.02f, 0f),
            ModelBackground = Backdrop,
        };
        return sprite;
    }
}
