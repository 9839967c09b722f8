/*
 * Generates the demo art and map from code and writes them into the content folder, found by
 * walking up from the current directory or else from the program's own. It fills and saves the
 * world atlas, then writes the animation set that refers to its frames by name, the interface
 * atlas, the tileset with its catalogue, and last the map. AddClip feeds two shared objects, the
 * world atlas and the clips table, so it has to run before either is written. Existing output
 * files are overwritten.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvessa.DemoArt;

// Writes the demo scene's placeholder art (atlases, animation set, tileset) and its map into the
// content folder of the checkout it runs in. The output is committed; run again after changing this tool.
var content = FindContent(Environment.CurrentDirectory) ?? FindContent(AppContext.BaseDirectory)
    ?? throw new DirectoryNotFoundException("Run this inside the Korvessa checkout: src/Korvessa.Content/content was not found.");
// Creates art/demo when it is missing. The maps folder used at the end is not created here and
// must already exist.
var art = Directory.CreateDirectory(Path.Combine(content, "art", "demo")).FullName;
var json = new JsonSerializerOptions { WriteIndented = true };

// The world atlas: everything drawn in the y-sorted layer, in one image.
var world = new SpriteSheet(256, 256);
// Filled by AddClip and later placed inside the animation set, which uses the same clip names,
// "walk" and "idle", without the facing.
var clips = new JsonObject();
foreach (var facing in new[] { "down", "up", "right" })
{
    AddClip("idle", facing, HeroArt.Idle, fps: 2);
    AddClip("walk", facing, HeroArt.Walk, fps: 8);
}
// The pivot's y of 77 is the lower edge of the trunk's foot, whose last row is 76. The shadow's
// pivot is the centre of its 22 by 8 picture.
world.Add("demo/prop/tree", PropArt.Tree(), 32, 77);
world.Add("demo/shadow", PropArt.Shadow(), 11, 4);
world.Save(art, "demo-world");

var anims = new JsonObject
{
    ["sets"] = new JsonObject
    {
        ["demo/hero"] = new JsonObject
        {
            ["facing"] = new JsonArray("LastMoveX", "LastMoveY"),
            ["poses"] = new JsonArray(new JsonObject { ["flag"] = "moving", ["clip"] = "walk" }, new JsonObject { ["clip"] = "idle" }),
            ["clips"] = clips,
        },
    },
};
File.WriteAllText(Path.Combine(art, "demo.anims.json"), anims.ToJsonString(json) + "\n");

// The interface skin, a second atlas.
var ui = new SpriteSheet(256, 128);
ui.Add("demo/ui/panel", UiArt.Panel(), 24, 24, [12, 12, 12, 12]);
ui.Add("demo/ui/button", UiArt.Button("#7a4e2d", "#9a6a3d", "#5a3a22", 0), 24, 12, [8, 8, 8, 8]);
ui.Add("demo/ui/button_hover", UiArt.Button("#8e5e35", "#b07e4d", "#6a4a2a", 0), 24, 12, [8, 8, 8, 8]);
ui.Add("demo/ui/button_pressed", UiArt.Button("#5a3a22", "#6a4a2a", "#4a2e1a", 2), 24, 12, [8, 8, 8, 8]);
ui.Add("demo/ui/joystick_base", UiArt.JoystickBase(), 32, 32);
ui.Add("demo/ui/joystick_knob", UiArt.JoystickKnob(), 16, 16);
ui.Save(art, "demo-ui");

// The tileset and its catalogue.
var sheet = TileArt.Sheet();
sheet.SavePng(Path.Combine(art, "demo_tiles.png"));
var tileset = new JsonObject
{
    ["type"] = "tileset", ["version"] = "1.10", ["tiledversion"] = "1.10.2", ["name"] = "demo_tiles",
    ["tilewidth"] = TileArt.Size, ["tileheight"] = TileArt.Size, ["columns"] = TileArt.Columns,
    ["tilecount"] = TileArt.Names.Length, ["margin"] = 0, ["spacing"] = 0,
    ["image"] = "demo_tiles.png", ["imagewidth"] = sheet.Width, ["imageheight"] = sheet.Height,
};
File.WriteAllText(Path.Combine(art, "demo_tiles.tsj"), tileset.ToJsonString(json) + "\n");
var catalogue = new JsonObject();
// The catalogue gives local ids counted from 0, one less than the global ids in the map.
for (var i = 0; i < TileArt.Names.Length; i++)
    catalogue[TileArt.Names[i]] = i;
File.WriteAllText(Path.Combine(art, "demo_tiles.tiles.json"), new JsonObject { ["tiles"] = catalogue }.ToJsonString(json) + "\n");

// The map, from its text plan (lines starting with ";" are notes).
var plan = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "demo-map.txt")).Where(l => l.Length > 0 && !l.StartsWith(';')).ToArray();
var map = DemoMap.Build(plan, "../art/demo/demo_tiles.tsj");
File.WriteAllText(Path.Combine(content, "maps", "Demo.tmj"), DemoMap.Write(map));
Console.WriteLine($"Demo art and map written to {content}");

// Adds one picture per frame to the world atlas and records the names in playing order. "walk"
// facing "down" gives demo/hero/walk_down_0 to _3 under the key walk_down, and 4 frames at 8 fps
// last half a second.
void AddClip(string clip, string facing, (int Stride, int Bob)[] frames, int fps)
{
    var names = new JsonArray();
    for (var i = 0; i < frames.Length; i++)
    {
        var name = $"demo/hero/{clip}_{facing}_{i}";
        world.Add(name, HeroArt.Frame(facing, frames[i].Stride, frames[i].Bob), HeroArt.PivotX, HeroArt.PivotY);
        names.Add(name);
    }
    clips[$"{clip}_{facing}"] = new JsonObject { ["frames"] = names, ["fps"] = fps };
}

static string? FindContent(string start)
{
    // Climbs one parent at a time; the root has no parent, which ends the search with null.
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "src", "Korvessa.Content", "content");
        if (Directory.Exists(candidate))
            return candidate;
    }
    return null;
}
