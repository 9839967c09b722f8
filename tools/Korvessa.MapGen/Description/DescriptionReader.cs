/*
 * Turns the JSON text of one scene into a SceneDescription and throws when a required value is
 * missing or malformed. Parse checks the root keys, then fills the properties through a Reader;
 * its List walks an array and hands each entry, with a label for messages, to a callback. The
 * callback checks the entry's keys with Only and then reads them with Text, Number, Point, Rect,
 * Shape or Weights. A new field therefore needs two edits: its key in the allowed list and the
 * code that reads it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvessa.MapGen.Description;

/// <summary>
/// Reads a scene description from JSON. Unknown keys are errors, so a misspelt field never silently
/// drops part of a map.
/// </summary>
public static class DescriptionReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// "width" is no shape of its own: Shape reads it beside "line", but the key check accepts it
    /// next to any shape.
    /// </summary>
    private static readonly string[] ShapeKeys = ["rect", "ellipse", "line", "width", "polygon"];

    public static SceneDescription Parse(string json, string source)
    {
        // Malformed JSON throws from the parser itself; a valid document that is an array, a
        // scalar or null fails the cast and gets the message below.
        var root = JsonNode.Parse(json, documentOptions: Options) as JsonObject
            ?? throw new InvalidDataException($"{source}: a scene description is a JSON object.");
        var r = new Reader(source);
        r.Only(root, "scene", ["name", "size", "seed", "ground", "bridges", "details", "detailAreas", "buildings", "fences",
            "groves", "scatter", "objects", "signs", "exits", "clear", "blocks", "openings", "detailKinds", "decals"]);
        // Read ahead of the initializer because both Width and Height come from it. The casts
        // there drop fractions, so a size of [40.9, 30] gives 40 by 30.
        var size = r.Point(root["size"], "size");
        // The properties are read from top to bottom, so the first bad value ends the parse and
        // later ones go unreported. A missing seed becomes 0, and a negative one is rejected
        // because it does not fit a ulong.
        return new SceneDescription
        {
            Name = r.Text(root, "name"),
            Width = (int)size.X,
            Height = (int)size.Y,
            Seed = root["seed"] is { } seed ? seed.GetValue<ulong>() : 0,
            Ground = r.List(root, "ground", (o, at) =>
            {
                r.Only(o, at, ["kind", "rough", .. ShapeKeys]);
                return new GroundArea(r.Text(o, "kind"), r.Shape(o, at), r.Number(o, "rough", 0));
            }),
            Bridges = r.List(root, "bridges", (o, at) =>
            {
                r.Only(o, at, ["rect"]);
                return r.Rect(o["rect"], at);
            }),
            Details = r.Weights(root["details"], "details"),
            DetailAreas = r.List(root, "detailAreas", (o, at) =>
            {
                r.Only(o, at, ["weights", .. ShapeKeys]);
                return new DetailArea(r.Shape(o, at), r.Weights(o["weights"], at));
            }),
            Buildings = r.List(root, "buildings", (o, at) =>
            {
                r.Only(o, at, ["template", "at", "door"]);
                var p = r.Point(o["at"], at);
                // A missing "door" reads as 0, which lays no path.
                return new Building(r.Text(o, "template"), p.X, p.Y, r.Number(o, "door", 0));
            }),
            Fences = r.List(root, "fences", (o, at) =>
            {
                r.Only(o, at, ["pen", "from", "to", "gates"]);
                // The index goes into the label, so a bad point is reported as, say,
                // fences[2].gates[0].
                var gates = o["gates"] is JsonArray g ? g.Select((n, i) => r.Point(n, $"{at}.gates[{i}]")).ToList() : [];
                // A pen takes precedence and leaves "from" and "to" unread; without one, both
                // points are required.
                if (o["pen"] is { } pen)
                    return new Fence(r.Rect(pen, at), default, default, gates);
                return new Fence(null, r.Point(o["from"], at), r.Point(o["to"], at), gates);
            }),
            Groves = r.List(root, "groves", (o, at) =>
            {
                r.Only(o, at, ["trees", "spacing", "fill", "inClearings", .. ShapeKeys]);
                return new Grove(r.Shape(o, at), r.Weights(o["trees"], at), r.Number(o, "spacing", 1.8), r.Number(o, "fill", 1),
                    o["inClearings"] is { } inClearings && inClearings.GetValue<bool>());
            }),
            Scatter = r.List(root, "scatter", (o, at) =>
            {
                r.Only(o, at, ["templates", "count", "spacing", "onPaths", .. ShapeKeys]);
                // The count is read as a double and cut to a whole number, so 2.7 places 2.
                return new Scatter(r.Shape(o, at), r.Weights(o["templates"], at), (int)r.Number(o, "count", 1), r.Number(o, "spacing", 2),
                    o["onPaths"] is { } onPaths && onPaths.GetValue<bool>());
            }),
            Objects = r.List(root, "objects", (o, at) =>
            {
                r.Only(o, at, ["template", "name", "at", "in", "count", "props"]);
                var props = new List<(string, string)>();
                if (o["props"] is JsonObject po)
                {
                    // Values stay as JSON text, so a string keeps its quotes and can still be told
                    // from a number or a bool. A JSON null arrives here as a null node, hence the
                    // explicit "null".
                    foreach (var (k, v) in po)
                        props.Add((k, v?.ToJsonString() ?? "null"));
                }
                Shape? area = null;
                if (o["in"] is JsonObject inObj)
                {
                    // The check on the outer object sees just the key "in", so the nested object
                    // needs its own.
                    r.Only(inObj, at + ".in", ShapeKeys);
                    area = r.Shape(inObj, at + ".in");
                }
                (double, double)? point = o["at"] is { } pt ? r.Point(pt, at) : null;
                // Either one is enough. When both are given, both are passed on and the choice is
                // left to whoever uses the ObjectSpec.
                if (point is null && area is null)
                    throw new InvalidDataException($"{source}: {at} needs \"at\" or \"in\".");
                return new ObjectSpec(r.Text(o, "template"), (string?)o["name"], point, area, (int)r.Number(o, "count", 1), props);
            }),
            Signs = r.List(root, "signs", (o, at) =>
            {
                r.Only(o, at, ["at", "pt", "en"]);
                var p = r.Point(o["at"], at);
                return new SignSpec(p.X, p.Y, r.Text(o, "pt"), r.Text(o, "en"));
            }),
            Exits = r.List(root, "exits", (o, at) =>
            {
                r.Only(o, at, ["name", "at", "size", "scene", "arrive", "rank", "catacomb", "wendigos"]);
                var p = r.Point(o["at"], at);
                var s = r.Point(o["size"], at);
                var a = r.Point(o["arrive"], at);
                // "scene" and "rank" may be absent and then stay null, whereas "name" and the
                // three points are required.
                return new ExitSpec(r.Text(o, "name"), p.X, p.Y, s.X, s.Y, (string?)o["scene"], a.X, a.Y,
                    (string?)o["rank"], o["catacomb"] is { } c && c.GetValue<bool>(), (int)r.Number(o, "wendigos", 0));
            }),
            Clear = r.List(root, "clear", (o, at) =>
            {
                r.Only(o, at, ["at", "radius"]);
                var p = r.Point(o["at"], at);
                return new ClearZone(p.X, p.Y, r.Number(o, "radius", 2));
            }),
            Decals = r.List(root, "decals", (o, at) =>
            {
                r.Only(o, at, ["tile", "at"]);
                var p = r.Point(o["at"], at);
                return new Decal(r.Text(o, "tile"), p.X, p.Y);
            }),
            Openings = r.List(root, "openings", (o, at) =>
            {
                r.Only(o, at, ShapeKeys);
                // The entry is itself the shape, with no wrapping key.
                return r.Shape(o, at);
            }),
            DetailKinds = root["detailKinds"] is JsonArray kinds ? kinds.Select(k => (string)k!).ToList() : ["ground", "grass"],
            Blocks = r.List(root, "blocks", (o, at) =>
            {
                r.Only(o, at, ["rect"]);
                return r.Rect(o["rect"], at);
            }),
        };
    }

    /// <summary>
    /// Holds the source name so that the messages thrown here can say which description is at
    /// fault.
    /// </summary>
    private sealed class Reader(string source)
    {
        public void Only(JsonObject o, string at, IEnumerable<string> allowed)
        {
            // Ordinal comparison makes "Rect" an unknown key. Absent keys pass here; whether one
            // is required is decided by the method that reads it.
            var set = allowed.ToHashSet(StringComparer.Ordinal);
            foreach (var (key, _) in o)
            {
                if (!set.Contains(key))
                    throw new InvalidDataException($"{source}: {at} has an unknown key \"{key}\".");
            }
        }

        /// <summary>
        /// An absent key and a JSON null both end in the exception, but an empty string is
        /// accepted.
        /// </summary>
        public string Text(JsonObject o, string key) =>
            (string?)o[key] ?? throw new InvalidDataException($"{source}: \"{key}\" is missing.");

        /// <summary>
        /// The fallback covers an absent or null key. A quoted number such as "2" is not converted
        /// and throws.
        /// </summary>
        public double Number(JsonObject o, string key, double fallback) =>
            o[key] is JsonValue v ? v.GetValue<double>() : fallback;

        public (double X, double Y) Point(JsonNode? n, string at) =>
            n is JsonArray { Count: 2 } a ? (a[0]!.GetValue<double>(), a[1]!.GetValue<double>())
                : throw new InvalidDataException($"{source}: {at} needs a point [x, y].");

        /// <summary>
        /// The corners may come in either order, since RectShape.Of sorts them.
        /// </summary>
        public RectShape Rect(JsonNode? n, string at) =>
            n is JsonArray { Count: 4 } a
                ? RectShape.Of(a[0]!.GetValue<double>(), a[1]!.GetValue<double>(), a[2]!.GetValue<double>(), a[3]!.GetValue<double>())
                : throw new InvalidDataException($"{source}: {at} needs a rectangle [x0, y0, x1, y1].");

        public Shape Shape(JsonObject o, string at)
        {
            // The first key found wins, in the order rect, ellipse, line, polygon, if an entry
            // carries several. An ellipse is given as centre x, centre y, radius x, radius y.
            if (o["rect"] is { } rect)
                return Rect(rect, at);
            if (o["ellipse"] is JsonArray { Count: 4 } e)
                return new EllipseShape(e[0]!.GetValue<double>(), e[1]!.GetValue<double>(), e[2]!.GetValue<double>(), e[3]!.GetValue<double>());
            // Without a width the band is 2 units across, 1 on each side of the line.
            if (o["line"] is JsonArray line)
                return new LineShape(line.Select((p, i) => Point(p, $"{at}.line[{i}]")).ToList(), Number(o, "width", 2));
            if (o["polygon"] is JsonArray poly)
                return new PolygonShape(poly.Select((p, i) => Point(p, $"{at}.polygon[{i}]")).ToList());
            throw new InvalidDataException($"{source}: {at} needs a shape (rect, ellipse, line or polygon).");
        }

        public List<Weighted> Weights(JsonNode? n, string at)
        {
            // No weights is a valid choice and gives an empty list, so users of the result must
            // cope with having nothing to pick from.
            if (n is null)
                return [];
            if (n is not JsonObject o)
                throw new InvalidDataException($"{source}: {at} weights are an object of name: weight.");
            return o.Select(kv => new Weighted(kv.Key, kv.Value!.GetValue<double>())).ToList();
        }

        public List<T> List<T>(JsonObject root, string key, Func<JsonObject, string, T> read)
        {
            // An absent section becomes an empty list, which is what lets a description leave out
            // whatever it does not use.
            if (root[key] is not JsonArray a)
                return [];
            var list = new List<T>(a.Count);
            for (var i = 0; i < a.Count; i++)
            {
                // The zero-based label, such as buildings[3], is passed to the callback so that
                // its errors point at the entry.
                var at = $"{key}[{i}]";
                list.Add(read(a[i] as JsonObject ?? throw new InvalidDataException($"{source}: {at} is not an object."), at));
            }
            return list;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.5 is not written as "1,5" on some
    /// machines, and "R" gives text that parses back to the same value.
    /// </summary>
    internal static string Invariant(double v) => v.ToString("R", CultureInfo.InvariantCulture);
}
