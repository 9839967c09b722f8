/*
 * Pins the rules that turn a map description into tiles, collision and placed objects. Four corner
 * kinds go through GroundResolver to a tile name and a blocking flag, RectMerger turns a grid of
 * blocked cells into rectangles, and DescriptionReader and MapComposer take JSON text to a
 * composed map and a list of what was skipped. The random grid has a fixed seed, so a failure
 * repeats.
 */
using Korvessa.MapGen.Composition;
using Korvessa.MapGen.Description;

namespace Korvessa.MapGen.Tests;

/// <summary>The rules the maps are composed by: corner transitions, wall rectangles and the strict descriptions.</summary>
public sealed class CompositionTests
{
    private const GroundKind G = GroundKind.Ground, W = GroundKind.Water, C = GroundKind.Cliff;

    /// <summary>
    /// The number ending a tile name adds up the corners on the upper side: nw 1, ne 2, sw 4, se 8.
    /// Two path corners at the bottom give 4 + 8 = 12. A weaker kind can count with the stronger
    /// one: path beside road gives road 1 + 2 = 3, and path with water and ground counts as ground,
    /// 2 + 8 = 10.
    /// </summary>
    [Theory]
    [InlineData("path", "ground", "ground", "ground", "path_over_ground_1")]
    [InlineData("ground", "ground", "path", "path", "path_over_ground_12")]
    [InlineData("path", "road", "ground", "ground", "road_over_ground_3")]
    [InlineData("water", "water", "ground", "ground", "ground_over_water_12")]
    [InlineData("water", "sand", "water", "sand", "sand_over_water_10")]
    [InlineData("water", "path", "water", "ground", "ground_over_water_10")]
    [InlineData("cliff", "cliff", "water", "path", "cliff_over_ground_3")]
    [InlineData("cliff", "cliff", "cliff", "cliff", "cliff_over_ground_15")]
    public void A_cell_blends_its_corners_with_the_strongest_kind_present(string nw, string ne, string sw, string se, string tile)
    {
        Assert.Equal(tile, GroundResolver.TileFor(GroundKinds.Parse(nw), GroundKinds.Parse(ne), GroundKinds.Parse(sw), GroundKinds.Parse(se), 0));
    }

    [Fact]
    public void A_cell_of_one_kind_is_a_plain_tile_of_that_kind_and_blocks_when_it_is_water_or_raised()
    {
        Assert.StartsWith("ground_", GroundResolver.TileFor(G, G, G, G, 42));
        Assert.StartsWith("water_", GroundResolver.TileFor(W, W, W, W, 42));
        // One water corner leaves the cell open and two block it; two cliff corners block even
        // when they lie diagonally.
        Assert.False(GroundResolver.Blocks(W, G, G, G));
        Assert.True(GroundResolver.Blocks(W, W, G, G));
        Assert.True(GroundResolver.Blocks(C, G, G, C));
    }

    [Fact]
    public void Wall_rectangles_cover_every_blocked_cell_once_and_nothing_else()
    {
        var rng = new Rng(5);
        // The sides differ so that swapped axes would show, and the solid block at x 6 to 14, y 4
        // to 11 gives the merger a large area amid the random cells.
        var cells = new bool[23, 17];
        for (var x = 0; x < 23; x++)
        {
            for (var y = 0; y < 17; y++)
                cells[x, y] = rng.Chance(0.55) || (x > 5 && x < 15 && y > 3 && y < 12);
        }

        // Counts hits instead of marking them, so an overlap shows up as 2 where 1 is expected.
        var covered = new int[23, 17];
        foreach (var (c, r, w, h) in RectMerger.Merge(cells))
        {
            for (var x = c; x < c + w; x++)
            {
                for (var y = r; y < r + h; y++)
                    covered[x, y]++;
            }
        }

        for (var x = 0; x < 23; x++)
        {
            for (var y = 0; y < 17; y++)
                Assert.Equal(cells[x, y] ? 1 : 0, covered[x, y]);
        }
    }

    [Fact]
    public void A_misspelt_key_in_a_description_is_an_error_not_a_silent_gap()
    {
        const string json = """{ "name": "X", "size": [10, 10], "grove": [] }""";

        var e = Assert.Throws<InvalidDataException>(() => DescriptionReader.Parse(json, "x.json"));
        Assert.Contains("\"grove\"", e.Message);
    }

    [Fact]
    public void A_placement_whose_template_does_not_exist_yet_is_left_out_and_reported()
    {
        var d = DescriptionReader.Parse("""
            { "name": "main", "size": [20, 20],
              "objects": [ { "template": "Oak Tree", "at": [5, -5] }, { "template": "Nobody Yet", "at": [9, -9] },
                           { "template": "Apple Tree", "at": [12, -12], "props": { "CreationTouch.Object": { "template": "Nothing" } } } ] }
            """, "test");
        var source = Korvessa.Content.ContentDirectory.FindSource(AppContext.BaseDirectory)!;

        // Apple Tree is in the template list, yet its whole placement is dropped because its props
        // name a template that isn't; that makes two skips out of three placements.
        var (map, skipped) = MapComposer.Compose(d, source, ["Oak Tree", "Apple Tree"]);

        Assert.Equal(["Oak Tree"], map.Objects.Select(o => o.Name));
        Assert.Equal(2, skipped.Count);
        Assert.Contains(skipped, s => s.Contains("\"Nobody Yet\""));
        Assert.Contains(skipped, s => s.Contains("\"Nothing\""));
    }
}
