/*
 * Decodes a PNG into raw pixels and measures it by colour: one pixel, the number of distinct
 * colours, the share of the commonest one, or the matches in a rectangle. Alpha is ignored
 * throughout.
 */
using StbImageSharp;

namespace Korvessa.Desktop.Tests;

/// <summary>A screenshot read back from PNG, with the few measures the window tests make.</summary>
internal sealed class Picture
{
    /// <summary>
    /// Four bytes a pixel, row by row from the top left.
    /// </summary>
    private readonly byte[] _rgba;

    private Picture(byte[] rgba, int width, int height)
    {
        _rgba = rgba;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        using var file = File.OpenRead(path);
        // Asking for RGBA whatever the PNG holds is what makes the step of four bytes valid
        // everywhere below.
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Data, image.Width, image.Height);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In a picture 1280 wide, (3, 2) starts at (2 * 1280 + 3) * 4 = 10252. x must stay
            // below Width, since a larger one lands in the next row.
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < _rgba.Length; i += 4)
            seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>The share of the picture taken by its most common colour.</summary>
    public double LargestColourShare()
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            // The three channels are packed into one integer so that equal colours share a key.
            var key = _rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts.Values.Max() / (double)(Width * Height);
    }

    /// <summary>How many pixels of a rectangle match <paramref name="test"/>.</summary>
    public int Count(int x, int y, int width, int height, Func<byte, byte, byte, bool> test)
    {
        var n = 0;
        // The right and bottom edges are excluded, and the rectangle must lie inside the picture.
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (r, g, b) = this[i, j];
                if (test(r, g, b))
                    n++;
            }
        }
        return n;
    }
}
