/*
 * Checks how the generator's command line is read and where its output goes. Options.Parse is
 * given argument arrays directly, while OutputFolder.Resolve is run against a temporary folder
 * tree shaped like the repository.
 */
using Korvessa.SoundGen.Output;

namespace Korvessa.SoundGen.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void Options_read_out_preview_and_only()
    {
        var options = Options.Parse(["--out", "x", "--preview", "p", "--only", "UiClick, Light"]);

        Assert.Equal(("x", "p"), (options.Out, options.Preview));
        Assert.Equal(new HashSet<string> { "UiClick", "Light" }, options.Only);
    }

    /// <summary>
    /// The first case is a known option with its value missing, the second an option that doesn't
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("--out")]
    [InlineData("--loud")]
    public void Bad_arguments_are_refused(string arg) =>
        Assert.Throws<ArgumentException>(() => Options.Parse([arg]));

    [Fact]
    public void Output_defaults_to_the_content_sounds_folder_above_the_current_directory()
    {
        var root = Directory.CreateTempSubdirectory("korvessa-out-").FullName;
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(root, "src", "Korvessa.Content", "content")).FullName;
            var deep = Directory.CreateDirectory(Path.Combine(root, "tools", "a", "b")).FullName;

            Assert.Equal(Path.Combine(content, "sounds"), OutputFolder.Resolve(null, deep));
            Assert.Equal(Path.Combine(deep, "mine"), OutputFolder.Resolve("mine", deep));
            // The search goes upwards only: the tree made above lies below the temp folder, so it
            // isn't found and the result is null.
            Assert.Null(OutputFolder.Resolve(null, Path.GetTempPath()));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
