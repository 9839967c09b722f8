/*
 * Checks that the ways to pause agree on two things: the panel under the player's HUD is active
 * and the world's time scale is 0, and resuming reverses both. The pause is reached through the
 * Reload component, Escape, the pad's start button and the HUD button. Input and widgets must keep
 * working while time stands still, since resume, restart and the language buttons are all used at
 * time scale 0.
 */
using Korvessa.Engine.Input;

namespace Korvessa.Game.Tests.Profile;

/// <summary>Pause and restart from the HUD, the keyboard and the pad.</summary>
public sealed class PauseTests
{
    /// <summary>
    /// Looks the panel up on each call, so after a restart it reads the panel of the new player and
    /// not that of the destroyed one.
    /// </summary>
    private static bool Paused(Play play) => play.Find("Jogador/Display/Pause/Panel").ActiveSelf;

    [Fact]
    public void Pausing_twice_resumes_at_normal_speed()
    {
        var play = Play.Scene("main");
        var reload = play.Find("Jogador/Display/Pause").GetComponent<Reload>()!;

        // Called directly with no frame stepped, so both the panel and the time scale have to
        // change within the call itself.
        reload.Pause();
        Assert.Equal((true, 0f), (Paused(play), play.World.Time.TimeScale));
        reload.Pause();

        Assert.Equal((false, 1f), (Paused(play), play.World.Time.TimeScale));
    }

    [Fact]
    public void Escape_pauses_and_escape_again_resumes()
    {
        var play = Play.Scene("main");

        play.Tap(Key.Escape);
        Assert.True(Paused(play));
        Assert.Equal(0f, play.World.Time.TimeScale);
        // Tap releases the key in its second frame, so this counts as a new press. It also shows
        // that frames still handle keys at time scale 0.
        play.Tap(Key.Escape);

        Assert.False(Paused(play));
        Assert.Equal(1f, play.World.Time.TimeScale);
    }

    [Fact]
    public void The_pad_start_button_pauses_and_its_keys_move_to_resume()
    {
        var play = Play.Scene("main");

        play.Tap(PadButtons.Start);
        Assert.True(Paused(play));
        // Opening the panel does not focus Resume by itself; one press down does, and A then
        // presses it.
        play.Tap(PadButtons.DPadDown);
        Assert.Equal("Resume", play.Focused?.GameObject.Name);
        play.Tap(PadButtons.A);

        Assert.False(Paused(play));
        Assert.Equal(1f, play.World.Time.TimeScale);
    }

    [Fact]
    public void The_hud_button_pauses_and_restart_from_the_pause_panel_reloads_main_with_the_clock_running()
    {
        var play = Play.Scene("main");
        play.Click("Jogador/Display/Pause/PauseButton");
        Assert.True(Paused(play));

        play.Click("Jogador/Display/Pause/Panel/Box/Restart");
        // Needed before the checks so that the requested load has been carried out and the new
        // player's panel exists.
        play.SettleScene();

        Assert.Equal(["main", "main"], play.ScenesLoaded);
        Assert.False(Paused(play));
        // The restart was pressed at time scale 0; if the reload kept that value, the new scene
        // would stand still.
        Assert.Equal(1f, play.World.Time.TimeScale);
    }

    [Fact]
    public void The_language_buttons_of_the_pause_panel_switch_its_texts()
    {
        var play = Play.Scene("main");
        play.Tap(Key.Escape);

        play.Click("Jogador/Display/Pause/Panel/Box/Portugues");

        Assert.Equal("Brasil", play.Prefs.GetString("Idioma"));
        Assert.Equal("Pausado", play.Find("Jogador/Display/Pause/Panel/Box/Title").GetComponent<Korvessa.Engine.UI.Text>()!.Value);
    }
}
