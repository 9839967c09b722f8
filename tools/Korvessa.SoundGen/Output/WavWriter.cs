/*
 * Encodes samples as a complete WAV file in memory. The header fields sit at fixed offsets in
 * little-endian order, and the samples follow directly after them.
 */
using System.Buffers.Binary;
using Korvessa.SoundGen.Synthesis;

namespace Korvessa.SoundGen.Output;

/// <summary>Writes 16-bit PCM mono WAV: a RIFF header, a "fmt " chunk and a "data" chunk, nothing else.</summary>
public static class WavWriter
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of "fmt " chunk and 8 of "data" chunk header.
    /// </summary>
    private const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> samples)
    {
        const int channels = 1;
        // Must stay a constant, as only then does C# narrow it to the 16-bit field below without a
        // cast.
        const int blockAlign = channels * SoundLevels.BitsPerSample / 8;
        var dataSize = samples.Length * blockAlign;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 100 samples make 200 data bytes and a
        // value of 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SoundLevels.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SoundLevels.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], SoundLevels.BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        // The step of 2 bytes matches dataSize only at 16 bits per sample.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], samples[i]);
        return bytes;
    }
}
