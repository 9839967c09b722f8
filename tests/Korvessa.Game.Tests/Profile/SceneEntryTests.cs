/*
 * Checks how the stored SceneName steers scene changes through profile loading, a direct transfer,
 * ReScene and Delete. Each test starts a play in the main scene, triggers one operation and then
 * inspects the preferences and the world. PendingScene is read straight after the call, as the
 * request, while ActiveScene is read only once SettleScene has run.
 */
using System.Numerics;

namespace Korvessa.Game.Tests.Profile;

/// <summary>Which scene a profile enters, and the order every scene change follows.</summary>
public sealed class SceneEntryTests
{
    [Fact]
    public void A_profile_of_another_scene_requests_that_scene_and_still_restores_the_spawned_player()
    {
        var play = Play.Scene("main");
        play.Prefs.SetString("SceneName", "Menu");
        play.Prefs.SetInt("Gold", 480);
        play.Prefs.SetFloat("POSX", 50);

        play.Get<StatusEDados>().Load();

        // SettleScene has not run, so the change is still only requested, and the gold and
        // position below belong to the player already spawned in main.
        Assert.Equal("Menu", play.World.PendingScene);
        Assert.Equal(480, play.Get<PlayerStats>().Gold);
        Assert.Equal(50, play.Player.Transform.Position.X);
    }

    [Fact]
    public void A_scene_transfer_moves_saves_names_the_destination_and_then_loads_it()
    {
        var play = Play.Scene("main");

        SceneTransfer.Go(play.Player, new Vector3(5, -50, 0), "Menu");

        Assert.Equal((5f, -50f), (play.Prefs.GetFloat("POSX"), play.Prefs.GetFloat("POSY")));
        Assert.Equal("Menu", play.Prefs.GetString("SceneName"));
        Assert.Equal("Menu", play.World.PendingScene);
    }

    [Fact]
    public void ReScene_enters_the_stored_scene()
    {
        var play = Play.Scene("main");
        play.Prefs.SetString("SceneName", "Menu");

        play.Get<StatusEDados>().ReScene();
        play.SettleScene();

        Assert.Equal("Menu", play.World.ActiveScene);
    }

    [Fact]
    public void Delete_clears_the_whole_profile_and_opens_the_menu_in_english()
    {
        var play = Play.Scene("main");
        play.Prefs.SetString("Idioma", "Brasil");

        play.Get<StatusEDados>().Delete();
        play.SettleScene();

        // The Idioma key stored above must go too, which is why the label below is expected in
        // English.
        Assert.Empty(play.Prefs.Keys);
        Assert.Equal("Menu", play.World.ActiveScene);
        Assert.Equal("Create character", play.Find("Menu/MenuPrincipal/Create/Label").GetComponent<Korvessa.Engine.UI.Text>()!.Value);
    }
}
