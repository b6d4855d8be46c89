using System.Numerics;

namespace Slidelock.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: a pixel rectangle (rows top to bottom, the whole texture by default) and the
/// size it has in the world, from pixels per unit or given outright.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, float pixelsPerUnit = 100f, string? name = null)
        : this(texture, 0, 0, texture.Width, texture.Height, pixelsPerUnit, name)
    {
    }

    public Sprite(Texture texture, int x, int y, int width, int height, float pixelsPerUnit = 100f, string? name = null)
        : this(texture, x, y, width, height, new Vector2(width / PositiveOrThrow(pixelsPerUnit), height / pixelsPerUnit), name)
    {
    }

    private Sprite(Texture texture, int x, int y, int width, int height, Vector2 worldSize, string? name)
    {
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
        {
            throw new ArgumentException($"sprite rectangle {x},{y} {width}×{height} lies outside its {texture.Width}×{texture.Height} texture");
        }

        if (!(worldSize.X > 0f) || !(worldSize.Y > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(worldSize), "a sprite's size must be positive");
        }

        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        WorldSize = worldSize;
        Name = name ?? texture.Name;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Width and height in world units when drawn at scale 1.</summary>
    public Vector2 WorldSize { get; }

    /// <summary>Texture coordinates of the rectangle's top-left corner, 0 to 1.</summary>
    public Vector2 UvMin => new((float)X / Texture.Width, (float)Y / Texture.Height);

    /// <summary>Texture coordinates of the rectangle's bottom-right corner, 0 to 1.</summary>
    public Vector2 UvMax => new((float)(X + Width) / Texture.Width, (float)(Y + Height) / Texture.Height);

    /// <summary>The whole texture shown at a size in world units, whatever its pixel count.</summary>
    public static Sprite WithWorldSize(Texture texture, Vector2 worldSize, string? name = null) =>
        new(texture, 0, 0, texture.Width, texture.Height, worldSize, name);

    private static float PositiveOrThrow(float pixelsPerUnit) => pixelsPerUnit > 0f
        ? pixelsPerUnit
        : throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
}
