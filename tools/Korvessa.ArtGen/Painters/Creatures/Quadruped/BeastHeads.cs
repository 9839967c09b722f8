using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Creatures.Quadruped;

/// <summary>The hand-drawn front and back heads of data/beasts.json, coloured for one beast.</summary>
public static class BeastHeads
{
    private sealed record HeadSet(int Anchor, string[] Front, string[] Back);
    private sealed record BeastFile(Dictionary<string, HeadSet> Heads);

    private static readonly BeastFile File = DataFiles.Read<BeastFile>("beasts.json");

    public static bool Has(string kind) => File.Heads.ContainsKey(kind);

    /// <summary>
    /// Stamps the head centred on <paramref name="cx"/> with its anchor row on <paramref name="cy"/>. A biting head
    /// drops its chin a row and shows the open mouth.
    /// </summary>
    public static void Stamp(Canvas c, Beast b, bool front, int cx, int cy)
    {
        var set = File.Heads[b.Kind];
        var rows = front ? set.Front : set.Back;
        var keys = new Dictionary<char, Rgba>(RampKeys.Of(b.Fur));
        foreach (var (k, v) in RampKeys.Of(b.Belly)) keys[char.ToLowerInvariant(k)] = v;
        keys['e'] = b.GlowingEyes ? Hsl.Lighten(b.Eye, 0.15) : Rgba.Outline;
        keys['n'] = Beast.Nose.Mid;
        keys['p'] = Beast.Pink.Mid; keys['P'] = Beast.Pink.Light;
        keys['t'] = b.Accent.Mid; keys['T'] = b.Accent.Shine;
        int width = rows.Max(r => r.Length), left = cx - width / 2, top = cy - set.Anchor;
        bool bite = front && b.Bite;
        var body = bite ? rows[..^1] : rows;
        new PixelGrid(body).Stamp(c, left, top, keys);
        if (!bite) return;
        var chin = rows[^1];
        int y = top + rows.Length - 1;
        for (int i = 0; i < chin.Length; i++)
        {
            if (chin[i] == '.') continue;
            bool end = i == 0 || chin[i - 1] == '.' || i == chin.Length - 1 || chin[i + 1] == '.';
            c.Set(left + i, y, end ? Beast.Tooth : Beast.Mouth);
        }
        new PixelGrid(chin).Stamp(c, left, y + 1, keys);
    }
}
