/*
 * Drives the start menu through clicks, keys and pad buttons, and checks the visible panel, the
 * profile keys and the scenes loaded. The starting state is set by writing CreatedChar and
 * SceneName to an in-memory store before the menu opens: no key means no character, 2 means a
 * created one, and 1 makes the menu clear the profile. Character and language live in the profile,
 * which deletion empties, while volume and window mode live in the host's settings, which survive
 * it. ScenesLoaded includes the first load, so its lists begin with "Menu".
 */
using Korvessa.Engine;
using Korvessa.Engine.Input;
using Korvessa.Engine.Prefs;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Profile;

/// <summary>The start menu: what create, continue and delete do in each character state, and the language.</summary>
public sealed class MenuTests
{
    private static Play Menu(int createdChar, string sceneName = "")
    {
        // Zero and the empty string leave their keys unwritten instead of storing a default, so
        // Menu(0) starts with an empty store. The tests that compare Prefs.Keys depend on that.
        var prefs = new MemoryPrefStore();
        if (createdChar != 0)
            prefs.SetInt("CreatedChar", createdChar);
        if (sceneName.Length > 0)
            prefs.SetString("SceneName", sceneName);
        return Play.Scene("Menu", prefs);
    }

    /// <summary>
    /// Find also returns inactive objects, so a hidden panel gives false here instead of an
    /// exception. ActiveSelf is the panel's own flag and does not take its parents into account.
    /// </summary>
    private static bool Shown(Play play, string panel) => play.Find("Menu/" + panel).ActiveSelf;

    /// <summary>The sprite a widget's image is drawn with, as the host collects it.</summary>
    private static string DrawnSprite(Play play, string path)
    {
        // The drawables go into a throwaway list; the collecting pass is run for its effect on the
        // image, whose Sprite is read right after.
        play.World.Ui.CollectDrawables(CanvasMode.Screen, []);
        return play.Find(path).GetComponent<Image>()!.Sprite;
    }

    [Fact]
    public void Without_a_character_create_opens_the_body_choice_and_continue_and_delete_do_nothing()
    {
        var play = Menu(0);

        // Both buttons are shown, so Click finds their rectangles and really presses them. The
        // single entry in ScenesLoaded then proves that the presses loaded nothing.
        play.Click("Menu/MenuPrincipal/Continue");
        play.Click("Menu/MenuPrincipal/Delete");
        Assert.Equal(["Menu"], play.ScenesLoaded);
        Assert.True(Shown(play, "MenuPrincipal"));
        Assert.False(play.Find("Menu/MenuPrincipal/Continue").GetComponent<Button>()!.Interactable);

        play.Click("Menu/MenuPrincipal/Create");
        Assert.True(Shown(play, "MenuCreation"));
        Assert.False(Shown(play, "MenuPrincipal"));
        play.Click("Menu/MenuCreation/Back");
        Assert.True(Shown(play, "MenuPrincipal"));
    }

    [Fact]
    public void Choosing_a_body_stores_the_gender_and_the_character_and_loads_main_with_nothing_else_written()
    {
        var play = Menu(0);
        play.Click("Menu/MenuPrincipal/Create");

        play.Click("Menu/MenuCreation/Female");

        Assert.Equal(("Female", 2), (play.Prefs.GetString("Gender"), play.Prefs.GetInt("CreatedChar")));
        // Sorted because the store's key order is not part of the check. Exactly two keys means
        // that "main" has been loaded but its new player has not saved yet: the test stops after
        // the two frames of the click.
        Assert.Equal(["CreatedChar", "Gender"], play.Prefs.Keys.Order());
        Assert.Equal(["Menu", "main"], play.ScenesLoaded);
    }

