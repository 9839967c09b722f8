namespace Korvessa.ArtGen.Core;

/// <summary>One drawn frame before packing: its canvas, pivot and optional nine-slice border.</summary>
public sealed record SpriteArt(string Atlas, string Name, Canvas Canvas, int PivotX, int PivotY, int[]? Border, bool Trim);

/// <summary>A tileset: 32×32 cells in reading order, each with its catalogue name.</summary>
public sealed class TilesetArt(string name, int columns)
{
    public const int Cell = 32;
    private readonly List<(string Name, Canvas Cell)> _cells = [];

    public string Name { get; } = name;
    public int Columns { get; } = columns;
    public IReadOnlyList<(string Name, Canvas Cell)> Cells => _cells;

    private readonly List<(string Cell, IReadOnlyList<string> Frames, int Ms)> _animations = [];

    /// <summary>Animated cells: the cell, the cells it cycles through (itself first) and each frame's duration.</summary>
    public IReadOnlyList<(string Cell, IReadOnlyList<string> Frames, int Ms)> Animations => _animations;

    /// <summary>Declares <paramref name="cell"/> animated through <paramref name="frames"/> (cells already added).</summary>
    public void Animate(string cell, IReadOnlyList<string> frames, int ms)
    {
        foreach (var f in frames.Prepend(cell))
            if (_cells.All(c => c.Name != f)) throw new InvalidOperationException($"Animated tile {f} is not in {Name}.");
        _animations.Add((cell, [cell, .. frames], ms));
    }

    public int IndexOf(string cellName) => _cells.FindIndex(c => c.Name == cellName);

    public void Add(string cellName, Canvas cell)
    {
        if (cell.Width != Cell || cell.Height != Cell)
            throw new ArgumentException($"Tile {cellName} is {cell.Width}×{cell.Height}, not {Cell}×{Cell}.");
        if (_cells.Any(c => c.Name == cellName))
            throw new InvalidOperationException($"Tile {cellName} appears twice in {Name}.");
        _cells.Add((cellName, cell));
    }
}

/// <summary>
/// Everything the painters produce, before packing. Painters only add to it; the packer and writers read it.
/// </summary>
public sealed class ArtBook
{
    public const string WorldAtlas = "world";
    public const string UiAtlas = "ui";

    private readonly Dictionary<string, SpriteArt> _sprites = new(StringComparer.Ordinal);
    private readonly List<SpriteArt> _order = [];
    private readonly Dictionary<string, (string File, AnimSet Set)> _sets = new(StringComparer.Ordinal);
    private readonly List<TilesetArt> _tilesets = [];
    private readonly SortedDictionary<string, string> _sceneTilesets = new(StringComparer.Ordinal);

    public IReadOnlyList<SpriteArt> Sprites => _order;
    public IEnumerable<(string File, AnimSet Set)> Sets => _sets.Values;
    public IReadOnlyList<TilesetArt> Tilesets => _tilesets;
    public IReadOnlyDictionary<string, string> SceneTilesets => _sceneTilesets;

    public bool HasSprite(string name) => _sprites.ContainsKey(name);

    public SpriteArt Sprite(string name) => _sprites[name];

    /// <summary>Adds a sprite; by default it is trimmed to its drawn pixels (the pivot always stays inside).</summary>
    public void AddSprite(string atlas, string name, Canvas canvas, int pivotX, int pivotY, int[]? border = null, bool trim = true)
    {
        if (_sprites.ContainsKey(name))
            throw new InvalidOperationException($"Sprite '{name}' is painted twice.");
        var art = new SpriteArt(atlas, name, canvas, pivotX, pivotY, border, trim && border is null);
        _sprites.Add(name, art);
        _order.Add(art);
    }

    public void AddSet(string file, AnimSet set)
    {
        if (_sets.ContainsKey(set.Name))
            throw new InvalidOperationException($"Animation set '{set.Name}' is defined twice.");
        _sets.Add(set.Name, (file, set));
    }

    public void AddTileset(TilesetArt tileset)
    {
        if (_tilesets.Any(t => t.Name == tileset.Name))
            throw new InvalidOperationException($"Tileset '{tileset.Name}' is painted twice.");
        _tilesets.Add(tileset);
    }

    /// <summary>Records which tileset a scene's maps use.</summary>
    public void MapScene(string scene, string tileset) => _sceneTilesets[scene] = tileset;
}
