namespace Korvessa.Desktop.Tests;

/// <summary>The real window driven like a player would, with xdotool: keys held, clicks, typed text, F12, a resize, quitting.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowDriveTests
{
    [Fact]
    public async Task Keys_walk_into_a_wall_the_button_and_typed_accents_change_the_text_and_the_game_quits_cleanly()
    {
        GameProcess.RequireTools("xvfb-run", "xauth", "xdotool");
        using var data = new TempFolder();
        // Where the widgets are in a 1280×720 window, from the same layout the game uses.
        var layout = DemoWorld.Start();
        var button = layout.ScreenCentre(layout.Get("ChangeButton"));
        var field = layout.ScreenCentre(layout.Get("NameField"));
        var script = Path.Combine(AppContext.BaseDirectory, "drive-demo.sh");

        var (exit, output) = await GameProcess.RunUnderXvfb("bash",
            [script, GameProcess.Executable, data.Path, $"{(int)button.X}", $"{(int)button.Y}", $"{(int)field.X}", $"{(int)field.Y}"], TimeSpan.FromMinutes(2));

        var log = File.Exists(data.File("game.out")) ? File.ReadAllText(data.File("game.out")) : "";
        Assert.True(exit == 0, $"exit code {exit}\n{output}\n{log}");
        Assert.Contains("Demo character stopped by a wall", log);
        Assert.Contains("Demo sign now reads \"Olá, João! Não há maçã.\"", log);
        Assert.Contains("Demo sign now reads \"Olá, João! Bem-vindo.\"", log);
        Assert.Contains("Screenshot saved to " + data.File("screenshots"), log);
        Assert.Single(Directory.GetFiles(data.File("screenshots"), "*.png"));
        // The last frame, saved on the way out, has the window's new size.
        var last = Picture.Load(data.File("last.png"));
        Assert.Equal((1000, 640), (last.Width, last.Height));
    }
}
