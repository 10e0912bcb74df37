/*
 * Builds the whole file in memory, a fixed 44-byte header followed by the interleaved samples of
 * ClipBuffer.ToPcm16, for raylib to load as an effect or a stream.
 */
using System.Buffers.Binary;

namespace Zizudaz.Desktop;

/// <summary>A clip as a 16-bit stereo PCM WAV file.</summary>
internal static class WavFile
{
    public static byte[] Encode(ClipBuffer clip)
    {
        short[] pcm = clip.ToPcm16();
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], ClipBuffer.SampleRate);
        // Bytes per second: a frame is two channels of two bytes, so 4 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], ClipBuffer.SampleRate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], pcm[i]);
        return bytes;
    }
}
