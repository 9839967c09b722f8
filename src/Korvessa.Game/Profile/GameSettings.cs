using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// The menu's settings: master volume and window mode, kept in the installation's settings so that
/// deleting the character keeps them; also the quit button.
/// </summary>
public sealed class GameSettings : Component
{
    public const string VolumeKey = "MasterVolume";

    /// <summary>The volume slider (0..1).</summary>
    public Slider? Volume;

    /// <summary>The fullscreen toggle.</summary>
    public Toggle? Fullscreen;

    /// <summary>The settings panel.</summary>
    public GameObject? Panel;

    /// <summary>The panel the settings panel replaces while open.</summary>
    public GameObject? Main;

    protected override void Start()
    {
        var settings = World.Host.Settings;
        var volume = settings.HasKey(VolumeKey) ? Math.Clamp(settings.GetFloat(VolumeKey), 0f, 1f) : 1f;
        World.Audio.MasterVolume = volume;
        if (Volume is not null)
            Volume.Value = volume;
        if (Fullscreen is not null)
            Fullscreen.IsOn = World.Host.Fullscreen;
    }

    public void Open()
    {
        Panel?.SetActive(true);
        Main?.SetActive(false);
    }

    public void Close()
    {
        World.Host.Settings.Flush();
        Main?.SetActive(true);
        Panel?.SetActive(false);
    }

    /// <summary>Bound to the volume slider.</summary>
    public void SetVolume(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        World.Audio.MasterVolume = volume;
        World.Host.Settings.SetFloat(VolumeKey, volume);
    }

    /// <summary>Bound to the fullscreen toggle.</summary>
    public void SetFullscreen(bool on) => World.Host.Fullscreen = on;

    public void Quit()
    {
        World.Host.Settings.Flush();
        World.Host.Quit();
    }
}
