/*
 * Lays out a fixed 44-byte header followed by the clip's samples, all little-endian, in one array
 * sized up front.
 */
using System.Buffers.Binary;
using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>RIFF WAVE, PCM 16-bit mono: the form the audio backend loads from memory.</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static byte[] Encode(SoundClip clip)
    {
        int dataBytes = clip.Samples.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field, 8 bytes: 11025 samples make 22050
        // data bytes, so 22086 is written here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        // The format chunk is 16 bytes long; the two fields after it mark uncompressed PCM and one
        // channel.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, then bytes per frame; both hold only for mono 16-bit and must change
        // together with the channel count or sample width.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * sizeof(short))..], clip.Samples[i]);
        }

        return bytes;
    }

    /// <summary>
    /// Copies exactly four characters, one byte each, so a tag must be ASCII and padded, as "fmt "
    /// is.
    /// </summary>
    private static void WriteTag(Span<byte> target, int offset, string tag)
    {
        for (int i = 0; i < 4; i++)
        {
            target[offset + i] = (byte)tag[i];
        }
    }
}