    /// <summary>
    /// Each row gives the stored scene and the one entered. A stored "Menu" is followed literally
    /// and loads the menu a second time, while a missing name falls back to "main".
    /// </summary>
    [Theory]
    [InlineData("main", "main")]
    [InlineData("Menu", "Menu")]
    [InlineData("", "main")] // creation interrupted before the first save
    public void With_a_character_continue_enters_the_stored_scene(string stored, string entered)
    {
        var play = Menu(2, stored);

        // With a character present, create must leave the main panel open, which is also what
        // makes the continue button clickable in the next step.
        play.Click("Menu/MenuPrincipal/Create");
        Assert.True(Shown(play, "MenuPrincipal"));
        play.Click("Menu/MenuPrincipal/Continue");

        Assert.Equal(["Menu", entered], play.ScenesLoaded);
    }

    [Fact]
    public void With_a_character_delete_asks_first_and_then_clears_everything_but_the_installation_settings()
    {
        var play = Menu(2, "main");
        play.Prefs.SetString("Idioma", "Brasil");
        // Written straight to the host's settings, past the slider, so the audio volume of 0.3
        // checked below has to be taken from those settings later on.
        play.Host.Settings.SetFloat(GameSettings.VolumeKey, 0.3f);

        play.Click("Menu/MenuPrincipal/Delete");
        Assert.True(Shown(play, "MenuDelete"));
        play.Click("Menu/MenuDelete/Confirm");
        // Runs up to four frames while a load is pending, then one of zero length, so the checks
        // below see the reloaded menu.
        play.SettleScene();

        Assert.Empty(play.Prefs.Keys);
        Assert.Equal(["Menu", "Menu"], play.ScenesLoaded);
        Assert.Equal(0.3f, play.Host.Settings.GetFloat(GameSettings.VolumeKey));
        Assert.Equal(0.3f, play.Audio.MasterVolume);
        // Idioma was "Brasil" before the deletion. With the key gone, the reloaded menu shows its
        // English label.
        Assert.Equal("Delete character", play.Find("Menu/MenuPrincipal/Delete/Label").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_profile_marked_1_is_cleared_as_soon_as_the_menu_opens()
    {
        var prefs = new MemoryPrefStore();
        prefs.SetInt("CreatedChar", 1);
        prefs.SetInt("Gold", 99);

        // No input is needed: the two zero-length steps inside Play.Scene are enough for the menu
        // to clear the store and load itself again, hence two entries for "Menu".
        var play = Play.Scene("Menu", prefs);

        Assert.Empty(prefs.Keys);
        Assert.Equal(["Menu", "Menu"], play.ScenesLoaded);
    }

    [Fact]
    public void Portuguese_switches_every_text_in_the_frame_of_the_click()
    {
        var play = Menu(0);
        // Pairs each translated text with the component holding both its wordings. The list is
        // made before the click and stays valid because switching language does not reload the
        // scene.
        var texts = play.World.Objects.Select(o => (Ifpt: o.GetComponent<Ifpt>(), Text: o.GetComponent<Text>()))
            .Where(t => t.Ifpt is not null && t.Text is not null).ToList();
        // Only active texts are compared, here and after the switch. Those on hidden panels are
        // covered by opening the creation panel further down and reading its title.
        Assert.All(texts.Where(t => t.Ifpt!.GameObject.ActiveInHierarchy), t => Assert.Equal(t.Ifpt!.Ingles, t.Text!.Value));

        play.Click("Menu/MenuPrincipal/Portugues");

        Assert.Equal("Brasil", play.Prefs.GetString("Idioma"));
        Assert.All(texts.Where(t => t.Ifpt!.GameObject.ActiveInHierarchy), t => Assert.Equal(t.Ifpt!.Port, t.Text!.Value));
        Assert.Equal("Criar personagem", play.Find("Menu/MenuPrincipal/Create/Label").GetComponent<Text>()!.Value);

        play.Click("Menu/MenuPrincipal/Create");
        Assert.Equal("Escolha seu corpo", play.Find("Menu/MenuCreation/Title").GetComponent<Text>()!.Value);

        play.Click("Menu/MenuCreation/Back");
        play.Click("Menu/MenuPrincipal/English");
        Assert.Equal("Create character", play.Find("Menu/MenuPrincipal/Create/Label").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Keys_move_between_the_buttons_that_work_and_press_them()
    {
        var play = Menu(0);

        // Nothing has the focus when the menu opens, so the first Down lands on the first button
        // rather than moving past it.
        play.Tap(Key.Down);
        Assert.Equal("Create", play.Focused?.GameObject.Name);
        Assert.Equal("ui/button_hover", DrawnSprite(play, "Menu/MenuPrincipal/Create"));
        // Each pair is a key and the button focused after it, and each step starts where the last
        // one ended. Portugues and English sit side by side: Right goes from one to the other, and
        // Up from English leads straight to Quit.
        foreach (var (key, focused) in new[]
                 {
                     // Continue and delete do nothing without a character, so the focus skips them.
                     (Key.Down, "Settings"), (Key.Down, "Quit"), (Key.Down, "Portugues"), (Key.Right, "English"),
                     (Key.Up, "Quit"), (Key.Up, "Settings"), (Key.Up, "Create"),
                 })
        {
            play.Tap(key);
            Assert.Equal(focused, play.Focused?.GameObject.Name);
        }
        play.Tap(Key.Enter);
        Assert.True(Shown(play, "MenuCreation"));

        // The newly opened panel starts without a focused choice: the first Down reaches Male, as
        // the pad test shows, and the second reaches Female.
        play.Tap(Key.Down);
        play.Tap(Key.Down);
        Assert.Equal("Female", play.Focused?.GameObject.Name);
        play.Tap(Key.Escape);
        Assert.True(Shown(play, "MenuPrincipal"));
        Assert.False(Shown(play, "MenuCreation"));
    }

    [Fact]
    public void The_pad_moves_and_presses_too()
    {
        var play = Menu(0);

        // One press down focuses Create and A opens the body choice; the same two presses there
        // pick Male, the first body, and load "main".
        play.Tap(PadButtons.DPadDown);
        play.Tap(PadButtons.A);
        Assert.True(Shown(play, "MenuCreation"));
        play.Tap(PadButtons.DPadDown);
        play.Tap(PadButtons.A);

        Assert.Equal("Male", play.Prefs.GetString("Gender"));
        Assert.Equal("main", play.World.ActiveScene);
    }

    [Fact]
    public void Settings_set_the_master_volume_and_the_window_mode_of_the_installation_and_quit_ends_the_program()
    {
        var play = Menu(0);
        play.Click("Menu/MenuPrincipal/Settings");
        Assert.True(Shown(play, "MenuSettings"));

        // The value is set on the slider directly instead of by dragging, which still has to reach
        // both the audio and the stored setting.
        play.Find("Menu/MenuSettings/Volume").GetComponent<Slider>()!.SetValue(0.4f);
        play.Click("Menu/MenuSettings/Fullscreen");
        play.Click("Menu/MenuSettings/Back");

        Assert.Equal(0.4f, play.Audio.MasterVolume);
        Assert.Equal(0.4f, play.Host.Settings.GetFloat(GameSettings.VolumeKey));
        Assert.True(play.Host.Fullscreen);
        // Neither setting may leak into the profile, or a menu visit would leave keys in a profile
        // without a character.
        Assert.Empty(play.Prefs.Keys);
        Assert.True(Shown(play, "MenuPrincipal"));

        // Again builds a new world on the same host and profile, so the slider's 0.4 can only come
        // from the host's settings.
        var again = play.Again("Menu");
        Assert.Equal(0.4f, again.Find("Menu/MenuSettings/Volume").GetComponent<Slider>()!.Value);
        again.Click("Menu/MenuPrincipal/Quit");
        Assert.True(again.Host.QuitRequested);
    }
}
