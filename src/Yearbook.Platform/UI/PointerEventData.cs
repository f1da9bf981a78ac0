using System.Numerics;

namespace Yearbook.Platform;

/// <summary>What a pointer event carries: where the pointer is and how far it moved since the last event.</summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 Delta);
