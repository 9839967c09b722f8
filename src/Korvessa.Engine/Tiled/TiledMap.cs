using System.Numerics;

namespace Korvessa.Engine.Tiled;

/// <summary>
/// A map in Tiled's JSON format (.tmj): tile layers drawn from tilesets and object layers holding
/// colliders and placements. Tiled measures in pixels with y down; the game in tiles with y up.
/// </summary>
public sealed class TiledMap
{
    public required string Name { get; init; }
    public required string Path { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public int TileWidth { get; init; }
    public int TileHeight { get; init; }
    public List<TiledTileLayer> TileLayers { get; } = [];
    public List<TiledObjectLayer> ObjectLayers { get; } = [];
    public List<TiledTileset> Tilesets { get; } = [];
    public Dictionary<string, object> Properties { get; } = new(StringComparer.Ordinal);

    /// <summary>A pixel point of the map as a world point (x east, y north, the map's top-left at the origin).</summary>
    public Vector2 ToWorld(float pixelX, float pixelY) => new(pixelX / TileWidth, -pixelY / TileHeight);

    /// <summary>The tileset that holds <paramref name="gid"/> (flip bits removed), or null for an empty cell.</summary>
    public TiledTileset? TilesetOf(uint gid)
    {
        var id = gid & TiledTileLayer.GidMask;
        if (id == 0)
            return null;
        TiledTileset? best = null;
        foreach (var ts in Tilesets)
        {
            if (ts.FirstGid <= id && (best is null || ts.FirstGid > best.FirstGid))
                best = ts;
        }
        return best;
    }
}

public sealed class TiledTileLayer
{
    public const uint FlipHorizontal = 0x80000000;
    public const uint FlipVertical = 0x40000000;
    public const uint FlipDiagonal = 0x20000000;
    public const uint GidMask = 0x0FFFFFFF;

    public required string Name { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>Global tile ids row by row from the top-left; 0 is an empty cell.</summary>
    public required uint[] Data { get; init; }
    public bool Visible { get; init; } = true;
    public float Opacity { get; init; } = 1f;
    public Dictionary<string, object> Properties { get; } = new(StringComparer.Ordinal);

    /// <summary>Drawn over characters (roofs, canopies) when the layer's "above" property is true.</summary>
    public bool Above => Properties.TryGetValue("above", out var v) && v is true;

    public uint At(int column, int row) => Data[row * Width + column];
}

public sealed class TiledObjectLayer
{
    public required string Name { get; init; }
    public List<TiledObject> Objects { get; } = [];
    public Dictionary<string, object> Properties { get; } = new(StringComparer.Ordinal);
}

public sealed class TiledObject
{
    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The object's class (Tiled's "class", formerly "type").</summary>
    public string Type { get; init; } = "";
    public float X { get; init; }
    public float Y { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public float Rotation { get; init; }
    public bool Point { get; init; }
    public bool Ellipse { get; init; }
    public uint Gid { get; init; }
    public Dictionary<string, object> Properties { get; } = new(StringComparer.Ordinal);

    public string? StringProperty(string name) => Properties.TryGetValue(name, out var v) ? v as string : null;
}

public sealed class TiledTileset
{
    public required string Name { get; init; }
    public int FirstGid { get; init; }
    public int TileWidth { get; init; }
    public int TileHeight { get; init; }
    public int TileCount { get; init; }
    public int Columns { get; init; }
    public int Margin { get; init; }
    public int Spacing { get; init; }

    /// <summary>Full path of the tileset image.</summary>
    public required string ImagePath { get; init; }
    public int ImageWidth { get; init; }
    public int ImageHeight { get; init; }

    /// <summary>Custom properties per local tile id.</summary>
    public Dictionary<int, Dictionary<string, object>> TileProperties { get; } = [];

    /// <summary>Animated tiles by local tile id (water, torches): the frames to show in turn.</summary>
    public Dictionary<int, TiledTileAnimation> Animations { get; } = [];

    /// <summary>The local tile to draw for <paramref name="localId"/> at <paramref name="milliseconds"/> of running time.</summary>
    public int FrameOf(int localId, long milliseconds) =>
        Animations.Count > 0 && Animations.TryGetValue(localId, out var animation) ? animation.FrameAt(milliseconds) : localId;

    /// <summary>The pixel rectangle of local tile <paramref name="localId"/> in the image.</summary>
    public (int X, int Y) SourceOf(int localId)
    {
        var col = localId % Columns;
        var row = localId / Columns;
        return (Margin + col * (TileWidth + Spacing), Margin + row * (TileHeight + Spacing));
    }
}

/// <summary>A tile's animation: local tile ids shown in turn, each for its duration in milliseconds, looping.</summary>
public sealed class TiledTileAnimation(int[] frames, int[] durations)
{
    private readonly int _total = Math.Max(1, durations.Sum());

    public IReadOnlyList<int> Frames => frames;

    public IReadOnlyList<int> Durations => durations;

    public int FrameAt(long milliseconds)
    {
        var t = (int)(milliseconds % _total);
        for (var i = 0; i < frames.Length; i++)
        {
            t -= durations[i];
            if (t < 0)
                return frames[i];
        }
        return frames[^1];
    }
}
