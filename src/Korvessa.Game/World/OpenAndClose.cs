using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A panel switch: shows one panel and hides another.</summary>
public sealed class OpenAndClose : Component
{
    /// <summary>The panel to show.</summary>
    public GameObject? Open;

    /// <summary>The panel to hide.</summary>
    public GameObject? Close;

    /// <summary>The player object (for the message line).</summary>
    public GameObject? Player;

    public void open() { } // behaviour: Part 8.1

    public void close() => Close?.SetActive(false); // stub for the granting panels until the panel switches land

    public void openandclose() { } // not built yet: comes with the scene exits

    public void OpenTravel() { } // not built yet: comes with the scene exits
}
