/*
 * Reads a RIFF/WAVE byte array into its format fields and 16-bit samples, throwing FormatException
 * when the structure checks fail. Parse checks the header, then walks the chunks one after
 * another, keeping "fmt " and "data" and stepping over other kinds. The two are joined only at the
 * end, so they may come in either order.
 */
using System.Buffers.Binary;
using System.Text;

namespace Korvessa.SoundGen.Tests;

/// <summary>A WAV reader written apart from the generator's writer, so the two check each other.</summary>
internal sealed record WavFile(int Format, int Channels, int SampleRate, int ByteRate, int BlockAlign, int BitsPerSample, short[] Samples)
{
    public static WavFile Parse(byte[] bytes)
    {
        string Tag(int at) => Encoding.ASCII.GetString(bytes, at, 4);
        if (bytes.Length < 12 || Tag(0) != "RIFF" || Tag(8) != "WAVE")
            throw new FormatException("not a RIFF/WAVE file");
        // The size field leaves out the 8 bytes of the tag and the field itself, so it must equal
        // the file length minus 8.
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != bytes.Length - 8)
            throw new FormatException("RIFF size does not match the file length");

        WavFile? format = null;
        short[]? samples = null;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (size < 0 || at + 8 + size > bytes.Length)
                throw new FormatException($"chunk {Tag(at)} runs past the end");
            var body = bytes.AsSpan(at + 8, size);
            switch (Tag(at))
            {
                case "fmt ":
                    // Fields sit at fixed byte offsets, so a chunk shorter than 16 bytes makes a
                    // read or slice throw. The samples stay empty here until the final join.
                    format = new WavFile(
                        BinaryPrimitives.ReadInt16LittleEndian(body),
                        BinaryPrimitives.ReadInt16LittleEndian(body[2..]),
                        BinaryPrimitives.ReadInt32LittleEndian(body[4..]),
                        BinaryPrimitives.ReadInt32LittleEndian(body[8..]),
                        BinaryPrimitives.ReadInt16LittleEndian(body[12..]),
                        BinaryPrimitives.ReadInt16LittleEndian(body[14..]),
                        []);
                    break;
                case "data":
                    if (size % 2 != 0)
                        throw new FormatException("odd data size for 16-bit samples");
                    samples = new short[size / 2];
                    for (var i = 0; i < samples.Length; i++)
                        samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                    break;
            }
            // RIFF pads odd-sized chunks to an even length without counting the pad byte. A chunk
            // at 36 with size 5 is followed by one at 36 + 8 + 5 + 1 = 50.
            at += 8 + size + (size & 1);
        }
        if (format is null || samples is null)
            throw new FormatException("missing fmt or data chunk");
        return format with { Samples = samples };
    }
}
