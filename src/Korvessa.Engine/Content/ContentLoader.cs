/*
 * Reads a content folder into a ContentStore, one kind of file after another, because later kinds
 * look up earlier ones. Animations resolve their frames among the loaded sprites, and scenes pull
 * in loaded maps. LoadObjects does the largest part: it gathers raw templates, flattens and builds
 * them, builds the scenes, binds references, fills the store and finally runs the validator.
 * Faults in single entries are added to the store's shared problem list, and loading goes on with
 * the next entry.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.Tiled;

namespace Korvessa.Engine.Content;

/// <summary>
/// Loads the content folder: atlases and animation sets, sounds, maps, templates and scenes. Problems
/// are collected in <see cref="ContentStore.Problems"/> with the file and place they were found, so a
/// broken file never stops the game but always fails the content test.
/// </summary>
public static class ContentLoader
{
    /// <summary>
    /// Content files may contain comments and trailing commas, which strict JSON forbids.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static ContentStore Load(string root, ComponentRegistry registry, Serilog.ILogger? log = null)
    {
        var store = new ContentStore { RootDirectory = root };
        var problems = store.Problems;
        if (!Directory.Exists(root))
        {
            // The caller gets an empty store holding this one problem; nothing else is tried or
            // logged.
            problems.Add(new ContentProblem(root, "", "content folder not found"));
            return store;
        }
        // The order matters: animations need the sprites of the atlases, and objects need the
        // maps, so moving either call forward would report names as missing that do exist.
        LoadAtlases(root, store);
        LoadAnimations(root, store);
        LoadSounds(root, store);
        LoadMaps(root, store);
        LoadObjects(root, store, registry);
        if (log is not null)
        {
            foreach (var p in problems)
                log.Warning("Content: {Problem}", p.ToString());
            log.Information("Content loaded: {Templates} templates, {Scenes} scenes, {Sprites} sprites, {Sets} animation sets, {Sounds} sounds",
                store.Templates.Count, store.Scenes.Names.Count(), store.Sprites.Frames.Count(), store.Animations.All.Count(), store.Sounds.Count);
        }
        return store;
    }

    private static IEnumerable<string> Files(string root, string folder, string pattern)
    {
        var dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir))
            return [];
        // Ordinal sorting makes the load order the same on each machine. That order decides atlas
        // indexes and which of two files with the same name wins.
        return Directory.EnumerateFiles(dir, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Forward slashes keep the reported paths alike on Windows and elsewhere.
    /// </summary>
    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    /// <summary>
    /// Returns null after recording a problem, but also for a file holding just the JSON word null,
    /// so callers test for the kind of node they need.
    /// </summary>
    private static JsonNode? Parse(string root, string path, List<ContentProblem> problems)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllBytes(path), documentOptions: DocumentOptions);
        }
        catch (JsonException e)
        {
            problems.Add(new ContentProblem(Relative(root, path), "", "not valid JSON: " + e.Message));
            return null;
        }
    }

    private static void LoadAtlases(string root, ContentStore store)
    {
        foreach (var path in Files(root, "art", "*.atlas.json"))
        {
            var file = Relative(root, path);
            if (Parse(root, path, store.Problems) is not JsonObject atlas)
                continue;
            var image = (string?)atlas["image"];
            // The image path is relative to the atlas file's own folder, not to the content root.
            if (image is null || !File.Exists(Path.Combine(Path.GetDirectoryName(path)!, image)))
            {
                store.Problems.Add(new ContentProblem(file, "image", $"atlas image \"{image}\" not found"));
                continue;
            }
            // The returned index is stored in each frame below and later selects the texture, so
            // the atlas has to be added before its sprites. The atlas name is the file name
            // without its double ending: ui.atlas.json becomes ui.
            var index = store.Sprites.AddAtlas(new AtlasImage(Path.GetFileName(path)[..^".atlas.json".Length], Path.Combine(Path.GetDirectoryName(path)!, image)));
            if (atlas["sprites"] is not JsonObject sprites)
                continue;
            foreach (var (name, value) in sprites)
            {
                if (value is not JsonObject s)
                    continue;
                try
                {
                    // Only an array of exactly four values counts as a border; anything else
                    // leaves it null, and the sprite is then not nine-sliced.
                    Insets? border = s["border"] is JsonArray { Count: 4 } b
                        ? new Insets(b[0]!.GetValue<int>(), b[1]!.GetValue<int>(), b[2]!.GetValue<int>(), b[3]!.GetValue<int>())
                        : null;
                    // A missing number is a null node, so reading it throws and is caught below;
                    // that sprite is reported and the others still load.
                    var w = s["w"]!.GetValue<int>();
                    var h = s["h"]!.GetValue<int>();
                    // Without px and py the point lies in the middle: a sprite 16 wide gets 8.
                    var frame = new SpriteFrame(name, index, s["x"]!.GetValue<int>(), s["y"]!.GetValue<int>(), w, h,
                        s["px"] is { } px ? (float)px.GetValue<double>() : w / 2f,
                        s["py"] is { } py ? (float)py.GetValue<double>() : h / 2f, border);
                    // The first sprite to take a name keeps it.
                    if (!store.Sprites.Add(frame))
                        store.Problems.Add(new ContentProblem(file, name, "sprite name already used by another atlas"));
                }
                catch (Exception e) when (e is InvalidOperationException or FormatException or NullReferenceException)
                {
                    store.Problems.Add(new ContentProblem(file, name, "sprite needs whole numbers x, y, w, h (and optional px, py, border)"));
                }
            }
        }
    }

    private static void LoadAnimations(string root, ContentStore store)
    {
        foreach (var path in Files(root, "art", "*.anims.json"))
        {
            var file = Relative(root, path);
            if (Parse(root, path, store.Problems) is not JsonObject doc || doc["sets"] is not JsonObject sets)
                continue;
            foreach (var (setName, value) in sets)
            {
                if (value is not JsonObject set)
                    continue;
                var defaultFacing = set["facing"] as JsonArray;
                // The facing names are settled in steps: a pose's own pair, then the set's pair,
                // then LastMoveX and LastMoveY. Each half falls back separately when its entry is
                // null.
                var fx = (string?)defaultFacing?[0] ?? "LastMoveX";
                var fy = (string?)defaultFacing?[1] ?? "LastMoveY";
                var poses = new List<AnimationPose>();
                foreach (var p in set["poses"] as JsonArray ?? [])
                {
                    if (p is not JsonObject pose || (string?)pose["clip"] is not { } clip)
                    {
                        store.Problems.Add(new ContentProblem(file, setName, "a pose needs a \"clip\""));
                        continue;
                    }
                    var facing = pose["facing"] as JsonArray;
                    poses.Add(new AnimationPose((string?)pose["flag"], clip, (string?)facing?[0] ?? fx, (string?)facing?[1] ?? fy));
                }
                // A set with no usable pose still gets one, without a flag, that plays the clip
                // named idle.
                if (poses.Count == 0)
                    poses.Add(new AnimationPose(null, "idle", fx, fy));
                var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
                foreach (var (clipName, c) in set["clips"] as JsonObject ?? [])
                {
                    if (c is not JsonObject clip)
                        continue;
                    var frames = new List<SpriteFrame>();
                    foreach (var f in clip["frames"] as JsonArray ?? [])
                    {
                        var spriteName = (string?)f ?? "";
                        var frame = store.Sprites.Find(spriteName);
                        // A missing frame is reported and left out, so the clip becomes shorter
                        // but still plays.
                        if (frame is null)
                            store.Problems.Add(new ContentProblem(file, $"{setName}/{clipName}", $"frame sprite \"{spriteName}\" does not exist"));
                        else
                            frames.Add(frame);
                    }
                    // A clip with no frames left is not added at all, so an AnimationClip built
                    // here has at least one frame.
                    if (frames.Count == 0)
                        continue;
                    var fps = clip["fps"] is { } fpsNode ? (float)fpsNode.GetValue<double>() : 8f;
                    // Clips loop unless loop is exactly false; a missing value, or one that is not
                    // a boolean, also means looping.
                    var loop = clip["loop"] is not JsonValue lv || !lv.TryGetValue<bool>(out var l) || l;
                    clips[clipName] = new AnimationClip(clipName, frames, fps, loop);
                }
                if (!store.Animations.Add(new AnimationSet(setName, poses, clips)))
                    store.Problems.Add(new ContentProblem(file, setName, "animation set name already used"));
            }
        }
    }

    private static void LoadSounds(string root, ContentStore store)
    {
        // Sounds are known by file name alone, whatever their subfolder: sounds/ui/click.wav is
        // click. If two files share a name, the later one in sorted order replaces the earlier.
        foreach (var path in Files(root, "sounds", "*.wav"))
            store.Sounds[Path.GetFileNameWithoutExtension(path)] = path;
    }

    private static void LoadMaps(string root, ContentStore store)
    {
        foreach (var path in Files(root, "maps", "*.tmj"))
        {
            try
            {
                var map = TiledLoader.LoadMap(path);
                // Stored under the map's own name, which is what a scene's "map" entry must match.
                store.Maps[map.Name] = map;
                foreach (var ts in map.Tilesets)
                {
                    // A missing tileset image is only reported; the map stays loaded, and its
                    // other tilesets can still be drawn.
                    if (!File.Exists(ts.ImagePath))
                        store.Problems.Add(new ContentProblem(Relative(root, path), ts.Name, $"tileset image {ts.ImagePath} not found"));
                }
            }
            catch (Exception e) when (e is IOException or JsonException or FormatException or InvalidOperationException)
            {
                // A map that cannot be read costs only itself, though scenes naming it will then
                // report it as unknown.
                store.Problems.Add(new ContentProblem(Relative(root, path), "", e.Message));
            }
        }
    }

    private static void LoadObjects(string root, ContentStore store, ComponentRegistry registry)
    {
        var problems = store.Problems;
        // All raw templates are gathered before any is flattened, so one can build on another from
        // a file read later. The file is kept alongside for problem messages.
        var rawTemplates = new Dictionary<string, (string File, JsonObject Node)>(StringComparer.Ordinal);
        foreach (var path in Files(root, "templates", "*.json"))
        {
            var file = Relative(root, path);
            var doc = Parse(root, path, problems);
            // A file may hold an object with a "templates" list, a single template as an object,
            // or a bare array; other content yields no templates.
            IEnumerable<JsonNode?> nodes = doc switch
            {
                JsonObject o when o["templates"] is JsonArray list => list,
                JsonObject o => [o],
                JsonArray a => a,
                _ => [],
            };
            foreach (var n in nodes)
            {
                if (n is not JsonObject node || (string?)node["name"] is not { } name)
                {
                    problems.Add(new ContentProblem(file, "", "every template needs a \"name\""));
                    continue;
                }
                if (rawTemplates.TryGetValue(name, out var existing))
                {
                    problems.Add(new ContentProblem(file, name, $"template name already used in {existing.File}"));
                    // The template read first keeps the name, and the duplicate is dropped.
                    continue;
                }
                rawTemplates[name] = (file, node);
            }
        }

        var flattener = new NodeFlattener(rawTemplates, problems);
        var prototypes = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        // The lookup reads prototypes at the moment it is called, so it also finds templates that
        // are built after the builder was created.
        var builder = new ObjectBuilder(registry, store, problems, name => prototypes.GetValueOrDefault(name));
        foreach (var (name, raw) in rawTemplates)
        {
            // A part is built only inside the templates that use it, so its relative references may reach
            // outside it and its buttons may call operations of the object it ends up in.
            if (IsPart(raw.Node))
                continue;
            try
            {
                var flat = flattener.Template(name);
                if (flat is null)
                    continue;
                // Sets the root's name to the key it is stored under, whatever name flattening
                // left there.
                flat["name"] = name;
                prototypes[name] = builder.BuildTree(flat, new ObjectBuilder.Scope(), name);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or JsonException)
            {
                problems.Add(new ContentProblem(rawTemplates[name].File, name, e.Message));
            }
        }

        // Scenes are held here until binding is done, and only then enter the store.
        var scenes = new List<(string Name, string? Map, List<GameObject> Roots)>();
        foreach (var path in Files(root, "scenes", "*.json"))
        {
            var file = Relative(root, path);
            if (Parse(root, path, problems) is not JsonObject doc)
                continue;
            // A scene without a name takes its file name.
            var sceneName = (string?)doc["name"] ?? Path.GetFileNameWithoutExtension(path);
            var mapName = (string?)doc["map"];
            var scope = new ObjectBuilder.Scope { SceneRoots = [] };
            var nodes = new List<(JsonObject Node, string File)>();
            // The map's objects go in front of the scene's own, so the Map object is built first
            // and becomes the first root.
            if (mapName is not null)
            {
                if (store.Maps.TryGetValue(mapName, out var map))
                    nodes.AddRange(MapNodes(map, Relative(root, map.Path)));
                else
                    problems.Add(new ContentProblem(file, "map", $"no map named \"{mapName}\" in maps/"));
            }
            foreach (var o in doc["objects"] as JsonArray ?? [])
            {
                if (o is JsonObject node)
                    nodes.Add((node, file));
            }
            foreach (var (node, nodeFile) in nodes)
            {
                try
                {
                    // Only used to say where a problem lies: the object's name, else its base, so
                    // a Door in the scene town is reported as town:Door.
                    var name = (string?)node["name"] ?? (string?)node["base"] ?? "GameObject";
                    var flat = flattener.Flatten(node, nodeFile, sceneName + ":" + name);
                    if (flat is null)
                        continue;
                    // Each object gets its own Scope but shares the one list of roots, so by the
                    // time references are bound the scope reaches all roots of the scene,
                    // including those added after it.
                    scope.SceneRoots.Add(builder.BuildTree(flat, new ObjectBuilder.Scope { SceneRoots = scope.SceneRoots }, sceneName + ":" + name));
                }
                catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or JsonException)
                {
                    // The catch sits inside the loop, so one broken object does not take the rest
                    // of the scene with it.
                    problems.Add(new ContentProblem(nodeFile, sceneName, e.Message));
                }
            }
            scenes.Add((sceneName, mapName, scope.SceneRoots));
        }

        // Binding waits until all templates and scenes are built, since a reference may point to
        // something built later. The validator comes last because it checks the filled store.
        builder.BindAll();
        foreach (var proto in prototypes.Values)
            store.Templates.Add(proto);
        foreach (var (name, map, roots) in scenes)
            store.Scenes.Add(new SceneDefinition(name, roots, map));
        new ContentValidator(store, builder.FileOf, builder.PathOf).Validate();
    }

    /// <summary>
    /// Only a JSON true marks a part; the string "true" does not.
    /// </summary>
    private static bool IsPart(JsonObject node) => node["part"] is JsonValue v && v.TryGetValue<bool>(out var part) && part;

    /// <summary>
    /// The objects a map contributes to its scene: the map itself with its wall and fence colliders, and
    /// every placement (a Tiled object whose "template" property names a template), whose other
    /// properties "Component.Field" override that template's fields.
    /// </summary>
    internal static IEnumerable<(JsonObject Node, string File)> MapNodes(TiledMap map, string file)
    {
        // Colliders become children of the single Map object, while placements are kept apart and
        // returned as objects of their own.
        var colliders = new JsonArray();
        var placements = new List<(JsonObject, string)>();
        foreach (var layer in map.ObjectLayers)
        {
            foreach (var o in layer.Objects)
            {
                var template = o.StringProperty("template");
                var center = map.ToWorld(o.X + o.Width / 2f, o.Y + o.Height / 2f);
                if (template is not null)
                {
                    // Tiled anchors a point at itself, a tile object at its bottom left corner and
                    // other shapes at their top left. A tile object 16 wide at (32, 64) is thus
                    // placed at (40, 64), the middle of its foot, and a rectangle at its centre.
                    var at = o.Point ? map.ToWorld(o.X, o.Y) : o.Gid != 0 ? map.ToWorld(o.X + o.Width / 2f, o.Y) : center;
                    var node = new JsonObject
                    {
                        ["base"] = template,
                        ["name"] = o.Name.Length > 0 ? o.Name : template,
                        ["position"] = new JsonArray(at.X, at.Y),
                    };
                    var comps = new JsonObject();
                    foreach (var (key, value) in o.Properties)
                    {
                        // Splits at the first dot: Door.Locked sets the field Locked of the
                        // component Door. Names with no dot, or starting with one, are not
                        // overrides and are passed over.
                        var dot = key.IndexOf('.');
                        if (key == "template" || dot <= 0)
                            continue;
                        var compName = key[..dot];
                        // Several properties of one component collect in the same object, so a
                        // later one does not replace those before it.
                        if (comps[compName] is not JsonObject fields)
                        {
                            fields = [];
                            comps[compName] = fields;
                        }
                        fields[key[(dot + 1)..]] = PropertyValue(value);
                    }
                    if (comps.Count > 0)
                        node["components"] = comps;
                    placements.Add((node, file));
                    continue;
                }
                // A point without a template becomes a bare marker, with its Tiled type as its
                // tag.
                if (o.Point)
                {
                    var p = map.ToWorld(o.X, o.Y);
                    placements.Add((new JsonObject
                    {
                        ["name"] = o.Name.Length > 0 ? o.Name : "Point",
                        ["tag"] = o.Type.Length > 0 ? o.Type : GameObject.Untagged,
                        ["position"] = new JsonArray(p.X, p.Y),
                    }, file));
                    continue;
                }
                // A shape with neither template nor type adds nothing to the scene.
                if (o.Type.Length == 0)
                    continue;
                // Collider sizes are counted in tiles: 48 pixels on a map with 16-pixel tiles give
                // 3.
                var w = o.Width / map.TileWidth;
                var h = o.Height / map.TileHeight;
                // Only a boolean property set to true makes a trigger; a text value does not.
                var trigger = o.Properties.TryGetValue("trigger", out var t) && t is true;
                // An ellipse becomes a circle whose radius is half its width.
                var collider = o.Ellipse
                    ? new JsonObject { ["CircleCollider2D"] = new JsonObject { ["Radius"] = w / 2f, ["IsTrigger"] = trigger } }
                    : new JsonObject { ["BoxCollider2D"] = new JsonObject { ["Size"] = new JsonArray(w, h), ["IsTrigger"] = trigger } };
                colliders.Add(new JsonObject
                {
                    ["name"] = o.Name.Length > 0 ? o.Name : o.Type,
                    ["tag"] = o.Type,
                    ["position"] = new JsonArray(center.X, center.Y),
                    ["components"] = collider,
                });
            }
        }
        // The Map object is returned first, followed by the placements in layer order.
        yield return (new JsonObject
        {
            ["name"] = "Map",
            ["components"] = new JsonObject { ["TileMapRenderer"] = new JsonObject { ["Map"] = map.Name } },
            ["children"] = colliders,
        }, file);
        foreach (var p in placements)
            yield return p;
    }

    /// <summary>
    /// Text starting with a brace or bracket is parsed as JSON, so a property of "[1, 2]" can fill
    /// a field that takes a list. Other types are written with the invariant culture, so the result
    /// does not depend on the machine's number format.
    /// </summary>
    private static JsonNode? PropertyValue(object value) => value switch
    {
        string s when s.StartsWith('{') || s.StartsWith('[') => JsonNode.Parse(s),
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        float f => JsonValue.Create(f),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
