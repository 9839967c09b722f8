using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Pause and restart controls.</summary>
public sealed class Reload : Component
{
    /// <summary>The pause panel.</summary>
    public GameObject? ui;

    /// <summary>Authored reference; nothing uses it.</summary>
    public GameObject? menu;

    // A scene entered while paused (restart, return home, back to the last save) starts with its pause
    // panel hidden; its clock must run, or the new scene would stand frozen with nothing on screen to resume it.
    protected override void Start()
    {
        if (ui is not null && !ui.ActiveSelf)
            Time.TimeScale = 1f;
    }

    /// <summary>Shows or hides the pause panel and stops the game's clock while it is shown.</summary>
    public void Pause()
    {
        if (ui is null)
            return;
        ui.SetActive(!ui.ActiveSelf);
        Time.TimeScale = ui.ActiveSelf ? 0f : 1f;
    }

    /// <summary>Requests the scene "main" and keeps this object across the change.</summary>
    public void Restart()
    {
        World.LoadScene(ProfileKeys.FirstScene);
        GameObject.KeepAcrossScenes = true;
    }
}
