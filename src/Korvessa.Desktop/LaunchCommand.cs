/*
 * Keeps the command-line options as fields, so the same objects serve the parser and the later
 * reading of values. The constructor attaches the range checks and puts the options into Root; the
 * caller parses with Root and hands the ParseResult to Read, which turns it into a LaunchOptions.
 * That result must come from this instance's Root, because values are looked up by option object.
 * A failed check becomes a parse error, so the action set on Root, and with it Read, does not run.
 */
using System.CommandLine;

namespace Korvessa.Desktop;

/// <summary>The game's command line: its options, their checks and their help text.</summary>
internal sealed class LaunchCommand
{
    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Run this many frames (at 60 per second), then exit with code 0.",
        HelpName = "N",
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save the last frame drawn as a PNG file at this path.",
        HelpName = "PATH",
    };

    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Folder for the profile, settings, screenshots and logs (default: the user data directory).",
        HelpName = "DIR",
    };

    /// <summary>
    /// Any name passes the parser; Play compares it with the loaded scenes and returns ExitNoScene
    /// when it is not among them.
    /// </summary>
    private readonly Option<string> _scene = new("--scene")
    {
        Description = "Scene to start in.",
        HelpName = "NAME",
        DefaultValueFactory = _ => LaunchOptions.DefaultScene,
    };

    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed for the game's random numbers, to replay a run.",
        HelpName = "N",
    };

    private readonly Option<int?> _hour = new("--hour")
    {
        Description = "Pretend the device clock always reads this hour (0..23), for day and night.",
        HelpName = "H",
    };

    /// <summary>
    /// LaunchOptions repeats 1280 by 720 as its own defaults, so change both places together.
    /// </summary>
    private readonly Option<int> _width = new("--width")
    {
        Description = "Window width in pixels.",
        HelpName = "PIXELS",
        DefaultValueFactory = _ => 1280,
    };

    private readonly Option<int> _height = new("--height")
    {
        Description = "Window height in pixels.",
        HelpName = "PIXELS",
        DefaultValueFactory = _ => 720,
    };

    private readonly Option<bool> _fullscreen = new("--fullscreen")
    {
        Description = "Start in full screen (F11 or Alt+Enter toggles it while playing).",
    };

    public LaunchCommand()
    {
        _frames.Validators.Add(r => RequireAtLeast(r, r.GetValueOrDefault<int?>(), 1, "--frames"));
        // An absent option gives null and passes; 0 and 23 pass, while -1 and 24 add an error.
        _hour.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is { } h && (h < 0 || h > 23))
                r.AddError("--hour must be between 0 and 23.");
        });
        _width.Validators.Add(r => RequireAtLeast(r, r.GetValueOrDefault<int>(), 320, "--width"));
        _height.Validators.Add(r => RequireAtLeast(r, r.GetValueOrDefault<int>(), 240, "--height"));
        Root = new RootCommand("Korvessa, a top-down action role-playing game.")
        {
            _frames, _screenshot, _dataDir, _scene, _seed, _hour, _width, _height, _fullscreen,
        };
    }

    public RootCommand Root { get; }

    public LaunchOptions Read(ParseResult result) => new()
    {
        Frames = result.GetValue(_frames),
        ScreenshotPath = result.GetValue(_screenshot),
        DataDirectory = result.GetValue(_dataDir),
        Scene = result.GetValue(_scene) ?? LaunchOptions.DefaultScene,
        Seed = result.GetValue(_seed),
        Hour = result.GetValue(_hour),
        Width = result.GetValue(_width),
        Height = result.GetValue(_height),
        Fullscreen = result.GetValue(_fullscreen),
    };

    private static void RequireAtLeast(System.CommandLine.Parsing.OptionResult result, int? value, int minimum, string name)
    {
        // Null passes, so leaving out --frames is accepted, while --frames 0 is refused because 0
        // < 1. A value equal to the minimum passes.
        if (value is { } v && v < minimum)
            result.AddError($"{name} must be at least {minimum}.");
    }
}
