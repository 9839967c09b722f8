/*
 * Draws every tile in code and lays them out in one image, eight to a row. Sheet walks Names and
 * passes each name with its index to Cell, which picks the drawing recipe and uses the index as
 * random seed. The same index also places the tile in the image and serves as its id in the
 * tileset and map, so reordering Names changes all of these together.
 */
namespace Korvessa.DemoArt;

/// <summary>The demo tileset: 32×32 cells of grass, flowers, path, water, brick wall, roof and floor.</summary>
internal static class TileArt
{
    public const int Size = 32;
    public const int Columns = 8;

    /// <summary>Cell names in tileset order (the local tile id is the index).</summary>
    public static readonly string[] Names = ["grass_0", "grass_1", "grass_2", "flowers", "path", "water", "wall_top", "wall_face", "roof", "floor"];

    public static Pixels Sheet()
    {
        // Rounds up to whole rows: 10 names give 17 / 8 = 2 rows, an image of 256 by 64.
        var rows = (Names.Length + Columns - 1) / Columns;
        var sheet = new Pixels(Columns * Size, rows * Size);
        // The remainder gives the column and the quotient the row, so tile 9 lands at pixel (32,
        // 32).
        for (var i = 0; i < Names.Length; i++)
            sheet.Blit(Cell(Names[i], i), i % Columns * Size, i / Columns * Size);
        return sheet;
    }

    private static Pixels Cell(string name, int seed)
    {
        // Each tile has its own repeatable sequence, so adding a random draw in one case leaves
        // the other tiles unchanged.
        var random = new Random(100 + seed);
        var p = new Pixels(Size, Size);
        // A name without a case here yields a fully transparent tile, so a new name needs a recipe
        // too.
        switch (name)
        {
            case "grass_0":
            case "grass_1":
            case "grass_2":
                // Relies on the grass tiles having indices 0 to 2, which gives 6, 10 and 14
                // blades.
                Grass(p, random, blades: 6 + seed * 4);
                break;
            case "flowers":
                Grass(p, random, blades: 6);
                foreach (var colour in new[] { "#fff2b0", "#f4f0ff", "#e87aa0", "#fff2b0", "#f4f0ff" })
                {
                    var x = random.Next(3, 28);
                    var y = random.Next(3, 28);
                    p.Rect(x, y, 2, 2, Pixels.Hex(colour));
                    p[x + 2, y + 1] = Pixels.Hex("#d9b36c");
                }
                break;
            case "path":
                Speckle(p, random, "#d9b36c", ("#c89f5a", 70), ("#e6c68a", 40));
                for (var i = 0; i < 5; i++)
                    p.Rect(random.Next(2, 28), random.Next(2, 28), 3, 2, Pixels.Hex("#a8875a"));
                break;
            case "water":
                Speckle(p, random, "#3a7ec0", ("#3474b2", 60));
                // The upper limits of Next are exclusive: a ripple starts at 25 at the latest and
                // is at most 7 wide, so it ends at pixel 31, inside the tile.
                for (var i = 0; i < 6; i++)
                    p.Rect(random.Next(0, 26), random.Next(1, 31), random.Next(4, 8), 1, Pixels.Hex("#6fa8e0"));
                break;
            case "wall_top":
                Bricks(p, "#a0522d", "#c0703d", "#6e3a20");
                break;
            case "wall_face":
                Bricks(p, "#80401f", "#94502a", "#4a2612");
                p.Rect(0, 29, 32, 3, Pixels.Hex("#3e2010"));
                break;
            case "roof":
                p.Rect(0, 0, 32, 32, Pixels.Hex("#a8322d"));
                for (var y = 0; y < 32; y += 8)
                {
                    p.Rect(0, y + 6, 32, 2, Pixels.Hex("#7a2420"));
                    p.Rect(0, y, 32, 1, Pixels.Hex("#c8524d"));
                    // Every second row of roof tiles starts 4 pixels further right, so the
                    // vertical joints are staggered.
                    for (var x = (y / 8 % 2) * 4; x < 32; x += 8)
                        p.Rect(x, y + 1, 1, 5, Pixels.Hex("#8a2824"));
                }
                break;
            case "floor":
                p.Rect(0, 0, 32, 32, Pixels.Hex("#8a5a2b"));
                for (var y = 0; y < 32; y += 8)
                {
                    p.Rect(0, y + 7, 32, 1, Pixels.Hex("#5a3a1a"));
                    p.Rect(0, y, 32, 1, Pixels.Hex("#a0703d"));
                    // Moves the joint between boards in each row: y = 0, 8, 16 and 24 give x = 5,
                    // 29, 21 and 13.
                    p.Rect((y * 3 + 5) % 32, y, 1, 7, Pixels.Hex("#5a3a1a"));
                }
                break;
        }
        return p;
    }

    private static void Grass(Pixels p, Random random, int blades)
    {
        Speckle(p, random, "#7bbf5a", ("#6aae4c", 90), ("#8fd06a", 50));
        for (var i = 0; i < blades; i++)
        {
            var x = random.Next(1, 31);
            // Starts at 2 so that the lighter tip one pixel higher stays inside the tile.
            var y = random.Next(2, 31);
            p[x, y] = Pixels.Hex("#3e6b2f");
            p[x, y - 1] = Pixels.Hex("#5f9f46");
        }
    }

    private static void Speckle(Pixels p, Random random, string baseColour, params (string Colour, int Count)[] specks)
    {
        p.Rect(0, 0, Size, Size, Pixels.Hex(baseColour));
        foreach (var (colour, count) in specks)
        {
            // Specks may fall on the same pixel, so the count is an upper limit.
            for (var i = 0; i < count; i++)
                p[random.Next(Size), random.Next(Size)] = Pixels.Hex(colour);
        }
    }

    private static void Bricks(Pixels p, string face, string light, string mortar)
    {
        p.Rect(0, 0, Size, Size, Pixels.Hex(mortar));
        for (var row = 0; row < 4; row++)
        {
            var offset = row % 2 == 0 ? 0 : 8;
            // Bricks repeat every 16 pixels and odd rows shift by half of that. Even rows start at
            // -8, so one brick is cut by the left edge and another by the right, 7 pixels showing
            // of each, and the pattern continues across neighbouring tiles.
            for (var x = -8 + offset; x < Size; x += 16)
            {
                p.Rect(x + 1, row * 8 + 1, 14, 6, Pixels.Hex(face));
                p.Rect(x + 1, row * 8 + 1, 14, 1, Pixels.Hex(light));
            }
        }
    }
}
