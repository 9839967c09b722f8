namespace Korvessa.ArtGen.Core;

/// <summary>A mutable RGBA pixel grid with the drawing operations the painters share.</summary>
public sealed class Canvas
{
    private readonly uint[] _px;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new uint[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public ReadOnlySpan<uint> Pixels => _px;

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public Rgba Get(int x, int y) => Inside(x, y) ? Rgba.FromPacked(_px[y * Width + x]) : Rgba.Clear;

    public bool IsOpaque(int x, int y) => Inside(x, y) && (_px[y * Width + x] >> 24) >= 128;

    /// <summary>Replaces a pixel (no blending).</summary>
    public void Set(int x, int y, Rgba c)
    {
        if (Inside(x, y)) _px[y * Width + x] = c.Packed;
    }

    /// <summary>Source-over blends a pixel; opaque colours simply replace.</summary>
    public void Blend(int x, int y, Rgba c)
    {
        if (!Inside(x, y) || c.A == 0) return;
        if (c.A == 255) { _px[y * Width + x] = c.Packed; return; }
        _px[y * Width + x] = Get(x, y).Under(c).Packed;
    }

    /// <summary>Sets a pixel only where something is already drawn (for shading inside a shape).</summary>
    public void Tint(int x, int y, Rgba c)
    {
        if (IsOpaque(x, y)) Set(x, y, c);
    }

    public void Fill(Rgba c) => Array.Fill(_px, c.Packed);

    public void FillRect(int x, int y, int w, int h, Rgba c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                Blend(i, j, c);
    }

    public void HLine(int x0, int x1, int y, Rgba c)
    {
        if (x1 < x0) (x0, x1) = (x1, x0);
        for (int x = x0; x <= x1; x++) Blend(x, y, c);
    }

    public void VLine(int x, int y0, int y1, Rgba c)
    {
        if (y1 < y0) (y0, y1) = (y1, y0);
        for (int y = y0; y <= y1; y++) Blend(x, y, c);
    }

    public void Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            Blend(x0, y0, c);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>A line drawn with a square pen of the given width.</summary>
    public void ThickLine(int x0, int y0, int x1, int y1, int width, Rgba c)
    {
        int off = width / 2;
        for (int oy = 0; oy < width; oy++)
            for (int ox = 0; ox < width; ox++)
                Line(x0 + ox - off, y0 + oy - off, x1 + ox - off, y1 + oy - off, c);
    }

    /// <summary>Fills an axis-aligned ellipse centred on (cx, cy) with radii rx, ry (half-pixel centres allowed).</summary>
    public void FillEllipse(double cx, double cy, double rx, double ry, Rgba c)
    {
        ForEllipse(cx, cy, rx, ry, (x, y, _, _) => Blend(x, y, c));
    }

    /// <summary>
    /// Fills an ellipse shaded as a lit dome: light from the top left, three ramp steps plus an optional highlight.
    /// <paramref name="bias"/> moves every pixel towards light (positive) or shadow (negative).
    /// </summary>
    public void ShadedEllipse(double cx, double cy, double rx, double ry, Ramp ramp, double bias = 0, bool shine = true)
    {
        ForEllipse(cx, cy, rx, ry, (x, y, nx, ny) => Set(x, y, ramp[Shade.Dome(nx, ny, bias, shine)]));
    }

    public void ForEllipse(double cx, double cy, double rx, double ry, Action<int, int, double, double> visit)
    {
        if (rx <= 0 || ry <= 0) return;
        int x0 = (int)Math.Floor(cx - rx), x1 = (int)Math.Ceiling(cx + rx);
        int y0 = (int)Math.Floor(cy - ry), y1 = (int)Math.Ceiling(cy + ry);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                double nx = (x + 0.5 - cx) / rx, ny = (y + 0.5 - cy) / ry;
                if (nx * nx + ny * ny <= 1.0) visit(x, y, nx, ny);
            }
    }

    /// <summary>Fills a polygon (even-odd rule, pixel centres).</summary>
    public void FillPolygon(IReadOnlyList<(double X, double Y)> pts, Rgba c) => ForPolygon(pts, (x, y) => Blend(x, y, c));

    public void ForPolygon(IReadOnlyList<(double X, double Y)> pts, Action<int, int> visit)
    {
        double minY = pts.Min(p => p.Y), maxY = pts.Max(p => p.Y);
        var xs = new List<double>();
        for (int y = (int)Math.Floor(minY); y <= (int)Math.Ceiling(maxY); y++)
        {
            double sy = y + 0.5;
            xs.Clear();
            for (int i = 0; i < pts.Count; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Count];
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                    xs.Add(a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            xs.Sort();
            for (int k = 0; k + 1 < xs.Count; k += 2)
                for (int x = (int)Math.Ceiling(xs[k] - 0.5); x <= (int)Math.Floor(xs[k + 1] - 0.5); x++)
                    visit(x, y);
        }
    }

    /// <summary>Draws <paramref name="src"/> with its top-left at (dx, dy), optionally mirrored.</summary>
    public void Blit(Canvas src, int dx, int dy, bool flipX = false)
    {
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
            {
                var c = src.Get(flipX ? src.Width - 1 - x : x, y);
                if (c.A != 0) Blend(dx + x, dy + y, c);
            }
    }

    /// <summary>Replaces every opaque pixel's colour through <paramref name="map"/> (palette swaps).</summary>
    public void Recolor(Func<Rgba, Rgba> map)
    {
        for (int i = 0; i < _px.Length; i++)
            if ((_px[i] >> 24) != 0) _px[i] = map(Rgba.FromPacked(_px[i])).Packed;
    }

    /// <summary>Clears pixels where <paramref name="mask"/> (aligned at 0,0) is opaque.</summary>
    public void Erase(Canvas mask, int dx = 0, int dy = 0)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (mask.IsOpaque(x - dx, y - dy)) _px[y * Width + x] = 0;
    }

