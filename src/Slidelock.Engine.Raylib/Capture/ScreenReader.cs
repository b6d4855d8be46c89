using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Capture;

/// <summary>Reads the frame drawn so far (call it after drawing and before the frame is shown).</summary>
internal static class ScreenReader
{
    public static unsafe ScreenCapture Read()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);

            // The window's alpha is whatever blending left there; a picture of the screen is opaque.
            for (var i = 3; i < rgba.Length; i += 4)
            {
                rgba[i] = 255;
            }

            return new ScreenCapture(image.Width, image.Height, rgba);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
