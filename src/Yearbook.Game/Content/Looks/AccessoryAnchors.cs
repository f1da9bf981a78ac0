using Yearbook.Platform;

namespace Yearbook.Game.Content.Looks;

/// <summary>The points of a character rig that looks hang on.</summary>
/// <param name="HeadTop">Crown of the head: hats and hair styles.</param>
/// <param name="NoseBridge">Between the eyes, on the face: glasses.</param>
/// <param name="Neck">Base of the neck: necklaces.</param>
/// <param name="Ears">Ear lobes: earrings.</param>
/// <param name="Wrist">The wrist that wears bracelets.</param>
/// <param name="Hair">The rig's own hair, hidden once a hair style is put on; may be absent.</param>
public sealed record AccessoryAnchors(
    Transform HeadTop, Transform NoseBridge, Transform Neck, Transform[] Ears, Transform Wrist, SceneObject? Hair);
