/*
 * Tests the drawing and packing primitives on small canvases built here, without the generated
 * art. The packing test uses seeded random sprites and checks the pages for overlap, pivots and
 * lost pixels. The others check the outline, the lightness order of ramps and the match between
 * neighbouring transition cells on fixed inputs.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Packing;
using Xunit;

namespace Korvessa.ArtGen.Tests;

public sealed class CoreTests
{
    [Theory]
    [InlineData(1UL, 40)]
    [InlineData(2UL, 400)]
    [InlineData(3UL, 1500)]
    public void Packed_sprites_never_overlap_and_keep_their_pivot_inside(ulong seed, int count)
    {
        var rng = new Rng(seed);
        var sprites = new List<SpriteArt>();
        for (int i = 0; i < count; i++)
        {
            var c = new Canvas(rng.Int(4, 60), rng.Int(4, 60));
            int w = rng.Int(1, c.Width), h = rng.Int(1, c.Height);
            // The index is spread over red and green, so sprite 300 gets (44, 1, 7). Each sprite
            // thus has its own colour, and a pixel taken from the wrong sprite shows up in the
            // comparison below.
            c.FillRect(rng.Int(0, c.Width - w + 1), rng.Int(0, c.Height - h + 1), w, h, new Rgba((byte)i, (byte)(i >> 8), 7));
            // The pivot sits on the bottom row at a random column, so it often lies outside the
            // drawn rectangle; the packed frame must still include it.
            sprites.Add(new SpriteArt("t", $"s{i}", c, rng.Int(0, c.Width), c.Height - 1, null, true));
        }
        var pages = AtlasPacker.Pack("t", sprites);
        foreach (var page in pages)
        {
            var taken = new bool[page.Image.Width, page.Image.Height];
            // Sprites that share one identical rectangle are grouped and counted once, so sharing
            // a place is allowed and only partly overlapping rectangles fail.
            foreach (var rect in page.Sprites.GroupBy(s => (s.X, s.Y, s.W, s.H)).Select(g => g.Key))
                for (int y = rect.Y; y < rect.Y + rect.H; y++)
                    for (int x = rect.X; x < rect.X + rect.W; x++)
                    {
                        Assert.False(taken[x, y], $"overlap at {x},{y}");
                        taken[x, y] = true;
                    }
            Assert.All(page.Sprites, s => Assert.True(s.PivotX >= 0 && s.PivotX < s.W && s.PivotY >= 0 && s.PivotY < s.H, s.Name));
        }
        // every drawn pixel survives packing at its pivot-relative place
        var where = pages.SelectMany(p => p.Sprites.Select(s => (p, s))).ToDictionary(t => t.s.Name);
        foreach (var art in sprites)
        {
            var (page, s) = where[art.Name];
            for (int y = 0; y < art.Canvas.Height; y++)
                for (int x = 0; x < art.Canvas.Width; x++)
                {
                    var c = art.Canvas.Get(x, y);
                    if (c.IsClear) continue;
                    // Positions are compared relative to the pivot because packing may trim clear
                    // margins. With art pivot (12,20) and a packed frame at (100,50) with pivot
                    // (4,12), canvas pixel (10,15) must be at (102,57).
                    Assert.Equal(c, page.Image.Get(s.X + s.PivotX + (x - art.PivotX), s.Y + s.PivotY + (y - art.PivotY)));
                }
        }
    }

    [Fact]
    public void Outline_rings_the_shape_with_the_outline_colour_and_leaves_the_shape_alone()
    {
        var c = new Canvas(7, 7);
        c.FillRect(2, 2, 3, 3, Rgba.Hex("#ff0000"));
        c.Set(3, 3, Rgba.Hex("#00ff00"));
        c.Outline();
        // The square covers 2 to 4 on both axes, so (1,3) and (3,5) are the clear pixels directly
        // left of it and below it.
        Assert.Equal(Rgba.Outline, c.Get(1, 3));
        Assert.Equal(Rgba.Outline, c.Get(3, 5));
        Assert.True(c.Get(1, 1).IsClear, "diagonal corners stay clear (4-neighbourhood)");
        Assert.Equal(Rgba.Hex("#00ff00"), c.Get(3, 3));
        Assert.Equal(Rgba.Hex("#ff0000"), c.Get(2, 2));
    }

    [Fact]
    public void Ramps_run_dark_to_light_without_losing_the_base_colour()
    {
        foreach (var hex in new[] { "#7bbf5a", "#e8b48a", "#3a3440", "#e8f2fa", "#a8322d" })
        {
            var r = Ramp.From(hex);
            static double L(Rgba c) => Hsl.FromRgb(c).L;
            Assert.Equal(Rgba.Hex(hex), r.Mid);
            // Light and Shine may be equally light, but the steps from Dark to Light must rise
            // strictly.
            Assert.True(L(r.Dark) < L(r.Mid) && L(r.Mid) < L(r.Light) && L(r.Light) <= L(r.Shine), hex);
        }
    }

    [Fact]
    public void Neighbouring_transition_cells_meet_without_a_seam()
    {
        // cell A (mask: east corners covered) sits west of cell B (mask: west corners covered):
        // along their shared edge both see the upper kind, so A's last column and B's first match in coverage
        var a = new Canvas(32, 32); a.Fill(Rgba.Hex("#ff0000"));
        var b = new Canvas(32, 32); b.Fill(Rgba.Hex("#0000ff"));
        var ra = Ramp.From("#ff0000"); var rb = Ramp.From("#0000ff");
        // Bits 2 and 8 are the east corners, 1 and 4 the west ones. Everything but the mask is the
        // same in both calls, so a difference at the seam can only come from the mask.
        var west = Painters.Tiles.Transitions.Over(a, b, ra, rb, 2 | 8, Painters.Tiles.Edge.Rim, 5);
        var east = Painters.Tiles.Transitions.Over(a, b, ra, rb, 1 | 4, Painters.Tiles.Edge.Rim, 5);
        // Shading can change the exact colour, so coverage is judged by whether red or blue
        // dominates, not by equality.
        static bool Upper(Rgba c) => c.R > c.B;
        for (int y = 0; y < 32; y++)
            Assert.Equal(Upper(west.Get(31, y)), Upper(east.Get(0, y)));
    }
}
