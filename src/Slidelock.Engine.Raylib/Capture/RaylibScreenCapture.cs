using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Raylib.Capture;

/// <summary>The window's frame as drawn so far, without alpha; read it from an end-of-frame wait.</summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    public ScreenPicture Read()
    {
        var frame = ScreenReader.Read();
        var rgba = frame.Rgba;
        var rgb = new byte[frame.Width * frame.Height * 3];
        for (int from = 0, to = 0; from < rgba.Length; from += 4, to += 3)
        {
            rgb[to] = rgba[from];
            rgb[to + 1] = rgba[from + 1];
            rgb[to + 2] = rgba[from + 2];
        }

        return new ScreenPicture(frame.Width, frame.Height, rgb);
    }
}
