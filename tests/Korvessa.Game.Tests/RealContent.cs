using Korvessa.Content;
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Game.Tests;

/// <summary>
/// The game's real content, loaded once. Tests that use it join the "Real content" collection, so they run
/// one after another (templates and animation sets are shared and fill small caches as they are used).
/// </summary>
public static class RealContent
{
    private static readonly Lazy<ContentStore> Store = new(() => ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components()));

    public static ContentStore Content => Store.Value;

    /// <summary>A world on the real content with a seeded random and the clock at noon.</summary>
    public static World World(int seed = 1, IRandom? random = null) =>
        new(new WorldOptions { Content = Content, Seed = seed, Random = random });
}

[CollectionDefinition("Real content", DisableParallelization = true)]
public sealed class RealContentCollection;
