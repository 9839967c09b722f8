using Korvessa.Engine.Rendering;
using Korvessa.Engine.Tiled;

namespace Korvessa.Engine.Content;

/// <summary>Everything loaded from the content folder: templates, scenes, maps, sprites, animations and sound names.</summary>
public sealed class ContentStore
{
    public static ContentStore Empty => new();

    public string? RootDirectory { get; init; }

    public TemplateStore Templates { get; } = new();

    public SceneStore Scenes { get; } = new();

    public SpriteLibrary Sprites { get; } = new();

    public AnimationLibrary Animations { get; } = new();

    public Dictionary<string, TiledMap> Maps { get; } = new(StringComparer.Ordinal);

    /// <summary>Sound names (file names without .wav) and their files.</summary>
    public Dictionary<string, string> Sounds { get; } = new(StringComparer.Ordinal);

    /// <summary>What the loader found wrong; the game logs these, the content test fails on them.</summary>
    public List<ContentProblem> Problems { get; } = [];
}
