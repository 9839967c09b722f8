using System.Globalization;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Demo;

/// <summary>A text that a button moves through a list of lines, and that greets a name typed into a field.</summary>
public sealed class DemoSign : Component
{
    public Text? Label;
    public string[] Lines = [];

    /// <summary>The greeting for a typed name; {0} stands for the name.</summary>
    public string GreetingFormat = "{0}";

    [RuntimeState] private int _shown;

    /// <summary>Shows the next line, after the last one the first again.</summary>
    public void Change()
    {
        if (Label is null || Lines.Length == 0)
            return;
        _shown = (_shown + 1) % Lines.Length;
        Show(Lines[_shown]);
    }

    /// <summary>Greets the name typed into the demo's field (its submit operation).</summary>
    public void Greet(string name)
    {
        if (Label is not null && name.Trim().Length > 0)
            Show(string.Format(CultureInfo.InvariantCulture, GreetingFormat, name.Trim()));
    }

    private void Show(string text)
    {
        Label!.Value = text;
        World.Log.Information("Demo sign now reads \"{Text}\"", text);
    }
}
