namespace Slidelock.Engine.Platform;

/// <summary>A picture of the screen: 24-bit RGB rows from top to bottom, no alpha.</summary>
public sealed class ScreenPicture
{
    public ScreenPicture(int width, int height, byte[] rgb)
    {
        if (width <= 0 || height <= 0 || rgb.Length != width * height * 3)
        {
            throw new ArgumentException($"a {width}×{height} picture needs {width * height * 3} bytes, not {rgb.Length}");
        }

        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgb { get; }
}
