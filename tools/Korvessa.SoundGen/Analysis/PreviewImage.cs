/*
 * Draws a sound as an RGB byte array of fixed size and saves one or several of them as PNG. Draw
 * scales the samples to about -1 to 1 and hands the same array to DrawWave, which fills the top
 * rows, and DrawSpectrogram, which fills the rest. Both spread the whole sound over the full
 * width, so the time scale differs between pictures of sounds of different length.
 */
using Korvessa.SoundGen.Synthesis;
using StbImageWriteSharp;

namespace Korvessa.SoundGen.Analysis;

/// <summary>A picture to look at instead of listening: waveform on top, log-frequency spectrogram below.</summary>
public static class PreviewImage
{
    public const int Width = 800;
    private const int WaveHeight = 120;
    private const int SpectrumHeight = 240;
    private const int FrameSize = 1024;
    private const double LowHz = 40;
    private const double HighHz = 20000;
    private const double FloorDb = -96;

    public const int Height = WaveHeight + SpectrumHeight;

    /// <summary>The picture as RGB bytes, <see cref="Width"/> × <see cref="Height"/>.</summary>
    public static byte[] Draw(ReadOnlySpan<short> pcm)
    {
        var samples = SoundStats.ToUnit(pcm);
        var rgb = new byte[Width * Height * 3];
        DrawWave(samples, rgb);
        DrawSpectrogram(samples, rgb);
        return rgb;
    }

    public static void Save(byte[] rgb, string path) => SavePng(rgb, Height, path);

    /// <summary>Several pictures stacked top to bottom with a gap, to look at a group at once.</summary>
    public static void SaveSheet(IReadOnlyList<byte[]> pictures, string path)
    {
        const int gap = 6;
        // Each picture, the last included, has a gap below it. The white fill shows through there.
        var height = pictures.Count * (Height + gap);
        var sheet = new byte[Width * height * 3];
        Array.Fill(sheet, (byte)255);
        for (var i = 0; i < pictures.Count; i++)
            pictures[i].CopyTo(sheet, i * (Height + gap) * Width * 3);
        SavePng(sheet, height, path);
    }

    private static void SavePng(byte[] rgb, int height, string path)
    {
        using var file = File.Create(path);
        new ImageWriter().WritePng(rgb, Width, height, ColorComponents.RedGreenBlue, file);
    }

    private static void DrawWave(double[] samples, byte[] rgb)
    {
        var mid = WaveHeight / 2;
        var limit = PortableMath.DbToGain(SoundLevels.PeakLimitDb);
        for (var x = 0; x < Width; x++)
        {
            // Worked out in long, because x * samples.Length passes the int range at about 2.7
            // million samples.
            var from = (long)x * samples.Length / Width;
            // Every column covers at least one sample, so a sound shorter than the width repeats
            // samples over several columns: with 400 samples, columns 0 and 1 both show sample 0.
            var to = Math.Max(from + 1, (long)(x + 1) * samples.Length / Width);
            double lo = 0, hi = 0;
            for (var i = from; i < to && i < samples.Length; i++)
            {
                lo = Math.Min(lo, samples[i]);
                hi = Math.Max(hi, samples[i]);
            }
            var span = samples.AsSpan((int)from, (int)Math.Min(to - from, samples.Length - from));
            var rms = LevelMeter.Rms(span);
            for (var y = 0; y < WaveHeight; y++)
            {
                // Row 0 is 1.0, row 60 is 0 and row 119 is about -0.98.
                var v = (mid - y) / (double)mid;
                var (r, g, b) = v <= hi && v >= lo ? ((byte)90, (byte)200, (byte)255) : ((byte)20, (byte)24, (byte)32);
                // Later tests win: the RMS band covers the peak span, and the middle and limit
                // lines cover both. The tolerance of half a row makes each limit line land on its
                // nearest row.
                if (Math.Abs(v) <= rms) (r, g, b) = ((byte)255, (byte)230, (byte)120);
                if (y == mid || Math.Abs(Math.Abs(v) - limit) < 0.5 / mid) (r, g, b) = ((byte)120, (byte)60, (byte)60);
                Put(rgb, x, y, r, g, b);
            }
        }
    }

    private static void DrawSpectrogram(double[] samples, byte[] rgb)
    {
        var binHz = SoundLevels.SampleRate / (double)FrameSize;
        for (var x = 0; x < Width; x++)
        {
            // The frame is centred on the column's midpoint; Magnitudes fills in silence where it
            // reaches past either end.
            var centre = (int)((x + 0.5) * samples.Length / Width);
            var mags = FrequencyContent.Magnitudes(samples, centre - FrameSize / 2, FrameSize);
            for (var row = 0; row < SpectrumHeight; row++)
            {
                // Height on a log scale, taken at the row's middle. Half a row either way gives
                // the row's frequency range, so the top row ends at 20000 Hz and the bottom one
                // starts at 40 Hz.
                var fraction = 1 - (row + 0.5) / SpectrumHeight;
                var lowHz = LowHz * Math.Pow(HighHz / LowHz, fraction - 0.5 / SpectrumHeight);
                var highHz = LowHz * Math.Pow(HighHz / LowHz, fraction + 0.5 / SpectrumHeight);
                var peak = 0.0;
                // Rounding outward gives even the narrowest row a bin to read. At 44100 Hz a bin
                // is about 43 Hz wide, so the bottom row, 40 to 41 Hz, takes the louder of bins 0
                // and 1.
                for (var k = (int)(lowHz / binHz); k <= (int)Math.Ceiling(highHz / binHz) && k < mags.Length; k++)
                    peak = Math.Max(peak, mags[k]);
                // Silence is set to the floor directly, as its logarithm would be minus infinity.
                // The next line maps -96 dB to 0, -48 dB to 0.5 and 0 dB to 1.
                var db = peak > 0 ? 20 * Math.Log10(peak) : FloorDb;
                var (r, g, b) = HeatColour(Math.Clamp((db - FloorDb) / -FloorDb, 0, 1));
                Put(rgb, x, WaveHeight + row, r, g, b);
            }
        }
        // Octave marks at 100 Hz, 1 kHz and 10 kHz on the left edge.
        foreach (var hz in new[] { 100.0, 1000.0, 10000.0 })
        {
            // The inverse of the row formula above: 1000 Hz lies 0.518 of the way up, which gives
            // row 115.
            var row = (int)((1 - Math.Log(hz / LowHz) / Math.Log(HighHz / LowHz)) * SpectrumHeight);
            for (var x = 0; x < 12; x++)
                Put(rgb, x, WaveHeight + row, 255, 255, 255);
        }
    }

    /// <summary>
    /// Runs from black at 0 through blue at 1/3 and magenta-red (255, 0, 127) at 2/3 to white at 1.
    /// </summary>
    private static (byte, byte, byte) HeatColour(double v)
    {
        var r = Math.Clamp(v * 3 - 1, 0, 1);
        var g = Math.Clamp(v * 3 - 2, 0, 1);
        var b = Math.Clamp(v * 3, 0, 1) * (1 - Math.Clamp(v * 3 - 1.5, 0, 1)) + g;
        return ((byte)(r * 255), (byte)(g * 255), (byte)(Math.Clamp(b, 0, 1) * 255));
    }

    private static void Put(byte[] rgb, int x, int y, byte r, byte g, byte b)
    {
        var i = (y * Width + x) * 3;
        rgb[i] = r;
        rgb[i + 1] = g;
        rgb[i + 2] = b;
    }
}
