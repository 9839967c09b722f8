using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Demo;

/// <summary>A text that a button moves through a list of lines (the demo's button operation).</summary>
public sealed class DemoSign : Component
{
    public Text? Label;
    public string[] Lines = [];

    [RuntimeState] private int _shown;

    /// <summary>Shows the next line, after the last one the first again.</summary>
    public void Change()
    {
        if (Label is null || Lines.Length == 0)
            return;
        _shown = (_shown + 1) % Lines.Length;
        Label.Value = Lines[_shown];
        World.Log.Information("Demo sign now reads \"{Text}\"", Label.Value);
    }
}
