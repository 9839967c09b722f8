/*
 * Renders sample scenes of 20 by 12 tiles, one each for the main, Floresta and Caverna tilesets.
 * All hands Scene a tileset name, a seed and a list of sprites with tile positions, and Person
 * expands one dressed figure into several entries at the same tile. Scene paints the ground first,
 * choosing each tile from the path and pond corners around it, and then places the sprites from
 * back to front. Scenes are built lazily, one at a time as the caller enumerates them.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Sheets;

/// <summary>Small scenes laid out from the tiles and sprites, to judge how the art reads together.</summary>
public static class MockScenes
{
    /// <summary>
    /// Width and height are in tiles and T is pixels per tile, so each picture is 640 by 384.
    /// </summary>
    private const int W = 20, H = 12, T = 32;

    public static IEnumerable<(string Name, Canvas Image)> All(ArtBook book)
    {
        // A book without tilesets gives no scenes. Otherwise every palette named below must exist,
        // because Scene looks it up with First, which throws when nothing matches.
        if (book.Tilesets.Count == 0) yield break;
        yield return ("main", Scene(book, "main", 1,
        [
            ("prop/house_small", 4, 3), ("prop/house_large", 14, 4), ("prop/tree_oak", 1, 5), ("prop/tree_apple", 9, 2), ("prop/tree_oak", 18, 9),
            ("prop/stall_red", 9, 6), ("prop/sign", 7, 8), ("prop/fence_h", 11, 10), ("prop/fence_h", 12, 10), ("prop/fence_h", 13, 10),
            ("prop/chest", 16, 7), ("prop/lamp", 6, 6), ("prop/bush", 2, 10), ("prop/barrel", 11, 6), ("prop/well", 3, 8),
            ("Chicken/walk_right_1", 12, 9), ("Chicken/idle_down_0", 13, 9), ("Bunny/walk_right_2", 17, 10),
            .. Person("walk_down_1", 8, 8, "body/male", "hair/male", "Simple Sword", "Leather Armor"),
            .. Person("idle_down_0", 5, 9, "outfit/priest", "hair/female"), .. Person("idle_right_0", 10, 9, "body/female", "hair/female"),
            ("Wild Boar/walk_right_0", 15, 10), ("item/Apple", 7, 10), ("item/Gold Coin", 8, 10), ("prop/tree_oak", 17, 2),
        ]));
        yield return ("Floresta", Scene(book, "Floresta", 2,
        [
            ("prop/tree_oak_dark", 2, 3), ("prop/tree_pine", 5, 2), ("prop/tree_oak_dark", 15, 3), ("prop/tree_pine", 18, 5), ("prop/tree_oak", 11, 11),
            ("prop/tent", 8, 5), ("prop/campfire", 10, 6), ("prop/cart_overturned", 14, 8), ("prop/rock_large", 3, 9), ("prop/bush_berries", 17, 10),
            ("Grey Wolf/walk_right_1", 13, 6), ("White Wolf/idle_down_0", 16, 7), ("Dark Wolf/atk_right_1", 6, 9), ("Forest Bandit/walk_down_2", 9, 8),
            ("Bandit Archer/atk_right_1", 11, 8), ("Night Bat/walk_down_0", 4, 6), .. Person("melee_right_1", 5, 9, "body/male", "hair/male", "Iron Sword", "Wooden Shield"), ("Golden Hare/walk_right_1", 18, 8),
        ]));
        yield return ("Caverna", Scene(book, "Caverna", 3,
        [
            ("prop/rock_cave", 3, 3), ("prop/rock_cave", 16, 4), ("prop/crate", 6, 8), ("prop/barrel", 7, 8), ("prop/chest", 15, 9),
            ("Cave Bat/walk_down_1", 9, 4), ("Cave Spider/walk_right_0", 12, 7), ("Goblin Miner/walk_down_1", 5, 6), ("Ore Golem/idle_down_0", 14, 6),
            ("Goblin Chief/idle_down_0", 10, 9), ("Goblin Whelp/walk_right_1", 12, 10), .. Person("idle_right_0", 7, 10, "body/male", "hair/male", "Leather Cap"),
        ]));
    }

    /// <summary>The layers of a dressed player at one tile, in drawing order.</summary>
    private static IEnumerable<(string Sprite, int X, int Y)> Person(string frame, int x, int y, string body, string hair, params string[] items) =>
        ContactSheets.Dressed(body, hair, items).Select(layer => ($"{layer}/{frame}", x, y));

    private static Canvas Scene(ArtBook book, string palette, ulong seed, (string Sprite, int X, int Y)[] things)
    {
        var tiles = book.Tilesets.First(t => t.Name == palette);
        Canvas Cell(string name) => tiles.Cells.First(c => c.Name == name).Cell;
        var img = new Canvas(W * T, H * T);
        var rng = new Rng(seed);
        // corner grids: a winding path and a pond
        var path = new bool[W + 1, H + 1];
        var pond = new bool[W + 1, H + 1];
        // Rounding keeps y between 6 and 8, so the path uses corner rows 6 to 9. Two corners are
        // set per column and y moves by at most one per step, which keeps neighbouring columns
        // joined.
        for (int x = 0; x <= W; x++) { int y = 7 + (int)Math.Round(Math.Sin(x / 3.0) * 1.2); path[x, y] = path[x, y + 1] = true; }
        for (int x = 13; x <= 17; x++) for (int y = 0; y <= 2; y++) pond[x, y] = !(x is 13 or 17 && y == 2);
        for (int ty = 0; ty < H; ty++)
            for (int tx = 0; tx < W; tx++)
            {
                // Packs the four corners of a tile into a number: top left 1, top right 2, bottom
                // left 4, bottom right 8.
                int M(bool[,] g) => (g[tx, ty] ? 1 : 0) | (g[tx + 1, ty] ? 2 : 0) | (g[tx, ty + 1] ? 4 : 0) | (g[tx + 1, ty + 1] ? 8 : 0);
                int water = M(pond), p = M(path);
                // Ground over water is named by its ground corners, so the mask is inverted: tile
                // (12, 0) has water on its right corners, 2 + 8 = 10, and uses
                // ground_over_water_5. Random draws happen for plain ground only, so reshaping the
                // path or pond also changes the scatter after it.
                string name = water != 0 ? $"ground_over_water_{15 - water}" : p != 0 ? $"path_over_ground_{p}" : $"ground_{(rng.Chance(0.7) ? 0 : rng.Int(1, 4))}";
                img.Blit(Cell(name), tx * T, ty * T);
                if (water == 0 && p == 0 && rng.Chance(0.08)) img.Blit(Cell(rng.Chance(0.5) ? "detail_flowers" : "detail_tallgrass"), tx * T, ty * T);
            }
        // Lower tiles are drawn later and so overlap those behind them. The sort is stable, which
        // keeps the layers of one person in the order Person returned them.
        foreach (var (sprite, x, y) in things.OrderBy(t => t.Y).ThenBy(t => t.X))
            if (book.HasSprite(sprite)) ContactSheets.Place(img, book.Sprite(sprite), x * T + T / 2, y * T + T - 4);
        return img;
    }
}
