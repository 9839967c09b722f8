/*
 * Holds a picture as one array of packed 0xAABBGGRR pixels, row by row, and draws on it with hard
 * edges and no blending. Every drawing method goes through the indexer, which ignores writes
 * outside the picture and reads 0 there, so shapes may cross the edges. Outlining depends on what
 * is already drawn and therefore comes after the shapes it should surround.
 */
using StbImageWriteSharp;

namespace Korvessa.DemoArt;

/// <summary>An RGBA picture with the few drawing operations the placeholder art needs.</summary>
internal sealed class Pixels(int width, int height)
{
    public const uint Outline = 0xff24141b; // #1b1424 as 0xAABBGGRR

    private readonly uint[] _data = new uint[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>"#rrggbb" or "#rrggbbaa" as a packed pixel.</summary>
    public static uint Hex(string hex)
    {
        // Six digits gain an opaque alpha, then the bytes are reversed: "#f0c090" becomes
        // 0xf0c090ff and is returned as 0xff90c0f0.
        var s = hex.TrimStart('#');
        var v = Convert.ToUInt32(s, 16);
        if (s.Length == 6)
            v = (v << 8) | 0xff;
        var r = (v >> 24) & 0xff;
        var g = (v >> 16) & 0xff;
        var b = (v >> 8) & 0xff;
        var a = v & 0xff;
        return (a << 24) | (b << 16) | (g << 8) | r;
    }

    public uint this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height ? _data[y * Width + x] : 0;
        set
        {
            if (x >= 0 && y >= 0 && x < Width && y < Height)
                _data[y * Width + x] = value;
        }
    }

    public void Rect(int x, int y, int w, int h, uint colour)
    {
        for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++)
                this[i, j] = colour;
    }

    public void Ellipse(float cx, float cy, float rx, float ry, uint colour)
    {
        for (var j = (int)(cy - ry - 1); j <= (int)(cy + ry + 1); j++)
        {
            for (var i = (int)(cx - rx - 1); i <= (int)(cx + rx + 1); i++)
            {
                // Tests the pixel's centre, hence the half, against the unit circle after scaling
                // by the radii, which must not be zero.
                var dx = (i + 0.5f - cx) / rx;
                var dy = (j + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f)
                    this[i, j] = colour;
            }
        }
    }

    /// <summary>Draws the 1-pixel dark outline around every opaque shape of a region.</summary>
    public void OutlineRegion(int x, int y, int w, int h)
    {
        // Pixels are collected first and painted afterwards; painting at once would make new
        // outline pixels count as opaque and spread the line.
        var add = new List<(int, int)>();
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                // Any pixel with some alpha is left alone, but only fully opaque neighbours inside
                // the region cause an outline.
                if ((this[i, j] >> 24) != 0)
                    continue;
                if (Inside(i - 1, j) || Inside(i + 1, j) || Inside(i, j - 1) || Inside(i, j + 1))
                    add.Add((i, j));
            }
        }
        foreach (var (i, j) in add)
            this[i, j] = Outline;

        bool Inside(int i, int j) => i >= x && j >= y && i < x + w && j < y + h && (this[i, j] >> 24) == 0xff;
    }

    /// <summary>Copies another picture in at (x, y).</summary>
    public void Blit(Pixels source, int x, int y)
    {
        // Transparent source pixels are copied as well and erase what was beneath them.
        for (var j = 0; j < source.Height; j++)
            for (var i = 0; i < source.Width; i++)
                this[x + i, y + j] = source[i, j];
    }

    /// <summary>A copy mirrored left to right.</summary>
    public Pixels Mirrored()
    {
        var m = new Pixels(Width, Height);
        for (var j = 0; j < Height; j++)
            for (var i = 0; i < Width; i++)
                m[Width - 1 - i, j] = this[i, j];
        return m;
    }

    public void SavePng(string path)
    {
        var bytes = new byte[_data.Length * 4];
        // On a little-endian machine the packed pixels lie in memory as R, G, B, A, the order the
        // PNG writer is told to expect.
        Buffer.BlockCopy(_data, 0, bytes, 0, bytes.Length);
        using var file = File.Create(path);
        new ImageWriter().WritePng(bytes, Width, Height, ColorComponents.RedGreenBlueAlpha, file);
    }
}
