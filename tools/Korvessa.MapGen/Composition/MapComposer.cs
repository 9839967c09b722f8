/*
 * Compose builds one composer per scene and calls Run, whose passes communicate through shared
 * fields, so their order matters. The ground passes fill the corner grid, then settle which cells
 * block; object passes reserve space in the occupancy record, and the random passes after them
 * search for what is left. Explicit placements go where the description says without testing for
 * free space. World y grows upwards and the map lies at y 0 and below, so row r spans y −r−1 to −r
 * and pixel positions use −y times 32. Randomness is derived from the scene seed.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Korvessa.MapGen.Description;

namespace Korvessa.MapGen.Composition;

/// <summary>
/// Composes a scene's map from its description: the ground and its transitions, bridges, walls and
/// water as colliders, then buildings, fences, signs, exits and placed objects, then trees in their
/// groves and scattered props around what is already there, and last the small ground details.
/// </summary>
internal sealed class MapComposer
{
    /// <summary>The spawner every scene-changing exit names as its <c>Manager</c>.</summary>
    public const string SpawnerReference = "{\"ref\":\"/ManagerBegin\"}";

    private readonly SceneDescription _d;
    private readonly TileCatalogue _tiles;
    private readonly PropCatalogue _props;
    private readonly HashSet<string> _known;
    private readonly List<string> _skipped = [];
    private readonly GroundGrid _grid;
    private readonly ValueNoise _noise;
    /// <summary>
    /// Indexed [column, row]. GroundLayer sets every cell, DeckLayer then overrides bridge cells,
    /// and BuildColliders opens the cells under exits; CanStand and DetailLayer read the result.
    /// </summary>
    private readonly bool[,] _blocked;
    /// <summary>
    /// Kept apart from the blocked cells because a deck can be walked on, yet trees, scattered
    /// objects and ground details must stay off it.
    /// </summary>
    private readonly bool[,] _deck;
    /// <summary>
    /// Space already claimed, margins included. Only PlaceGroves and Spread query it, so whatever
    /// they must avoid has to be added before they run.
    /// </summary>
    private readonly Occupancy _taken = new();
    /// <summary>
    /// World rectangles without the wide margins used for occupancy; DetailLayer reads them to
    /// leave out details that would lie under a building, block or large object.
    /// </summary>
    private readonly List<(double X0, double Y0, double X1, double Y1)> _footprints = [];
    private MapModel _map = null!;

    private MapComposer(SceneDescription d, TileCatalogue tiles, PropCatalogue props, HashSet<string> known)
    {
        _d = d;
        _tiles = tiles;
        _props = props;
        _known = known;
        _grid = new GroundGrid(d.Width, d.Height);
        // Mixing a name into the seed gives each use its own random sequence while the whole map
        // still follows from one scene seed.
        _noise = new ValueNoise(d.Seed ^ Rng.Hash("ground"));
        _blocked = new bool[d.Width, d.Height];
        _deck = new bool[d.Width, d.Height];
    }

    /// <summary>The map, and one line per placement left out because a template it needs does not exist yet.</summary>
    public static (MapModel Map, IReadOnlyList<string> Skipped) Compose(SceneDescription d, string contentRoot, HashSet<string> knownTemplates)
    {
        var tileset = TileCatalogue.TilesetOf(contentRoot, d.Name);
        var composer = new MapComposer(d, TileCatalogue.Load(contentRoot, tileset), PropCatalogue.Load(), knownTemplates);
        return (composer.Run(tileset), composer._skipped);
    }

    private MapModel Run(string tileset)
    {
        _map = new MapModel { Name = _d.Name, Width = _d.Width, Height = _d.Height, Tileset = tileset };
        PaintGround();
        // Needs the painted ground, since it looks for trodden corners, and must precede
        // GroundLayer, which turns the corners into tiles.
        LayDoorPaths();
        MarkDecks();
        var ground = GroundLayer();
        // Must follow GroundLayer, which assigns every blocked cell and would otherwise close the
        // bridges again.
        var decks = DeckLayer(out var rails);
        BuildColliders();
        PlaceExits();
        PlaceBuildings();
        PlaceFences();
        PlaceSigns();
        PlaceFixedObjects();
        PlaceGroves();
        PlaceScatter();
        PlaceSpreadObjects();
        _map.Layers.Add(new TileLayer("Ground", ground));
        _map.Layers.Add(new TileLayer("Decks", decks));
        // Runs last because it needs the final blocked cells, the rails from DeckLayer and the
        // footprints collected by the object passes.
        _map.Layers.Add(new TileLayer("Details", DetailLayer(rails)));
        return _map;
    }

    // ---- ground ----

    private void PaintGround()
    {
        // Areas are painted in list order, so a later area replaces an earlier one where they
        // overlap.
        foreach (var area in _d.Ground)
            _grid.Paint(area.Shape, GroundKinds.Parse(area.Kind), area.Rough, _noise);
    }

    /// <summary>Each building with a door path gets a path from its door south to the nearest trodden ground.</summary>
    private void LayDoorPaths()
    {
        // Paths laid for earlier buildings are already in the grid, so a later building's path can
        // end at one of them.
        foreach (var b in _d.Buildings.Where(b => b.DoorPath > 0))
        {
            // Falls back to the full length when no trodden ground is met. With a door at y −10
            // and DoorPath 4, the probes run from −10.5 to −14 in half units; a road found at −12
            // ends the path there.
            var end = b.Y - b.DoorPath;
            for (var t = 0.5; t <= b.DoorPath; t += 0.5)
            {
                if (_grid.At(b.X, b.Y - t).IsTrodden())
                {
                    end = b.Y - t;
                    break;
                }
            }
            _grid.Paint(new LineShape([(b.X, b.Y + 0.3), (b.X, end)], 1.6), GroundKind.Path, 0.15, _noise);
        }
    }

    private void MarkDecks()
    {
        foreach (var bridge in _d.Bridges)
        {
            foreach (var (c, r) in CellsOf(bridge))
                _deck[c, r] = true;
        }
    }

    private uint[] GroundLayer()
    {
        var data = new uint[_d.Width * _d.Height];
        for (var r = 0; r < _d.Height; r++)
        {
            for (var c = 0; c < _d.Width; c++)
            {
                var (nw, ne, sw, se) = _grid.Cell(c, r);
                // The salt differs from the one used for decks and details, so the choice of
                // ground variant doesn't line up with theirs.
                data[r * _d.Width + c] = _tiles.Gid(GroundResolver.TileFor(nw, ne, sw, se, CellHash(c, r, 1)));
                _blocked[c, r] = GroundResolver.Blocks(nw, ne, sw, se);
            }
        }
        return data;
    }

    /// <summary>Plank decks over the ground, with rails along the long sides; the rails block, the deck between them does not.</summary>
    private uint[] DeckLayer(out Dictionary<int, string> rails)
    {
        var data = new uint[_d.Width * _d.Height];
        rails = [];
        foreach (var bridge in _d.Bridges)
        {
            var cells = CellsOf(bridge).ToList();
            // A bridge taller than it is wide carries its rails on the first and last column,
            // otherwise on the first and last row; a square one counts as lying flat. One 3 wide
            // and 6 tall has rails in columns 1 and 3 and an open middle column.
            var upright = bridge.Y1 - bridge.Y0 > bridge.X1 - bridge.X0;
            // Min and Max throw on an empty list, so a bridge must overlap at least one cell of
            // the map.
            var cMin = cells.Min(x => x.C);
            var cMax = cells.Max(x => x.C);
            var rMin = cells.Min(x => x.R);
            var rMax = cells.Max(x => x.R);
            foreach (var (c, r) in cells)
            {
                // Four equal Floor corners make the resolver return a full floor tile, with the
                // cell hash choosing among its variants.
                data[r * _d.Width + c] = _tiles.Gid(GroundResolver.TileFor(GroundKind.Floor, GroundKind.Floor, GroundKind.Floor, GroundKind.Floor, CellHash(c, r, 2)));
                var rail = upright ? c == cMin || c == cMax : r == rMin || r == rMax;
                if (rail)
                    rails[r * _d.Width + c] = upright ? "fence_v" : "fence_h";
                // Replaces what the ground decided: water under the deck becomes walkable, and a
                // rail blocks even over dry land.
                _blocked[c, r] = rail;
            }
        }
        // Decals share this layer and are written after the bridges, so a decal replaces a deck
        // tile in its cell. Its position must lie inside the map, as the index isn't clamped:
        // (4.5, −2.5) goes to column 4, row 2.
        foreach (var decal in _d.Decals)
        {
            var c = (int)Math.Floor(decal.X);
            var r = (int)Math.Floor(-decal.Y);
            data[r * _d.Width + c] = _tiles.Gid(decal.Tile);
        }
        return data;
    }

    private void BuildColliders()
    {
        // An exit set into a wall or cliff face must be reachable: the cells under its box stay open.
        foreach (var e in _d.Exits)
        {
            // Has to happen before the merge below, which turns whatever is still blocked into
            // colliders.
            foreach (var (c, r) in CellsOf(RectShape.Of(e.X - e.Width / 2, e.Y - e.Height / 2, e.X + e.Width / 2, e.Y + e.Height / 2)))
                _blocked[c, r] = false;
        }
        // Merged rectangles come in cells, hence the factor of 32 pixels; joining cells keeps the
        // number of colliders down.
        foreach (var (c, r, w, h) in RectMerger.Merge(_blocked))
            _map.Colliders.Add(new MapObject("Wall", "Mapa", c * 32, r * 32, w * 32, h * 32, []));
        foreach (var b in _d.Blocks)
        {
            // The upper edge Y1 becomes the pixel top once y is flipped: a block from y −5 to −3
            // starts at pixel 96 and is 64 high.
            _map.Colliders.Add(new MapObject("Wall", "Mapa", Px(b.X0), Px(-b.Y1), Px(b.X1 - b.X0), Px(b.Y1 - b.Y0), []));
            _footprints.Add((b.X0, b.Y0, b.X1, b.Y1));
        }
        // The ring just outside the map: nothing walks off its edge.
        var w2 = (_d.Width + 2) * 32;
        _map.Colliders.Add(new MapObject("Edge", "Mapa", -32, -32, w2, 32, []));
        _map.Colliders.Add(new MapObject("Edge", "Mapa", -32, _d.Height * 32, w2, 32, []));
        _map.Colliders.Add(new MapObject("Edge", "Mapa", -32, 0, 32, _d.Height * 32, []));
        _map.Colliders.Add(new MapObject("Edge", "Mapa", _d.Width * 32, 0, 32, _d.Height * 32, []));
    }

    // ---- objects ----

    private void PlaceExits()
    {
        // Exits are described by their centre, while map objects are stored by their top-left
        // corner, hence the half-size offsets when the object is added.
        foreach (var e in _d.Exits)
        {
            var props = new List<MapProperty>
            {
                Text("template", "Exit"),
                new("BoxCollider2D.Size", "string", $"[{Num(e.Width)},{Num(e.Height)}]"),
                new("Teleporter.Posicao", "string", $"[{Num(e.ArriveX)},{Num(e.ArriveY)},0]"),
            };
            // No scene means a teleport within this map, so the arrival point is here too and is
            // kept clear of trees and scattered objects. Otherwise the exit must name the target
            // scene and its spawner.
            if (e.Scene is null)
            {
                props.Add(new("Teleporter.ThisScene", "bool", "true"));
                _taken.AddCircle(e.ArriveX, e.ArriveY, 2.5);
            }
            else
            {
                props.Add(Text("Teleporter.SceneName", e.Scene));
                props.Add(new("Teleporter.Manager", "string", SpawnerReference));
            }
            if (e.Rank is not null)
            {
                props.Add(new("Teleporter.NeedRank", "bool", "true"));
                props.Add(Text("Teleporter.WithRank", e.Rank));
            }
            if (e.Catacomb)
                props.Add(new("Teleporter.CatacumbaIg", "bool", "true"));
            if (e.Wendigos > 0)
            {
                props.Add(new("Teleporter.Wendigo", "bool", "true"));
                props.Add(new("Teleporter.Wendigos", "int", e.Wendigos.ToString(CultureInfo.InvariantCulture)));
            }
            _map.Objects.Add(new MapObject(e.Name, "", Px(e.X - e.Width / 2), Px(-(e.Y + e.Height / 2)), Px(e.Width), Px(e.Height), props));
            // The margin of 1.5 units on each side keeps the approach to the exit free as well.
            _taken.AddRect(e.X - e.Width / 2 - 1.5, e.Y - e.Height / 2 - 1.5, e.X + e.Width / 2 + 1.5, e.Y + e.Height / 2 + 1.5);
        }
        // Clear zones produce no object; they only reserve space against the random passes that
        // follow.
        foreach (var z in _d.Clear)
            _taken.AddCircle(z.X, z.Y, z.Radius);
    }

    private void PlaceBuildings()
    {
        foreach (var b in _d.Buildings)
        {
            // Skipping before any reservation leaves the ground of a missing building available to
            // trees, props and details.
            if (!Known(b.Template, [], $"building at ({Num(b.X)}, {Num(b.Y)})"))
                continue;
            var (w, h) = _props.Footprint(b.Template);
            // The anchor is the middle of the bottom edge: a 4 by 3 building at (10, −8) covers x
            // 8 to 12 and y −8 to −5. The reservation below reaches one unit further south, in
            // front of the door.
            _footprints.Add((b.X - w / 2, b.Y, b.X + w / 2, b.Y + h));
            _taken.AddRect(b.X - w / 2 - 0.8, b.Y - 1, b.X + w / 2 + 0.8, b.Y + h + 0.6);
            AddPoint(b.Template, b.Template, b.X, b.Y, []);
        }
    }

    private void PlaceFences()
    {
        foreach (var f in _d.Fences)
        {
            if (f.Pen is { } pen)
            {
                // Every side receives the whole gate list; FenceLine picks out the gates that lie
                // on its own line.
                FenceLine((pen.X0, pen.Y1), (pen.X1, pen.Y1), f.Gates);
                FenceLine((pen.X0, pen.Y0), (pen.X1, pen.Y0), f.Gates);
                FenceLine((pen.X0, pen.Y0), (pen.X0, pen.Y1), f.Gates);
                FenceLine((pen.X1, pen.Y0), (pen.X1, pen.Y1), f.Gates);
                foreach (var (x, y) in new[] { (pen.X0, pen.Y0), (pen.X1, pen.Y0), (pen.X0, pen.Y1), (pen.X1, pen.Y1) })
                    AddPoint("Fence Post", "Fence Post", x, y, []);
            }
            else
            {
                FenceLine(f.From, f.To, f.Gates);
            }
        }
    }

    /// <summary>One tile of fence per unit, leaving a two-unit gap at each gate on the line; each run is one "FalsaCol" collider.</summary>
    private void FenceLine((double X, double Y) a, (double X, double Y) b, List<(double X, double Y)> gates)
    {
        // Fences run along one axis only. The longer extent decides which, a tie counts as
        // vertical, and the other coordinate is taken from the first point.
        var horizontal = Math.Abs(b.Y - a.Y) < Math.Abs(b.X - a.X);
        var start = horizontal ? Math.Min(a.X, b.X) : Math.Min(a.Y, b.Y);
        var end = horizontal ? Math.Max(a.X, b.X) : Math.Max(a.Y, b.Y);
        var fixedAt = horizontal ? a.Y : a.X;
        var gaps = gates.Where(g => Math.Abs((horizontal ? g.Y : g.X) - fixedAt) < 0.5)
            .Select(g => horizontal ? g.X : g.Y).ToList();
        double? runStart = null;
        var runEnd = 0.0;
        // The small tolerance stops rounding drift from adding an extra piece. A fractional length
        // is rounded up: 0 to 2.5 gets three pieces.
        for (var t = start; t < end - 1e-9; t += 1)
        {
            var mid = t + 0.5;
            // With a fence from 0 to 10 and a gate at 5, the pieces centred on 4.5 and 5.5 are
            // left out, which gives the runs 0 to 4 and 6 to 10.
            var open = gaps.Any(g => Math.Abs(mid - g) < 1);
            if (!open)
            {
                // A horizontal piece is anchored at its middle, a vertical one at its lower end.
                if (horizontal)
                    AddPoint("Fence H", "Fence H", mid, fixedAt, []);
                else
                    AddPoint("Fence V", "Fence V", fixedAt, t, []);
                runStart ??= t;
                runEnd = t + 1;
            }
            // A run is closed either by a gap or by the last piece. Clearing the start afterwards
            // keeps the second tile of a gap from adding the same collider again.
            if ((open || t + 1 >= end - 1e-9) && runStart is { } s)
            {
                AddFenceCollider(horizontal, fixedAt, s, runEnd);
                runStart = null;
            }
        }
    }

    private void AddFenceCollider(bool horizontal, double at, double from, double to)
    {
        if (horizontal)
        {
            // The collider is a thin strip from 0.15 below the line to 0.35 above it; the reserved
            // area is wider, so nothing scattered crowds the fence.
            _map.Colliders.Add(new MapObject("Fence", "FalsaCol", Px(from), Px(-(at + 0.35)), Px(to - from), Px(0.5), []));
            _taken.AddRect(from - 0.6, at - 0.8, to + 0.6, at + 0.8);
        }
        else
        {
            _map.Colliders.Add(new MapObject("Fence", "FalsaCol", Px(at - 0.2), Px(-to), Px(0.4), Px(to - from), []));
            _taken.AddRect(at - 0.8, from - 0.6, at + 0.8, to + 0.6);
        }
    }

    private void PlaceSigns()
    {
        foreach (var s in _d.Signs)
        {
            AddPoint("Sign", "Sign", s.X, s.Y, [Text("Messager.MessageBr", s.Portuguese), Text("Messager.MessageEng", s.English)]);
            _taken.AddCircle(s.X, s.Y, 1.2);
        }
    }

    private void PlaceFixedObjects()
    {
        foreach (var o in _d.Objects.Where(o => o.At is not null))
        {
            var (x, y) = o.At!.Value;
            // Built before the check because Known also looks for templates referred to inside the
            // properties.
            var props = Properties(o);
            if (!Known(o.Template, props, $"{o.Name ?? o.Template} at ({Num(x)}, {Num(y)})"))
                continue;
            var (w, h) = _props.Footprint(o.Template);
            // Large objects reserve their footprint, which rises from the anchor, and keep details
            // off it; small ones only reserve a circle around the anchor.
            if (w > 1.5 || h > 1.5)
            {
                _footprints.Add((x - w / 2, y, x + w / 2, y + h));
                _taken.AddRect(x - w / 2 - 0.5, y - 0.8, x + w / 2 + 0.5, y + h + 0.3);
            }
            else
            {
                _taken.AddCircle(x, y, 1.1);
            }
            AddPoint(o.Template, o.Name ?? o.Template, x, y, props);
        }
    }

    private void PlaceGroves()
    {
        for (var g = 0; g < _d.Groves.Count; g++)
        {
            var grove = _d.Groves[g];
            // Unknown trees drop out and the rest keep their weights, so a grove still grows from
            // the kinds that exist; only when none are left is it skipped.
            var trees = grove.Trees.Where(t => Known(t.Name, [], $"grove {g}")).Select(t => (t.Name, t.Weight)).ToList();
            if (trees.Count == 0)
                continue;
            // Seeding by grove index means that editing one grove doesn't change the random draws
            // of the others.
            var rng = new Rng(_d.Seed ^ Rng.Hash("grove" + g));
            var (x0, y0, x1, y1) = grove.Shape.Bounds;
            var step = grove.Spacing;
            for (var y = y1 - step / 2; y > y0; y -= step)
            {
                for (var x = x0 + step / 2; x < x1; x += step)
                {
                    // All draws for a grid point are made before any test can reject it, so an
                    // obstacle in one spot doesn't shift the draws for the trees after it. With a
                    // spacing of 2, a tree moves by up to 0.7 on each axis.
                    var px = x + rng.Range(-0.35, 0.35) * step;
                    var py = y + rng.Range(-0.35, 0.35) * step;
                    var skip = !rng.Chance(grove.Fill);
                    var tree = rng.Pick(trees);
                    // Comparing the distance with noise instead of zero makes the grove's outline
                    // irregular.
                    if (skip || grove.Shape.SignedDistance(px, py) > 1.2 * _noise.At(px, py, 3.0) || (!grove.InClearings && InOpening(px, py)))
                        continue;
                    if (!CanStand(px, py, 0.45, keepOffTrodden: true) || !_taken.IsFree(px, py, step * 0.32))
                        continue;
                    _taken.AddCircle(px, py, step * 0.32);
                    AddPoint(tree, tree, px, py, []);
                }
            }
        }
    }

    private bool InOpening(double x, double y)
    {
        foreach (var o in _d.Openings)
        {
            // Sampling the noise at a shifted position gives openings an outline that doesn't
            // mirror the edge of the grove around them.
            if (o.SignedDistance(x, y) < 1.5 * _noise.At(x + 31, y - 17, 3.0))
                return true;
        }
        return false;
    }

    private void PlaceScatter()
    {
        for (var s = 0; s < _d.Scatter.Count; s++)
        {
            var scatter = _d.Scatter[s];
            var templates = scatter.Templates.Where(t => Known(t.Name, [], $"scatter {s}")).Select(t => (t.Name, t.Weight)).ToList();
            if (templates.Count == 0)
                continue;
            var rng = new Rng(_d.Seed ^ Rng.Hash("scatter" + s));
            // Spread uses half the spacing as the radius it both tests and reserves around each
            // prop.
            Spread(scatter.Shape, scatter.Count, scatter.Spacing / 2, rng, keepOffTrodden: !scatter.OnPaths, (x, y) =>
            {
                var t = rng.Pick(templates);
                AddPoint(t, t, x, y, []);
            });
        }
    }

    /// <summary>Creatures and other objects spread over an area, clear of walls, trees and each other.</summary>
    private void PlaceSpreadObjects()
    {
        var n = 0;
        foreach (var o in _d.Objects.Where(o => o.At is null))
        {
            var props = Properties(o);
            // Created before the template check so that the counter advances for skipped objects
            // too; a missing template then leaves the seeds of later entries unchanged.
            var rng = new Rng(_d.Seed ^ Rng.Hash("spread" + n++ + o.Template));
            if (!Known(o.Template, props, $"{o.Count} × {o.Template}"))
                continue;
            Spread(o.In!, o.Count, 0.7, rng, keepOffTrodden: false, (x, y) => AddPoint(o.Template, o.Name ?? o.Template, x, y, props));
        }
    }

    /// <summary>
    /// Draws random points in the bounding box and keeps those that pass every test, with up to 200
    /// tries per requested object. Falling short throws and stops the whole map, unlike a missing
    /// template, which is only reported. A count of zero places nothing.
    /// </summary>
    private void Spread(Shape shape, int count, double radius, Rng rng, bool keepOffTrodden, Action<double, double> place)
    {
        var (x0, y0, x1, y1) = shape.Bounds;
        var placed = 0;
        for (var attempt = 0; attempt < count * 200 && placed < count; attempt++)
        {
            var x = rng.Range(x0, x1);
            var y = rng.Range(y0, y1);
            if (!shape.Contains(x, y) || !CanStand(x, y, 0.5, keepOffTrodden) || !_taken.IsFree(x, y, radius))
                continue;
            _taken.AddCircle(x, y, radius);
            place(x, y);
            placed++;
        }
        if (placed < count)
            throw new InvalidDataException($"{_d.Name}: only {placed} of {count} objects fit in their area.");
    }

    /// <summary>Inside the map, off walls and water, and (when asked) off paths and roads.</summary>
    private bool CanStand(double x, double y, double r, bool keepOffTrodden)
    {
        // Since y runs downwards from 0, the valid range is −Height + r to −r.
        if (x < r || y > -r || x > _d.Width - r || y < -_d.Height + r)
            return false;
        // Tests every cell touched by the square of half-width r: x 3.2 with r 0.5 reaches from
        // 2.7 to 3.7, so columns 2 and 3 must both be clear.
        for (var c = (int)Math.Floor(x - r); c <= (int)Math.Floor(x + r); c++)
        {
            for (var row = (int)Math.Floor(-y - r); row <= (int)Math.Floor(-y + r); row++)
            {
                if (c < 0 || row < 0 || c >= _d.Width || row >= _d.Height || _blocked[c, row] || _deck[c, row])
                    return false;
            }
        }
        if (keepOffTrodden)
        {
            // Looks only at the cell holding the centre, but one trodden corner is enough to
            // refuse it, so path edges are kept clear too.
            var cell = _grid.Cell((int)Math.Floor(x), (int)Math.Floor(-y));
            if (cell.Nw.IsTrodden() || cell.Ne.IsTrodden() || cell.Sw.IsTrodden() || cell.Se.IsTrodden())
                return false;
        }
        return true;
    }

    // ---- details ----

    private uint[] DetailLayer(Dictionary<int, string> rails)
    {
        var data = new uint[_d.Width * _d.Height];
        var noise = new ValueNoise(_d.Seed ^ Rng.Hash("details"));
        var plain = _d.DetailKinds.Select(GroundKinds.Parse).ToHashSet();
        bool IsPlain(GroundKind k) => plain.Contains(k);
        for (var r = 0; r < _d.Height; r++)
        {
            for (var c = 0; c < _d.Width; c++)
            {
                var index = r * _d.Width + c;
                // Rails come first because their cells are blocked and would be passed over by the
                // test below.
                if (rails.TryGetValue(index, out var rail))
                {
                    data[index] = _tiles.Gid(rail);
                    continue;
                }
                var (nw, ne, sw, se) = _grid.Cell(c, r);
                // All four corners must be plain, which keeps details off the tiles that blend two
                // kinds of ground.
                if (_blocked[c, r] || _deck[c, r] || !IsPlain(nw) || !IsPlain(ne) || !IsPlain(sw) || !IsPlain(se))
                    continue;
                var cx = c + 0.5;
                var cy = -r - 0.5;
                if (_footprints.Any(f => cx > f.X0 && cx < f.X1 && cy > f.Y0 - 0.5 && cy < f.Y1))
                    continue;
                // The last matching area wins and replaces the scene's default weights; an area
                // whose weights sum to zero keeps its ground bare.
                var weights = _d.DetailAreas.LastOrDefault(a => a.Shape.Contains(cx, cy))?.Weights ?? _d.Details;
                var total = weights.Sum(w => w.Weight);
                if (total <= 0)
                    continue;
                // Details gather in patches: the noise raises the chance in some places and clears others.
                var patch = Math.Clamp(0.6 + 1.4 * noise.At(cx, cy, 7.0), 0, 2);
                // The weights' sum doubles as the chance of a detail: a total of 0.2 where the
                // noise is 0 gives 0.2 × 0.6, or 12 percent. The clamp limits the gain to twice
                // the total.
                if (Unit(CellHash(c, r, 3)) >= total * patch)
                    continue;
                // A separate salt keeps the choice independent of the roll above. With weights
                // 0.1, 0.05 and 0.05 and a unit value of 0.6, pick starts at 0.12, drops to 0.02,
                // then to −0.03, so the second detail is taken.
                var pick = Unit(CellHash(c, r, 4)) * total;
                foreach (var w in weights)
                {
                    pick -= w.Weight;
                    if (pick < 0)
                    {
                        data[index] = _tiles.Gid(w.Name);
                        break;
                    }
                }
            }
        }
        return data;
    }

    // ---- helpers ----

    private bool Known(string template, IReadOnlyList<MapProperty> props, string what)
    {
        // Collects the template itself and any named by an object-valued property, which
        // Properties stores as JSON text beginning with a brace. A reference without a "template"
        // entry passes.
        var missing = new List<string>();
        if (!_known.Contains(template))
            missing.Add(template);
        foreach (var p in props)
        {
            if (p.Type == "string" && p.Value.StartsWith('{') && JsonNode.Parse(p.Value) is JsonObject o && (string?)o["template"] is { } t && !_known.Contains(t))
                missing.Add(t);
        }
        if (missing.Count == 0)
            return true;
        var line = $"{_d.Name}: {what} left out, no template {string.Join(", ", missing.Distinct().Select(m => $"\"{m}\""))} yet";
        // Several entries can yield the same message, for example a tree listed twice in one
        // grove, so each line is reported once.
        if (!_skipped.Contains(line))
            _skipped.Add(line);
        return false;
    }

    private void AddPoint(string template, string name, double x, double y, List<MapProperty> extra)
    {
        var props = new List<MapProperty> { Text("template", template) };
        props.AddRange(extra);
        _map.Objects.Add(new MapObject(name, "", Px(x), Px(-y), 0, 0, props));
    }

    /// <summary>
    /// The order of the cases matters: int is tried before the general number, so 3 becomes an int
    /// and 3.5 a float. Arrays and objects stay as JSON text in a string property.
    /// </summary>
    private static List<MapProperty> Properties(ObjectSpec o)
    {
        var list = new List<MapProperty>();
        foreach (var (key, json) in o.Properties)
        {
            var node = JsonNode.Parse(json);
            list.Add(node switch
            {
                JsonValue v when v.TryGetValue<bool>(out var b) => new MapProperty(key, "bool", b ? "true" : "false"),
                JsonValue v when v.TryGetValue<string>(out var s) => Text(key, s),
                JsonValue v when v.TryGetValue<int>(out var i) => new MapProperty(key, "int", i.ToString(CultureInfo.InvariantCulture)),
                JsonValue v => new MapProperty(key, "float", Num(v.GetValue<double>())),
                _ => new MapProperty(key, "string", node!.ToJsonString()),
            });
        }
        return list;
    }

    private static MapProperty Text(string name, string value) => new(name, "string", value);

    /// <summary>
    /// Yields every cell the rectangle touches, even partly, cut to the map; a rectangle wholly
    /// outside yields none. X 1.2 to 3 and y −2.5 to −1 give columns 1 and 2 and rows 1 and 2.
    /// </summary>
    private IEnumerable<(int C, int R)> CellsOf(RectShape rect)
    {
        for (var r = Math.Max(0, (int)Math.Floor(-rect.Y1)); r < Math.Min(_d.Height, (int)Math.Ceiling(-rect.Y0)); r++)
        {
            for (var c = Math.Max(0, (int)Math.Floor(rect.X0)); c < Math.Min(_d.Width, (int)Math.Ceiling(rect.X1)); c++)
                yield return (c, r);
        }
    }

    /// <summary>
    /// Depends only on seed, cell and salt, not on the order of visits. Column and row occupy
    /// separate halves of the number, so (2, 5) and (5, 2) differ.
    /// </summary>
    private ulong CellHash(int c, int r, int salt)
    {
        var rng = new Rng(_d.Seed ^ ((ulong)(uint)c << 32 | (uint)r) ^ ((ulong)salt * 0x9E3779B97F4A7C15UL));
        return rng.Next();
    }

    /// <summary>
    /// Keeps the top 53 bits, as many as a double holds exactly, so the result is at least 0 and
    /// always below 1.
    /// </summary>
    private static double Unit(ulong hash) => (hash >> 11) * (1.0 / (1UL << 53));

    /// <summary>
    /// Halves round away from zero, so positions on either side of the origin round symmetrically.
    /// </summary>
    private static int Px(double units) => (int)Math.Round(units * 32, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The invariant culture guarantees a decimal point; a decimal comma would break the bracketed
    /// lists built from these numbers. At most three decimals are kept.
    /// </summary>
    internal static string Num(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
