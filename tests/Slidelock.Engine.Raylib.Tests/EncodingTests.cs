/*
 * Checks the host's WAV, PNG and JPEG writers. WAV and PNG bytes go back through raylib's loaders
 * and must return the same samples and pixels; JPEG loses detail, so its markers, first
 * quantisation step and file size are checked instead. The image tests draw their input from
 * Picture, which gives the same pixels on every run. What raylib loads lives in native memory, so
 * each test copies it out before the finally block unloads it.
 */
using Raylib_cs;
using Slidelock.Engine.Raylib.Capture;
using Slidelock.Engine.Raylib.Sound;

namespace Slidelock.Engine.Raylib.Tests;

/// <summary>Files the host writes, read back by raylib's own loaders.</summary>
public sealed class EncodingTests
{
    [Fact]
    public unsafe void A_clip_as_wav_loads_in_raylib_with_its_rate_length_and_samples()
    {
        // Both ends of the 16-bit range are included, so clipping or a lost sign would show.
        short[] samples = [0, 1000, -1000, short.MaxValue, short.MinValue, 12345, -5];
        var bytes = WavFile.Encode(samples, 22050);

        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", bytes);
        try
        {
            Assert.True(Raylib_cs.Raylib.IsWaveValid(wave));
            Assert.Equal(22050u, wave.SampleRate);
            Assert.Equal(1u, wave.Channels);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal((uint)samples.Length, wave.SampleCount);
            var pcm = new ReadOnlySpan<short>(wave.Data, samples.Length);
            Assert.Equal(samples, pcm.ToArray());
        }
        finally
        {
            Raylib_cs.Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public unsafe void A_png_of_a_capture_decodes_to_the_same_pixels()
    {
        // Unequal, odd sides reveal swapped dimensions or padded rows.
        var capture = Picture(37, 19);
        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", ImageEncoding.EncodePng(capture));
        try
        {
            Assert.Equal((37, 19), (image.Width, image.Height));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            Assert.Equal(capture.Rgba, new ReadOnlySpan<byte>(image.Data, capture.Rgba.Length).ToArray());
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The usual scaling gives 200 - 2 × 75 = 50% of 16, so 8; quality 90 gives 20%, 3.2 cut to 3;
    /// below 50 it is 5000 / 25 = 200%, so 32.
    /// </summary>
    [Theory]
    [InlineData(75, 8)]
    [InlineData(90, 3)]
    [InlineData(25, 32)]
    public void A_jpeg_carries_the_quantisation_of_its_quality(int quality, int firstLumaStep)
    {
        var jpeg = ImageEncoding.EncodeJpeg(Picture(64, 48), quality);

        // A JPEG opens with the start-of-image marker and closes with the end-of-image marker.
        Assert.Equal([0xFF, 0xD8], jpeg[..2]);
        Assert.Equal([0xFF, 0xD9], jpeg[^2..]);

        // The first table's first entry is the DC step: 16 scaled by the quality, as every baseline encoder does.
        var dqt = IndexOf(jpeg, 0xFF, 0xDB);
        // Index 0 holds the start marker and -1 means not found, so a real table lies above 0.
        Assert.True(dqt > 0);
        // Skips two marker bytes, two length bytes and one byte of precision and table number.
        Assert.Equal(firstLumaStep, jpeg[dqt + 5]);
    }

    [Fact]
    public void A_lower_quality_makes_a_smaller_file()
    {
        var picture = Picture(128, 96);
        Assert.True(ImageEncoding.EncodeJpeg(picture, 75).Length < ImageEncoding.EncodeJpeg(picture, 95).Length);
    }

    private static ScreenCapture Picture(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows run one after another, four bytes a pixel: at width 37, x = 2, y = 1 starts
                // at (37 + 2) × 4 = 156.
                var i = ((y * width) + x) * 4;
                rgba[i] = (byte)(x * 255 / width);
                rgba[i + 1] = (byte)(y * 255 / height);
                // The product wraps, so 20 × 13 = 260 is stored as 4, giving blue a less regular
                // pattern than the two ramps.
                rgba[i + 2] = (byte)((x * y) % 256);
                rgba[i + 3] = 255;
            }
        }

        return new ScreenCapture(width, height, rgba);
    }

    private static int IndexOf(byte[] data, byte a, byte b)
    {
        // Stops one short of the end so that the pair fits; an array of under two bytes gives -1.
        for (var i = 0; i + 1 < data.Length; i++)
        {
            if (data[i] == a && data[i + 1] == b)
            {
                return i;
            }
        }

        return -1;
    }
}
