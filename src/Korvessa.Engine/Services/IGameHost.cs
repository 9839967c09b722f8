using Korvessa.Engine.Prefs;

namespace Korvessa.Engine;

/// <summary>What the game may ask of the program around it: the window mode, quitting, and settings that are not part of the profile.</summary>
public interface IGameHost
{
    bool Fullscreen { get; set; }

    /// <summary>Ends the program after the current frame (the profile is flushed on the way out).</summary>
    void Quit();

    /// <summary>Settings of this installation (volume, window mode); deleting the character leaves them.</summary>
    IPrefStore Settings { get; }
}

/// <summary>The host of headless runs and tests: remembers what was asked.</summary>
public sealed class HeadlessHost : IGameHost
{
    public bool Fullscreen { get; set; }

    public bool QuitRequested { get; private set; }

    public IPrefStore Settings { get; } = new MemoryPrefStore();

    public void Quit() => QuitRequested = true;
}
