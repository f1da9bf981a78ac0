using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>One cross-section of a loft: an ellipse round a centre, its skinning and colour.</summary>
internal readonly record struct Ring(Vector3 Centre, float Ru, float Rv, BoneMix Mix, Rgba Color);
