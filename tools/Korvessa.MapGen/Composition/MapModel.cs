namespace Korvessa.MapGen.Composition;

/// <summary>A composed map, ready to be written as a Tiled map.</summary>
internal sealed class MapModel
{
    public required string Name { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required string Tileset { get; init; }
    public List<TileLayer> Layers { get; } = [];

    /// <summary>Walls, water and fences: rectangles whose class is their tag.</summary>
    public List<MapObject> Colliders { get; } = [];

    /// <summary>Template placements.</summary>
    public List<MapObject> Objects { get; } = [];
}

internal sealed record TileLayer(string Name, uint[] Data, bool Above = false);

/// <summary>A Tiled object in pixels (y down): a point when <see cref="W"/> and <see cref="H"/> are 0.</summary>
internal sealed record MapObject(string Name, string Class, int X, int Y, int W, int H, IReadOnlyList<MapProperty> Properties)
{
    public bool IsPoint => W == 0 && H == 0;
}

/// <summary>A Tiled custom property: type is "string", "bool", "int" or "float"; value is its JSON text.</summary>
internal sealed record MapProperty(string Name, string Type, string Value);
