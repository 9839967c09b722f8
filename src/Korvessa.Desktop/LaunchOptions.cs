namespace Korvessa.Desktop;

/// <summary>How the game was asked to start, from the command line.</summary>
internal sealed record LaunchOptions
{
    public const string DefaultScene = "Menu";

    /// <summary>Run this many frames, then exit (null: run until the window closes).</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame drawn to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where the profile, settings, screenshots and logs go (null: the user data directory).</summary>
    public string? DataDirectory { get; init; }

    public string Scene { get; init; } = DefaultScene;

    /// <summary>Seed of the world's random numbers (null: a fresh one, logged so a run can be replayed).</summary>
    public int? Seed { get; init; }

    /// <summary>A fixed device hour 0..23 (null: the real clock).</summary>
    public int? Hour { get; init; }

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
}
