using Korvessa.Content;
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Game.Tests;

/// <summary>The game's real content folder, loaded once per test process and only read afterwards.</summary>
public static class RealContent
{
    private static readonly Lazy<ContentStore> Store = new(Load);

    public static ContentStore Shared => Store.Value;

    public static ContentStore Content => Store.Value;

    /// <summary>A fresh copy, for a test that adds templates of its own.</summary>
    public static ContentStore Load() => ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components());

    /// <summary>A world on the real content with a seeded random and the clock at noon.</summary>
    public static World World(int seed = 1, IRandom? random = null) =>
        new(new WorldOptions { Content = Content, Seed = seed, Random = random });
}

/// <summary>Tests that join this collection run one after another.</summary>
[CollectionDefinition("Real content", DisableParallelization = true)]
public sealed class RealContentCollection;
