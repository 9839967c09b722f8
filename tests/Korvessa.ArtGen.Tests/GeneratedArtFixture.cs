using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Output;

[assembly: Xunit.AssemblyFixture(typeof(Korvessa.ArtGen.Tests.GeneratedArtFixture))]

namespace Korvessa.ArtGen.Tests;

/// <summary>Generates the art once for the whole test run, and knows where the committed copy lives.</summary>
public sealed class GeneratedArtFixture
{
    public GeneratedArtFixture()
    {
        Art = Generator.Build(Generator.Paint(PainterCatalog.All()));
        var root = ArtFolders.FindRepoRoot(AppContext.BaseDirectory)
                   ?? throw new InvalidOperationException("Run the tests from inside the checkout.");
        CommittedDir = ArtFolders.ArtIn(root);
    }

    public GeneratedArt Art { get; }

    public string CommittedDir { get; }
}
