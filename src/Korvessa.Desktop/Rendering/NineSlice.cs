using Korvessa.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Korvessa.Desktop.Rendering;

/// <summary>Splits a panel sprite into nine pieces: corners keep their size, edges and the middle fill the rest.</summary>
internal static class NineSlice
{
    /// <summary>
    /// Fills <paramref name="sources"/> and <paramref name="targets"/> (nine each) for drawing <paramref name="source"/>
    /// with insets <paramref name="border"/> into <paramref name="target"/>, corners scaled by <paramref name="cornerScale"/>
    /// (less when the target is too small for them). Returns how many pieces have an area.
    /// </summary>
    public static int Compute(Rectangle target, Rectangle source, Insets border, float cornerScale, Span<Rectangle> sources, Span<Rectangle> targets)
    {
        var scaleX = cornerScale;
        var scaleY = cornerScale;
        if ((border.Left + border.Right) * scaleX > target.Width && border.Left + border.Right > 0)
            scaleX = target.Width / (float)(border.Left + border.Right);
        if ((border.Top + border.Bottom) * scaleY > target.Height && border.Top + border.Bottom > 0)
            scaleY = target.Height / (float)(border.Top + border.Bottom);

        Span<int> sx = [source.Left, source.Left + border.Left, source.Right - border.Right, source.Right];
        Span<int> sy = [source.Top, source.Top + border.Top, source.Bottom - border.Bottom, source.Bottom];
        Span<int> tx = [target.Left, target.Left + (int)MathF.Round(border.Left * scaleX), target.Right - (int)MathF.Round(border.Right * scaleX), target.Right];
        Span<int> ty = [target.Top, target.Top + (int)MathF.Round(border.Top * scaleY), target.Bottom - (int)MathF.Round(border.Bottom * scaleY), target.Bottom];

        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var t = new Rectangle(tx[column], ty[row], tx[column + 1] - tx[column], ty[row + 1] - ty[row]);
                var s = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                if (t.Width <= 0 || t.Height <= 0 || s.Width <= 0 || s.Height <= 0)
                    continue;
                sources[count] = s;
                targets[count] = t;
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Covers <paramref name="target"/> with copies of <paramref name="source"/> drawn at <paramref name="scale"/>,
    /// the last row and column cut short, so a textured middle keeps its pixel size instead of smearing.
    /// </summary>
    public static void Tile(Rectangle target, Rectangle source, float scale, List<(Rectangle Target, Rectangle Source)> into)
    {
        var tw = Math.Max(1, (int)MathF.Round(source.Width * scale));
        var th = Math.Max(1, (int)MathF.Round(source.Height * scale));
        for (var y = target.Top; y < target.Bottom; y += th)
        {
            var h = Math.Min(th, target.Bottom - y);
            var sh = Math.Clamp((int)MathF.Round(h / scale), 1, source.Height);
            for (var x = target.Left; x < target.Right; x += tw)
            {
                var w = Math.Min(tw, target.Right - x);
                var sw = Math.Clamp((int)MathF.Round(w / scale), 1, source.Width);
                into.Add((new Rectangle(x, y, w, h), new Rectangle(source.X, source.Y, sw, sh)));
            }
        }
    }
}
