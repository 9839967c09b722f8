using Korvessa.Engine;
using Korvessa.Engine.Prefs;

namespace Korvessa.Desktop;

/// <summary>
/// What the game may ask of the desktop program: the window mode (remembered in the installation's
/// settings), quitting, and the settings file itself (settings.json beside the profile).
/// </summary>
internal sealed class DesktopHost(IPrefStore settings) : IGameHost
{
    public const string FullscreenKey = "Fullscreen";

    private KorvessaGame? _game;

    public IPrefStore Settings { get; } = settings;

    /// <summary>The window mode saved by an earlier run, or null when none was saved.</summary>
    public bool? SavedFullscreen => Settings.HasKey(FullscreenKey) ? Settings.GetInt(FullscreenKey) != 0 : null;

    public bool Fullscreen
    {
        get => _game?.IsFullScreen ?? false;
        set
        {
            if (_game is null || _game.IsFullScreen == value)
                return;
            _game.SetFullScreen(value);
        }
    }

    public void Attach(KorvessaGame game)
    {
        _game = game;
        game.FullScreenChanged += on => Settings.SetInt(FullscreenKey, on ? 1 : 0);
    }

    public void Quit() => _game?.RequestQuit();
}