    public Canvas Clone()
    {
        var c = new Canvas(Width, Height);
        _px.CopyTo(c._px, 0);
        return c;
    }

    public Canvas FlipX()
    {
        var c = new Canvas(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                c._px[y * Width + x] = _px[y * Width + (Width - 1 - x)];
        return c;
    }

    /// <summary>
    /// The 1-pixel outline pass: every clear pixel touching an opaque one (4-neighbourhood) becomes <paramref name="color"/>.
    /// </summary>
    public void Outline(Rgba? color = null)
    {
        var oc = (color ?? Rgba.Outline).Packed;
        var src = (uint[])_px.Clone();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if ((src[y * Width + x] >> 24) >= 128) continue;
                bool near = (x > 0 && (src[y * Width + x - 1] >> 24) >= 128)
                    || (x < Width - 1 && (src[y * Width + x + 1] >> 24) >= 128)
                    || (y > 0 && (src[(y - 1) * Width + x] >> 24) >= 128)
                    || (y < Height - 1 && (src[(y + 1) * Width + x] >> 24) >= 128);
                if (near) _px[y * Width + x] = oc;
            }
    }

    /// <summary>Nearest-neighbour scale by a real factor.</summary>
    public Canvas Scale(double factor)
    {
        int w = Math.Max(1, (int)Math.Round(Width * factor)), h = Math.Max(1, (int)Math.Round(Height * factor));
        var c = new Canvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                c._px[y * w + x] = _px[Math.Min(Height - 1, (int)(y / factor)) * Width + Math.Min(Width - 1, (int)(x / factor))];
        return c;
    }

    /// <summary>Scale2x (EPX): doubles the size while keeping diagonals smooth, so big creatures keep crisp edges.</summary>
    public Canvas Scale2x()
    {
        var c = new Canvas(Width * 2, Height * 2);
        uint P(int x, int y) => _px[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                uint p = P(x, y), a = P(x, y - 1), b = P(x + 1, y), cc = P(x - 1, y), d = P(x, y + 1);
                uint e0 = p, e1 = p, e2 = p, e3 = p;
                if (cc == a && cc != d && a != b) e0 = a;
                if (a == b && a != cc && b != d) e1 = b;
                if (d == cc && d != b && cc != a) e2 = cc;
                if (b == d && b != a && d != cc) e3 = d;
                c._px[(2 * y) * c.Width + 2 * x] = e0;
                c._px[(2 * y) * c.Width + 2 * x + 1] = e1;
                c._px[(2 * y + 1) * c.Width + 2 * x] = e2;
                c._px[(2 * y + 1) * c.Width + 2 * x + 1] = e3;
            }
        return c;
    }

    /// <summary>The smallest rectangle holding every non-clear pixel, or null when the canvas is empty.</summary>
    public (int X, int Y, int W, int H)? Bounds()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if ((_px[y * Width + x] >> 24) != 0)
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    if (y > maxY) maxY = y;
                }
        return maxX < 0 ? null : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    public Canvas Crop(int x, int y, int w, int h)
    {
        var c = new Canvas(w, h);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                c._px[j * w + i] = Inside(x + i, y + j) ? _px[(y + j) * Width + x + i] : 0;
        return c;
    }

    /// <summary>Bytes in R, G, B, A order, row by row (what the PNG writer takes).</summary>
    public byte[] ToRgbaBytes()
    {
        var bytes = new byte[_px.Length * 4];
        for (int i = 0; i < _px.Length; i++)
        {
            uint p = _px[i];
            bytes[i * 4] = (byte)p;
            bytes[i * 4 + 1] = (byte)(p >> 8);
            bytes[i * 4 + 2] = (byte)(p >> 16);
            bytes[i * 4 + 3] = (byte)(p >> 24);
        }
        return bytes;
    }

    public bool SamePixels(Canvas other) => Width == other.Width && Height == other.Height && _px.AsSpan().SequenceEqual(other._px);

    public ulong PixelHash()
    {
        ulong h = 14695981039346656037UL ^ (ulong)Width ^ ((ulong)Height << 20);
        foreach (var p in _px) { h ^= p; h *= 1099511628211UL; }
        return h;
    }
}
