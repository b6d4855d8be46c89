using Slidelock.Engine.Platform;
using Slidelock.Engine.Rendering;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Slidelock.Shell;

/// <summary>The shared picture as a JPEG file, and a small copy of such a file for the share sheet.</summary>
public static class SharePictures
{
    private const int MaxFileBytes = 64 << 20;

    private const int MaxNameAttempts = 1000;

    /// <summary>
    /// Writes the picture to a file of its own: "STAMP.jpg", or "STAMP-2.jpg", "STAMP-3.jpg"… when shares fall in the
    /// same second. The bytes go to a temporary file beside it first, flushed to the disk, and only a whole picture
    /// takes its name, by a move that never replaces what is there (an earlier picture, a link under its name): a full
    /// disk or a crash never leaves an empty or cut-off picture, and a write that fails removes its temporary file.
    /// </summary>
    /// <returns>The path written.</returns>
    public static string SaveNew(string folder, string stamp, byte[] jpeg) =>
        SaveNew(folder, stamp, jpeg, static (stream, bytes) => stream.Write(bytes));

    internal static string SaveNew(string folder, string stamp, byte[] jpeg, Action<FileStream, byte[]> write)
    {
        ArgumentNullException.ThrowIfNull(jpeg);
        ArgumentNullException.ThrowIfNull(write);

        // Hidden, and named by this process, so no picture list takes it and no other copy of the game writes it.
        var temporary = Path.Combine(folder, string.Create(System.Globalization.CultureInfo.InvariantCulture, $".{stamp}.{Environment.ProcessId}.jpg.tmp"));
        try
        {
            using (var stream = CreateNew(temporary))
            {
                write(stream, jpeg);
                stream.Flush(flushToDisk: true);
            }

            for (var attempt = 1; ; attempt++)
            {
                var suffix = attempt == 1 ? "" : "-" + attempt.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var path = Path.Combine(folder, stamp + suffix + ".jpg");
                try
                {
                    File.Move(temporary, path, overwrite: false);
                    return path;
                }
                catch (IOException) when (attempt < MaxNameAttempts && (Path.Exists(path) || new FileInfo(path).LinkTarget is not null))
                {
                }
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Created new; a file left under the name by a run of this id that was cut short is removed first.</summary>
    private static FileStream CreateNew(string temporary)
    {
        try
        {
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null)
        {
            File.Delete(temporary);
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write has failed already; that failure is the one to report.
        }
    }

    /// <summary>Baseline JPEG of the picture; quality on the encoder's scale of 1 to 100.</summary>
    public static byte[] EncodeJpeg(ScreenPicture picture, int quality)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(quality, 100);
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(picture.Rgb, picture.Width, picture.Height, WriteComponents.RedGreenBlue, stream, quality);
        return stream.ToArray();
    }

    /// <summary>
    /// The picture in a file, shrunk by a whole factor to fit within the size; written into <paramref name="reuse"/>
    /// when that has the same size, so showing one picture after another does not pile up textures.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is too large or not a picture.</exception>
    public static Texture LoadPreview(string path, int maxWidth, int maxHeight, Texture? reuse)
    {
        var outcome = RegularFile.TryRead(path, MaxFileBytes, out var bytes);
        if (outcome != FileReadOutcome.Read)
        {
            throw new InvalidDataException(outcome switch
            {
                FileReadOutcome.Missing => $"{path} is gone",
                FileReadOutcome.TooLarge => $"{path} is more than {MaxFileBytes} bytes, more than a picture of the screen should be",
                _ => $"{path} is not a regular file",
            });
        }

        StbImageSharp.ImageResult image;
        try
        {
            image = StbImageSharp.ImageResult.FromMemory(bytes, ReadComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not IOException and not UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path} is not a picture: {e.Message}", e);
        }

        var factor = Math.Max(1, (int)Math.Ceiling(Math.Max((double)image.Width / maxWidth, (double)image.Height / maxHeight)));
        var width = Math.Max(1, image.Width / factor);
        var height = Math.Max(1, image.Height / factor);
        var texture = reuse is not null && reuse.Width == width && reuse.Height == height
            ? reuse
            : new Texture(width, height, new byte[width * height * 4], "shared picture");
        Shrink(image.Data, image.Width, factor, texture);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Each output pixel is the mean of a factor × factor block.</summary>
    private static void Shrink(byte[] rgba, int sourceWidth, int factor, Texture into)
    {
        var output = into.Rgba;
        var block = factor * factor;
        for (var y = 0; y < into.Height; y++)
        {
            for (var x = 0; x < into.Width; x++)
            {
                int r = 0, g = 0, b = 0;
                for (var dy = 0; dy < factor; dy++)
                {
                    var row = (((y * factor) + dy) * sourceWidth) + (x * factor);
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var i = (row + dx) * 4;
                        r += rgba[i];
                        g += rgba[i + 1];
                        b += rgba[i + 2];
                    }
                }

                var o = ((y * into.Width) + x) * 4;
                output[o] = (byte)(r / block);
                output[o + 1] = (byte)(g / block);
                output[o + 2] = (byte)(b / block);
                output[o + 3] = 255;
            }
        }
    }
}
