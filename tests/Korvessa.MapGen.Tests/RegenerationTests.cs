/*
 * Guards the committed maps against drifting from their descriptions by generating them in memory
 * and comparing the text with the files in the source content folder. Scenes supplies one theory
 * case per description, so a failure names the scene that is out of date.
 */
using Korvessa.Content;

namespace Korvessa.MapGen.Tests;

/// <summary>The committed maps are exactly what the generator writes from the committed descriptions and content.</summary>
public sealed class RegenerationTests
{
    private static string Source => ContentDirectory.FindSource(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("No src/Korvessa.Content/content above the test binaries.");

    public static TheoryData<string> Scenes() => new(MapGenerator.Descriptions().Select(d => d.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_fresh_run_writes_the_committed_map_byte_for_byte(string scene)
    {
        var map = Assert.Single(MapGenerator.Generate(Source, [scene]));
        var committed = Path.Combine(Source, "maps", map.FileName);

        // Checked first so that a missing map fails with the command to run, not with an exception
        // from ReadAllText.
        Assert.True(File.Exists(committed), $"{committed} is missing: run dotnet run --project tools/Korvessa.MapGen");
        Assert.True(File.ReadAllText(committed) == map.Text,
            $"maps/{map.FileName} differs from a fresh run: run dotnet run --project tools/Korvessa.MapGen and commit the result");
    }

    [Fact]
    public void Two_runs_give_the_same_maps()
    {
        // Both runs share one process, so state carried over from the first run would show as a
        // difference in the second.
        var first = MapGenerator.Generate(Source).Select(m => m.Text).ToList();
        var second = MapGenerator.Generate(Source).Select(m => m.Text).ToList();

        Assert.Equal(first, second);
    }
}
