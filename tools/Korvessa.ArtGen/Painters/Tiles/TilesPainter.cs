/*
 * Builds the tileset of each scene palette and links the palette's scenes to it. Build paints the
 * ground kinds first and keeps variant 0 of each, because the transitions, walls, cliffs and
 * hedges are laid over those base cells. Building parts, fences and details follow, and the extra
 * water frames come last. Cells are found by name, so the name patterns and the order of the Add
 * calls are both part of the result.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Tiles;

/// <summary>
/// One tileset per scene palette. Every tileset carries the same catalogue names, painted in its own colours,
/// so a map generator can use one vocabulary everywhere: <c>ground</c> is the palette's own ground (grass,
/// cave rock, pavement, sand, snow...), the other kinds are the path, road, sand, water, snow and floor.
/// </summary>
public sealed class TilesPainter : IPainter
{
    public const int Columns = 16;

    public string Name => "tiles";

    /// <summary>
    /// Name goes into the cell names and keys the ramps and base cells, Style picks the texture,
    /// and Variants is the number of cells painted.
    /// </summary>
    private sealed record Kind(string Name, string Style, string Color, int Variants);

    public void Paint(ArtBook book)
    {
        foreach (var pal in ScenePalette.All)
        {
            book.AddTileset(Build(pal));
            foreach (var scene in pal.Scenes) book.MapScene(scene, pal.Name);
        }
    }

    /// <summary>
    /// List order is cell order. Grass is optional and adds 3 ground cells here and 16 transitions
    /// later, so a cell's number can differ between palettes while its name does not.
    /// </summary>
    private static IReadOnlyList<Kind> Kinds(ScenePalette p)
    {
        var floorStyle = p.Style is "rock" or "flags" or "pavement" ? "flags" : "planks";
        var list = new List<Kind>
        {
            new("ground", p.Style, p.Ground, 4),
            new("path", "dirt", p.Path, 3),
            new("road", "cobble", p.Road, 3),
            new("sand", "sand", p.Sand, 3),
            new("water", "water", p.Water, 3),
            new("snow", "snow", p.Snow, 3),
            new("floor", floorStyle, p.Floor, 3),
        };
        if (p.Grass is not null) list.Add(new("grass", "grass", p.Grass, 3));
        return list;
    }

    public static TilesetArt Build(ScenePalette p)
    {
        var t = new TilesetArt(p.Name, Columns);
        var kinds = Kinds(p);
        var ramps = kinds.ToDictionary(k => k.Name, k => Ramp.From(k.Color));
        var bases = new Dictionary<string, Canvas>();
        // Seeds depend only on the palette name and a label, so palettes differ from each other.
        // Changing a label repaints its cells.
        ulong Seed(string s) => StableHash.Of(p.Name + "/" + s);

        foreach (var k in kinds)
            for (int v = 0; v < k.Variants; v++)
            {
                var cell = GroundTextures.Make(k.Style, ramps[k.Name], v, Seed(k.Name));
                // Transitions are built from variant 0 alone; the other variants only appear as
                // plain cells.
                if (v == 0) bases[k.Name] = cell;
                t.Add($"{k.Name}_{v}", cell);
            }

        var pairs = new List<(string A, string B, Edge Edge)>
        {
            ("path", "ground", Edge.Rim), ("road", "ground", Edge.Rim), ("sand", "ground", Edge.Rim),
            ("snow", "ground", Edge.Rim), ("floor", "ground", Edge.Rim),
            ("ground", "water", Edge.Shore), ("sand", "water", Edge.Shore),
        };
        if (p.Grass is not null) pairs.Add(("grass", "ground", Edge.Rim));
        // Each pair gives 16 cells, one per mask, such as path_over_ground_0 to
        // path_over_ground_15. The first name lies over the second.
        foreach (var (a, b, edge) in pairs)
            for (int m = 0; m < 16; m++)
                t.Add($"{a}_over_{b}_{m}", Transitions.Over(bases[a], bases[b], ramps[a], ramps[b], m, edge, Seed(a + b)));

        var walls = Ramp.From(p.Walls);
        var walls0 = Ramp.From(p.Walls);
        // the top of a wall is the wall's own stone, a step lighter
        var wallTop = GroundTextures.Make("pavement", new Ramp(walls0.Dark, walls0.Light, walls0.Shine, walls0.Shine), 0, Seed("walltop"));
        // This has the same arguments as wall_face_0 below, so the raised walls and both gates
        // share its stonework.
        var wallFace = StructureTiles.Bricks(walls, 0, Seed("wall"));
        var cliffRamp = Ramp.From(p.Walls);
        var cliffFace = StructureTiles.RockFace(cliffRamp, Seed("cliff"));
        var hedge = Ramp.From(p.Hedge);
        var ground = ramps["ground"];
        for (int m = 0; m < 16; m++)
            t.Add($"wall_over_ground_{m}", Transitions.Raised(wallTop, wallFace, bases["ground"], walls, walls, ground, m, 12, true, Seed("wallm")));
        // The same ground cell serves as the top and the foot, so a cliff looks like the palette's
        // own ground lifted up, with only the face in rock.
        for (int m = 0; m < 16; m++)
            t.Add($"cliff_over_ground_{m}", Transitions.Raised(bases["ground"], cliffFace, bases["ground"], ground, cliffRamp, ground, m, 10, false, Seed("cliffm")));
        // Top and face use separate seeds, so their leaf noise differs, and the face is painted
        // darker.
        for (int m = 0; m < 16; m++)
            t.Add($"hedge_over_ground_{m}", Transitions.Raised(StructureTiles.Leaves(hedge, Seed("hedge"), false),
                StructureTiles.Leaves(hedge, Seed("hedgef"), true), bases["ground"], hedge, hedge, ground, m, 6, false, Seed("hedgem"), 0.25));

        for (int v = 0; v < 3; v++) t.Add($"wall_face_{v}", StructureTiles.Bricks(walls, v, Seed("wall")));
        t.Add("wall_crown", StructureTiles.Crown(walls));
        var wood = Ramp.From("#7a4e2d");
        var iron = Ramp.From("#8f98a3");
        t.Add("wall_gate", StructureTiles.Gate(wallFace, wood, iron, open: false));
        t.Add("wall_gate_open", StructureTiles.Gate(wallFace, wood, iron, open: true));
        t.Add("cliff_face_0", cliffFace);

        // Plaster starts from a fixed cream and is mixed with the palette's light colour, so
        // houses suit the scene.
        var plaster = Ramp.From(Rgba.Hex("#efe3c8").Mix(Rgba.Hex(p.Light), 0.3));
        var beam = Ramp.From(p.Walls);
        // Windows and the door are cut into this timber-framed wall, so they match house_wall_0
        // and not the planks of house_wall_1.
        var houseWall = StructureTiles.HouseWall(plaster, beam, 0);
        t.Add("house_wall_0", houseWall);
        t.Add("house_wall_1", StructureTiles.HouseWall(plaster, beam, 1));
        t.Add("house_window", StructureTiles.Window(houseWall, beam, Ramp.From("#6fa8d8"), lit: false));
        t.Add("house_window_lit", StructureTiles.Window(houseWall, beam, Ramp.From("#6fa8d8"), lit: true));
        t.Add("house_door", StructureTiles.Door(houseWall, wood, iron));
        var roof = Ramp.From(p.Roof);
        // The order must match the row and column codes of StructureTiles.Roof: r = 2 with c = 0
        // paints row 2, column 0 and is named roof_eave_l.
        string[] rows = ["ridge", "slope", "eave"], cols = ["l", "m", "r"];
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                t.Add($"roof_{rows[r]}_{cols[c]}", StructureTiles.Roof(roof, r, c));

        foreach (var f in new[] { "h", "v", "post" }) t.Add($"fence_{f}", StructureTiles.Fence(wood, f));
        // A name with no case of its own in StructureTiles.Detail falls to the default branch and
        // is drawn as cracks, so a new detail needs a case there too.
        foreach (var d in new[] { "flowers", "stones", "tallgrass", "mushrooms", "bones", "cracks" })
            t.Add($"detail_{d}", StructureTiles.Detail(d, p, Seed(d)));

        // water frames come last so the cells above keep their numbers
        var water = kinds.First(k => k.Name == "water");
        for (int v = 0; v < water.Variants; v++)
        {
            var frames = new List<string>();
            // Counting starts at 1 because the plain water cell added earlier is the first
            // picture. The frames use the same seed label and variant as that cell.
            for (int f = 1; f < WaterTiles.Frames; f++)
            {
                frames.Add($"water_{v}.f{f}");
                t.Add(frames[^1], WaterTiles.Water(ramps["water"], v, Seed("water"), f));
            }
            t.Animate($"water_{v}", frames, WaterTiles.FrameMs);
        }
        // Only these two kinds lie over water in the pairs above. The base names must match the
        // ones made there, and mask 15 keeps just its still cell.
        foreach (var shore in new[] { "ground", "sand" })
            for (int m = 0; m < 15; m++)
            {
                var frames = new List<string>();
                for (int f = 1; f < WaterTiles.Frames; f++)
                {
                    frames.Add($"{shore}_over_water_{m}.f{f}");
                    // Variant 0 and the "water" seed match the base cell used for the still shore,
                    // and the shore seed repeats the label from the pairs loop, so only the frame
                    // number changes.
                    var sea = WaterTiles.Water(ramps["water"], 0, Seed("water"), f);
                    t.Add(frames[^1], Transitions.Over(bases[shore], sea, ramps[shore], ramps["water"], m, Edge.Shore, Seed(shore + "water"), f));
                }
                t.Animate($"{shore}_over_water_{m}", frames, WaterTiles.FrameMs);
            }
        return t;
    }
}
