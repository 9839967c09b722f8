/*
 * Checks the drawing maths that works on plain values: sprite order, visible tile ranges,
 * nine-slice panels and text wrapping. The tests call the static rules directly with hand-made
 * input. NineSlice.Compute and TextWrap.Lines put their results in collections the caller passes
 * in, and the tests read them from there.
 */
using System.Numerics;
using Korvessa.Desktop.Rendering;
using Korvessa.Engine.Rendering;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace Korvessa.Desktop.Tests;

/// <summary>The rules the drawing follows that do not need a graphics device.</summary>
public sealed class DrawingRulesTests
{
    [Fact]
    public void World_sprites_draw_north_first_then_by_order_then_by_creation()
    {
        // Listed in exactly the reverse of the expected depth order, so leaving the array unsorted
        // fails. Index records the starting place; entries 2 and 3 tie on depth and order, and
        // only Created (9 against 3) puts 3 first.
        SpriteEntry[] entries =
        [
            new(SortY: -5f, Order: 0, Created: 1, Index: 0), // south: in front
            new(SortY: -2f, Order: 1, Created: 2, Index: 1),
            new(SortY: -2f, Order: 0, Created: 9, Index: 2),
            new(SortY: -2f, Order: 0, Created: 3, Index: 3),
            new(SortY: 4f, Order: 5, Created: 4, Index: 4),  // north: behind everyone
        ];
        var byDepth = entries.ToArray();
        byDepth.AsSpan().Sort(SpriteOrder.ByDepth);
        Assert.Equal([4, 3, 2, 1, 0], byDepth.Select(e => e.Index));

        // Flat takes no account of SortY: Order decides first, then Created, so the three entries
        // of order 0 come out as 0, 3, 2.
        var flat = entries.ToArray();
        flat.AsSpan().Sort(SpriteOrder.Flat);
        Assert.Equal([0, 3, 2, 1, 4], flat.Select(e => e.Index));
    }

    /// <summary>
    /// Rows count downwards from the map's top edge while world Y rises, so the view's maxY gives
    /// the first row. In the first case, y from -1.5 to -5.5 covers rows 1 to 5; in the last, -49
    /// is one below the origin's -48, giving row 1.
    /// </summary>
    [Theory]
    // A view inside a 10×8 map at its origin: the cells it touches, partly seen ones included.
    [InlineData(2.5f, -5.5f, 6.5f, -1.5f, 0f, 0f, 2, 6, 1, 5)]
    // Edges exactly on cell boundaries do not pull in the next cell.
    [InlineData(2f, -5f, 6f, -1f, 0f, 0f, 2, 5, 1, 4)]
    // A view larger than the map is clamped to it.
    [InlineData(-20f, -30f, 30f, 20f, 0f, 0f, 0, 9, 0, 7)]
    // A map placed elsewhere is measured from its own corner.
    [InlineData(100f, -50f, 102f, -49f, 100f, -48f, 0, 1, 1, 1)]
    public void Tile_layers_draw_only_the_cells_the_view_can_see(float minX, float minY, float maxX, float maxY, float originX, float originY,
        int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        var range = CellRange.Visible(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(originX, originY), 10, 8, 1f, 1f);
        Assert.Equal(new CellRange(firstColumn, lastColumn, firstRow, lastRow), range);
    }

    [Fact]
    public void A_view_beside_the_map_sees_no_cell()
    {
        // The map covers x 0 to 10 and y 0 to -8: this view starts to the right of it, the next
        // one lies wholly below.
        Assert.True(CellRange.Visible(new Vector2(11f, -4f), new Vector2(20f, 0f), Vector2.Zero, 10, 8, 1f, 1f).IsEmpty);
        Assert.True(CellRange.Visible(new Vector2(0f, -20f), new Vector2(5f, -9f), Vector2.Zero, 10, 8, 1f, 1f).IsEmpty);
    }

    [Fact]
    public void A_panel_keeps_its_corners_and_stretches_its_edges_and_middle_without_gaps()
    {
        var sources = new Rectangle[9];
        var targets = new Rectangle[9];
        var target = new Rectangle(10, 20, 200, 100);
        // Insets of 12 at scale 2 make corners of 24 on screen, while the source corners stay 12.
        var count = NineSlice.Compute(target, new Rectangle(0, 0, 48, 48), new Insets(12, 12, 12, 12), 2f, sources, targets);

        Assert.Equal(9, count);
        Assert.Equal(new Rectangle(10, 20, 24, 24), targets[0]);
        Assert.Equal(new Rectangle(0, 0, 12, 12), sources[0]);
        // Pieces run row by row, so 8 is the bottom right corner: 10 + 200 - 24 = 186 and 20 + 100
        // - 24 = 96. Piece 4 is the middle, 200 - 48 = 152 wide and 100 - 48 = 52 high.
        Assert.Equal(new Rectangle(186, 96, 24, 24), targets[8]);
        Assert.Equal(new Rectangle(34, 44, 152, 52), targets[4]);
        Assert.Equal(target.Width * target.Height, targets.Sum(t => t.Width * t.Height));
    }

    [Fact]
    public void A_panel_smaller_than_its_corners_shrinks_them_to_fit()
    {
        var sources = new Rectangle[9];
        var targets = new Rectangle[9];
        var target = new Rectangle(0, 0, 12, 40);
        var count = NineSlice.Compute(target, new Rectangle(0, 0, 48, 48), new Insets(12, 12, 12, 12), 1f, sources, targets);

        // Two corners want 24 of the 12 units of width, but their heights fit in 40, so three rows
        // of two pieces remain.
        Assert.Equal(6, count); // the middle column has no width left
        Assert.All(targets.Take(count), t => Assert.True(target.Contains(t)));
        // Only the first count entries are results. With each inside the target, an equal total
        // area catches a gap or an overlap.
        Assert.Equal(target.Width * target.Height, targets.Take(count).Sum(t => t.Width * t.Height));
    }

    /// <summary>
    /// At ten units a character, "coração, pão" needs 120 and breaks at 110, while "Transi" fills
    /// 60 exactly and stays whole.
    /// </summary>
    [Theory]
    [InlineData("Ação, coração, pão", 0f, new[] { "Ação, coração, pão" })]
    [InlineData("Ação, coração, pão", 110f, new[] { "Ação,", "coração,", "pão" })]
    [InlineData("uma linha\noutra linha", 1000f, new[] { "uma linha", "outra linha" })]
    [InlineData("a Transilvânia", 60f, new[] { "a", "Transi", "lvânia" })]
    [InlineData("Transilvânia", 50f, new[] { "Trans", "ilvân", "ia" })]
    public void Text_wraps_at_line_breaks_between_words_and_inside_words_too_long_for_a_line(string text, float width, string[] lines)
    {
        var result = new List<string>();
        // Every character is ten units wide.
        TextWrap.Lines(text, width, s => s.Length * 10f, result);
        Assert.Equal(lines, result);
    }
}
