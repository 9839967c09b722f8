/*
 * Checks the command line through LaunchCommand: Root parses the arguments, and Read turns the
 * parse result into LaunchOptions. Bad values and help are checked on the parser itself, without
 * starting the game.
 */
using System.CommandLine;

namespace Korvessa.Desktop.Tests;

public sealed class LaunchCommandTests
{
    [Fact]
    public void Every_option_is_read_and_the_defaults_start_the_menu_in_a_1280_by_720_window()
    {
        var command = new LaunchCommand();
        var defaults = command.Read(command.Root.Parse([]));
        Assert.Equal(new LaunchOptions(), defaults);
        // The comparison above would follow a changed default in LaunchOptions; these literals
        // hold the scene and window size fixed.
        Assert.Equal(("Menu", 1280, 720), (defaults.Scene, defaults.Width, defaults.Height));

        var given = command.Read(command.Root.Parse([
            "--frames", "180", "--screenshot", "out.png", "--data-dir", "/tmp/k", "--scene", "Menu",
            "--seed", "42", "--hour", "23", "--width", "1920", "--height", "1080", "--fullscreen",
        ]));
        Assert.Equal(new LaunchOptions
        {
            Frames = 180, ScreenshotPath = "out.png", DataDirectory = "/tmp/k", Scene = "Menu",
            Seed = 42, Hour = 23, Width = 1920, Height = 1080, Fullscreen = true,
        }, given);
    }

    [Theory]
    [InlineData("--hour", "24", "--hour must be between 0 and 23.")]
    [InlineData("--hour", "-1", "--hour must be between 0 and 23.")]
    [InlineData("--frames", "0", "--frames must be at least 1.")]
    [InlineData("--width", "100", "--width must be at least 320.")]
    [InlineData("--seed", "many", "many")]
    public void Values_out_of_range_are_refused_with_a_message(string option, string value, string message)
    {
        var result = new LaunchCommand().Root.Parse([option, value]);
        // Parsing collects errors and does not throw. Part of the text is enough, so for the seed
        // only the rejected value has to appear, whatever the parser's wording.
        Assert.Contains(result.Errors, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Help_describes_every_option()
    {
        var output = new StringWriter();
        // Help is written to the given writer in place of the console, so its text can be
        // searched.
        var exit = new LaunchCommand().Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });
        Assert.Equal(0, exit);
        foreach (var option in new[] { "--frames", "--screenshot", "--data-dir", "--scene", "--seed", "--hour", "--width", "--height", "--fullscreen" })
            Assert.Contains(option, output.ToString());
    }
}
