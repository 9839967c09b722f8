/*
 * Writes the fixture's art to a temporary folder and compares it with the committed folder, first
 * the file lists and then the bytes. The order matters: once the lists are equal, every file read
 * in the second step exists on both sides.
 */
using Korvessa.ArtGen.Output;
using Xunit;

namespace Korvessa.ArtGen.Tests;

/// <summary>The committed art is exactly what the generator writes, so nobody forgets to regenerate.</summary>
public sealed class RegenerationTests(GeneratedArtFixture fx)
{
    private const string Hint = "run `dotnet run --project tools/Korvessa.ArtGen` and commit the result";

    [Fact]
    public void Committed_art_matches_a_fresh_generation_byte_for_byte()
    {
        // A fresh GUID keeps parallel or aborted runs from mixing their files.
        var temp = Path.Combine(Path.GetTempPath(), "korvessa-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            Generator.Write(fx.Art, temp);
            var fresh = Generator.ExistingFiles(temp).ToList();
            var committed = Generator.ExistingFiles(fx.CommittedDir).ToList();

            // SequenceEqual also compares order, whereas the two Except lists in the message
            // ignore it.
            Assert.True(fresh.SequenceEqual(committed),
                $"Generated and committed file lists differ ({Hint}). Missing: {string.Join(", ", fresh.Except(committed))}; " +
                $"stale: {string.Join(", ", committed.Except(fresh))}");
            var differing = fresh.Where(f => !File.ReadAllBytes(Path.Combine(temp, f))
                .AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(fx.CommittedDir, f)))).ToList();
            Assert.True(differing.Count == 0, $"Out of date ({Hint}): {string.Join(", ", differing)}");
        }
        finally
        {
            // Runs after a failed assertion too; the check covers a Write that threw before
            // creating the folder.
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        }
    }
}
