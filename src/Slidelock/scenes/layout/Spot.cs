using System.Numerics;

namespace Slidelock.Scenes.Layout;

/// <summary>
/// Where a widget sits: anchored at one point of its parent (its pivot on that same point), moved by an offset, at a
/// size, in reference pixels (1280×720).
/// </summary>
public readonly record struct Spot(Vector2 Anchor, Vector2 Offset, Vector2 Size);
