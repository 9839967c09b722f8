namespace Korvessa.ArtGen.Core;

/// <summary>
/// Hand-authored pixel patterns: rows of characters, each mapped to a colour ('.' and ' ' are clear).
/// Faces, hands, leaves and small details read better drawn than computed.
/// </summary>
public sealed class PixelGrid
{
    private readonly string[] _rows;

    public PixelGrid(params string[] rows)
    {
        _rows = rows;
        Width = rows.Max(r => r.Length);
        Height = rows.Length;
    }

    public int Width { get; }
    public int Height { get; }

    public void Stamp(Canvas c, int x, int y, IReadOnlyDictionary<char, Rgba> colors, bool flipX = false)
    {
        for (int j = 0; j < Height; j++)
        {
            var row = _rows[j];
            for (int i = 0; i < row.Length; i++)
            {
                char ch = row[i];
                if (ch == '.' || ch == ' ') continue;
                if (!colors.TryGetValue(ch, out var col)) continue;
                int px = flipX ? x + Width - 1 - i : x + i;
                c.Blend(px, y + j, col);
            }
        }
    }
}

/// <summary>Colours for patterns painted in one material: S shine, L light, M mid, D shadow, X deep shadow.</summary>
public static class RampKeys
{
    public static IReadOnlyDictionary<char, Rgba> Of(Ramp r) => new Dictionary<char, Rgba>
    {
        ['S'] = r.Shine, ['L'] = r.Light, ['M'] = r.Mid, ['D'] = r.Dark, ['X'] = r.Deep,
    };
}
