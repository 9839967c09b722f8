namespace Korvessa.Engine.Rendering;

/// <summary>
/// A named rectangle of an atlas image with its pivot (pixels from the rectangle's top-left) and,
/// for panels, nine-slice insets.
/// </summary>
public sealed class SpriteFrame(string name, int atlas, int x, int y, int width, int height, float pivotX, float pivotY, Insets? border = null)
{
    public string Name { get; } = name;

    /// <summary>Index of the atlas in <see cref="SpriteLibrary.Atlases"/>.</summary>
    public int Atlas { get; } = atlas;

    public int X { get; } = x;
    public int Y { get; } = y;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public float PivotX { get; } = pivotX;
    public float PivotY { get; } = pivotY;
    public Insets? Border { get; } = border;
}

public readonly record struct Insets(int Left, int Top, int Right, int Bottom);

/// <summary>An atlas image as the host loads it.</summary>
public sealed record AtlasImage(string Name, string ImagePath);

/// <summary>Every sprite of every atlas, found by name alone.</summary>
public sealed class SpriteLibrary
{
    /// <summary>Pixels per world unit of all the game's art.</summary>
    public const int PixelsPerUnit = 32;

    private readonly Dictionary<string, SpriteFrame> _frames = new(StringComparer.Ordinal);
    private readonly List<AtlasImage> _atlases = [];

    public IReadOnlyList<AtlasImage> Atlases => _atlases;

    public IEnumerable<SpriteFrame> Frames => _frames.Values;

    public SpriteFrame? Find(string name) => _frames.GetValueOrDefault(name);

    public bool Contains(string name) => _frames.ContainsKey(name);

    public int AddAtlas(AtlasImage atlas)
    {
        _atlases.Add(atlas);
        return _atlases.Count - 1;
    }

    /// <summary>Adds a frame; returns false when the name is taken.</summary>
    public bool Add(SpriteFrame frame) => _frames.TryAdd(frame.Name, frame);
}
