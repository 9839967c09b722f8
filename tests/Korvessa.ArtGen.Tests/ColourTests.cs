/*
 * Holds the art's colours to ColourRules at two points: the finished pixels of every sprite and
 * tile cell, and the hex colours in the generator's JSON data. The pixel test exempts the scene
 * palette's ramps, collected by Fixed, because the rules accept those as given. The data test has
 * no such exemption and reads its files from the checkout rather than from the fixture.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Tiles;
using Xunit;

namespace Korvessa.ArtGen.Tests;

/// <summary>The colour rules of <see cref="ColourRules"/>, checked on every generated image and every data colour.</summary>
public sealed class ColourTests(GeneratedArtFixture fx)
{
    /// <summary>The scene colours the world fixes, with every step of their ramps: the rules take them as given.</summary>
    private static HashSet<Rgba> Fixed()
    {
        var set = new HashSet<Rgba>();
        foreach (var p in ScenePalette.All)
            foreach (var hex in new[] { p.Ground, p.Accent, p.Walls, p.Shadow, p.Light })
            {
                // All five steps are added, since painted pixels can carry any of them; a palette
                // therefore contributes up to 25 colours, five ramps of five.
                var r = Ramp.From(hex);
                set.UnionWith([r.Dark, r.Mid, r.Light, r.Shine, r.Deep]);
            }
        return set;
    }

    [Fact]
    public void No_sprite_or_tile_uses_a_muddy_colour()
    {
        var exempt = Fixed();
        // Counts pixels per place and colour, so a large muddy area makes one line with a count.
        // Ordinal sorting keeps the 40 examples in the message the same from run to run.
        var found = new SortedDictionary<string, int>(StringComparer.Ordinal);
        void Scan(string where, Canvas c)
        {
            foreach (var p in c.Pixels)
            {
                var col = Rgba.FromPacked(p);
                if (ColourRules.IsMuddy(col) && !exempt.Contains(col))
                {
                    var key = $"{where} {col}";
                    found[key] = found.GetValueOrDefault(key) + 1;
                }
            }
        }
        foreach (var s in fx.Art.Book.Sprites) Scan(s.Name, s.Canvas);
        foreach (var t in fx.Art.Book.Tilesets)
            foreach (var (name, cell) in t.Cells) Scan($"tiles/{t.Name}/{name}", cell);
        Assert.True(found.Count == 0, $"{found.Count} muddy colours in use, e.g.:\n" + string.Join("\n", found.Take(40).Select(kv => $"{kv.Key} x{kv.Value}")));
    }

    [Fact]
    public void Every_colour_in_the_art_data_makes_a_three_step_ramp()
    {
        var root = Output.ArtFolders.FindRepoRoot(AppContext.BaseDirectory)!;
        var problems = new List<string>();
        // Scans the raw text for quoted six-digit hex colours instead of parsing the JSON, so a
        // colour is found under any property name; short or eight-digit forms do not match.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "tools", "Korvessa.ArtGen", "Data"), "*.json"))
            foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), "\"(#[0-9a-fA-F]{6})\""))
                if (ColourRules.RampProblem(Ramp.From(m.Groups[1].Value)) is { } why)
                    problems.Add($"{Path.GetFileName(file)} {m.Groups[1].Value}: {why}");
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }
}
