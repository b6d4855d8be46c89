namespace Slidelock.Engine.Rendering;

/// <summary>An RGBA8 picture made in code (camouflage, stipple, sprites). Rows run top to bottom.</summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[] rgba, string name = "texture")
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("texture size does not match its pixel data");
        }

        Width = width;
        Height = height;
        Rgba = rgba;
        Name = name;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Bumped when the pixels are rewritten, so a backend re-uploads.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
