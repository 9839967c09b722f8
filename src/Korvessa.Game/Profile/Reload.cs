using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Pause and restart controls.</summary>
public sealed class Reload : Component
{
    /// <summary>The pause panel.</summary>
    public GameObject? ui;

    /// <summary>Authored reference; nothing uses it.</summary>
    public GameObject? menu;

    public void Pause() { } // behaviour: Part 1.2

    public void Restart() { } // behaviour: Part 1.2
}
