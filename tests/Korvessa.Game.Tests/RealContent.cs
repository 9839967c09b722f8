using Korvessa.Content;
using Korvessa.Engine.Content;

namespace Korvessa.Game.Tests;

/// <summary>The game's real content folder, loaded once per test process and only read afterwards.</summary>
public static class RealContent
{
    private static readonly Lazy<ContentStore> Store = new(Load);

    public static ContentStore Shared => Store.Value;

    /// <summary>A fresh copy, for a test that adds templates of its own.</summary>
    public static ContentStore Load() => ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components());
}
