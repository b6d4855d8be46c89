/*
 * Immutable rectangle stored as its lower-left corner and size, from which the other corner,
 * centre, scaling and overlap are computed on demand.
 */
using System.Numerics;

namespace Slidelock.Engine.Widgets;

/// <summary>An axis-aligned rectangle with the origin at the bottom left, y up.</summary>
public readonly record struct WidgetRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Edges are inclusive, so neighbouring rectangles both contain their shared border.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public WidgetRect Scaled(float scale) => new(X * scale, Y * scale, Width * scale, Height * scale);

    public WidgetRect Intersect(WidgetRect other)
    {
        var minX = MathF.Max(X, other.X);
        var minY = MathF.Max(Y, other.Y);
        var maxX = MathF.Min(X + Width, other.X + other.Width);
        var maxY = MathF.Min(Y + Height, other.Y + other.Height);
        // Disjoint rectangles get zero size instead of a negative one: X spans 0 to 10 and 20 to
        // 25 give minX 20, maxX 10, width 0.
        return new WidgetRect(minX, minY, MathF.Max(0, maxX - minX), MathF.Max(0, maxY - minY));
    }
}
