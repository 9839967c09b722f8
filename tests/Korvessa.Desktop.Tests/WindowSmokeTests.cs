namespace Korvessa.Desktop.Tests;

/// <summary>The real executable in a real (virtual) window, looked at through its screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests
{
    [Fact]
    public async Task The_demo_runs_for_180_frames_and_its_screenshot_shows_the_map_the_character_and_the_text()
    {
        GameProcess.RequireTools("xvfb-run", "xauth");
        using var data = new TempFolder();
        var shot = data.File("shot.png");

        var (exit, output) = await GameProcess.RunUnderXvfb(GameProcess.Executable,
            ["--scene", "Demo", "--frames", "180", "--screenshot", shot, "--data-dir", data.Path, "--hour", "12", "--seed", "1"], TimeSpan.FromMinutes(2));

        Assert.True(exit == 0, $"exit code {exit}\n{output}");
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 200, $"only {picture.DistinctColours()} colours");
        Assert.True(picture.LargestColourShare() < 0.75, "one colour covers nearly all of the picture");

        // The ground tiles: grass fills much of the view, and the path the character stands on crosses it.
        var grass = picture.Count(0, 0, 1280, 720, (r, g, b) => g > 150 && g > r + 30 && g > b + 40);
        Assert.True(grass > 1280 * 720 / 4, $"{grass} grass pixels");
        var path = picture.Count(0, 300, 1280, 120, (r, g, b) => r > 180 && r > g + 25 && g > b + 45);
        Assert.True(path > 1280 * 120 / 4, $"{path} path pixels");
        // The character stands in the middle of the view: its dark outline and the skin of its face are there.
        var outline = picture.Count(600, 280, 80, 100, (r, g, b) => r < 45 && g < 35 && b < 55 && b > g);
        var skin = picture.Count(600, 280, 80, 100, (r, g, b) => r > 215 && g > 160 && g < 200 && b > 115 && b < 160);
        Assert.True(outline > 150 && skin > 30, $"{outline} outline and {skin} skin pixels");
        // The text panel (parchment, top left) holds dark letters.
        var parchment = picture.Count(30, 30, 500, 64, (r, g, b) => r > 220 && g > 200 && b > 150);
        var ink = picture.Count(44, 40, 300, 44, (r, g, b) => r < 110 && g < 90 && b < 70);
        Assert.True(parchment > 10000 && ink > 300, $"{parchment} parchment and {ink} ink pixels");

        var log = File.ReadAllText(data.File("logs", "korvessa.log"));
        Assert.Contains("Scene Demo loaded", log);
        Assert.Contains("Allocated per frame", log);
    }

    [Fact]
    public async Task Without_an_audio_device_the_game_says_so_once_and_runs_silent()
    {
        GameProcess.RequireTools("xvfb-run", "xauth");
        using var data = new TempFolder();

        var (exit, output) = await GameProcess.RunUnderXvfb(GameProcess.Executable,
            ["--frames", "30", "--data-dir", data.Path, "--hour", "12"], TimeSpan.FromMinutes(1), audioDriver: "no-such-driver");

        Assert.True(exit == 0, $"exit code {exit}\n{output}");
        var log = File.ReadAllLines(data.File("logs", "korvessa.log"));
        Assert.Single(log, l => l.Contains("the game runs silent"));
        Assert.Contains(log, l => l.Contains("exited after 30 frames"));
    }
}
