using StbImageWriteSharp;

namespace Slidelock.Engine.Raylib.Capture;

/// <summary>PNG and JPEG files from RGBA8 pixels, in managed code (raylib's own JPEG export has a fixed quality).</summary>
public static class ImageEncoding
{
    public static byte[] EncodePng(ScreenCapture capture)
    {
        ArgumentNullException.ThrowIfNull(capture);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(capture.Rgba, capture.Width, capture.Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Baseline JPEG of the RGB channels; quality on the usual 1–100 scale.</summary>
    public static byte[] EncodeJpeg(ScreenCapture capture, int quality)
    {
        ArgumentNullException.ThrowIfNull(capture);
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(quality, 100);
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(capture.Rgba, capture.Width, capture.Height, ColorComponents.RedGreenBlueAlpha, stream, quality);
        return stream.ToArray();
    }

    /// <summary>Writes a PNG, or a JPEG at the given quality when the path ends in .jpg or .jpeg.</summary>
    public static void Save(ScreenCapture capture, string path, int jpegQuality = 90)
    {
        var extension = Path.GetExtension(path);
        var bytes = extension.Equals(".jpg", StringComparison.OrdinalIgnoreCase) || extension.Equals(".jpeg", StringComparison.OrdinalIgnoreCase)
            ? EncodeJpeg(capture, jpegQuality)
            : EncodePng(capture);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, bytes);
    }
}
