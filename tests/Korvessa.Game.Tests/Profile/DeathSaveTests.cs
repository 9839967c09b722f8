/*
 * Checks how StatusEDados.Save and Load treat the player's position and scene, depending on the
 * Dead flag. Each test opens "main" on an empty in-memory profile, where the first load already
 * saves once, then changes the player or the store and calls Save itself. An alive save records
 * where the player stands, while a death save records the home point and requests a scene load.
 * That request only becomes pending; the load happens when frames are stepped, so most tests read
 * PendingScene without stepping.
 */
using System.Numerics;

namespace Korvessa.Game.Tests.Profile;

/// <summary>The death flag turns a save into a respawn at the home point.</summary>
public sealed class DeathSaveTests
{
    /// <summary>
    /// The point where "main" spawns a new player, which the first save also stores as the home.
    /// Away differs from it in both X and Y, so a stored position shows which of the two was saved.
    /// </summary>
    private static readonly Vector3 Home = new(24, -30, 0);
    private static readonly Vector3 Away = new(70, -60, 0);

    [Fact]
    public void The_first_player_of_a_new_profile_makes_its_spawn_point_the_home_and_saves_everything()
    {
        var play = Play.Scene("main");

        // The test never calls Save, so these values come from the save made while Play.Scene
        // loads "main" and runs its first frames.
        Assert.Equal("true", play.Prefs.GetString("Saved"));
        Assert.Equal((Home.X, Home.Y), (play.Prefs.GetFloat("HOMEPOSX"), play.Prefs.GetFloat("HOMEPOSY")));
        Assert.Equal(("main", "main"), (play.Prefs.GetString("HomeSceneName"), play.Prefs.GetString("SceneName")));
        // Empty slots are written as the word "none" rather than left out. Slot23 is the last of
        // the 24 bag slots, which count from 0.
        Assert.Equal("none", play.Prefs.GetString("Slot23"));
        Assert.Equal("none", play.Prefs.GetString("Equiped9"));
        Assert.Equal("none", play.Prefs.GetString("SkillSlot3"));
    }

    [Fact]
    public void An_alive_save_stores_the_position_and_leaves_the_stored_scene_alone()
    {
        var play = Play.Scene("main");
        // A marker no real save would write: if the alive save touched SceneName, "main" would
        // replace it.
        play.Prefs.SetString("SceneName", "Elsewhere");
        play.Player.Transform.Position = Away;

        play.Get<StatusEDados>().Save();

        Assert.Equal((Away.X, Away.Y), (play.Prefs.GetFloat("POSX"), play.Prefs.GetFloat("POSY")));
        Assert.Equal("Elsewhere", play.Prefs.GetString("SceneName"));
        Assert.Null(play.World.PendingScene);
    }

    [Fact]
    public void A_death_save_stores_the_home_point_and_scene_clears_the_flag_and_requests_a_reload()
    {
        var play = Play.Scene("main");
        play.Player.Transform.Position = Away;
        var profile = play.Get<StatusEDados>();
        profile.Dead = "true";

        profile.Save();

        Assert.Equal((Home.X, Home.Y, Home.Z), (play.Prefs.GetFloat("POSX"), play.Prefs.GetFloat("POSY"), play.Prefs.GetFloat("POSZ")));
        Assert.Equal(play.Prefs.GetString("HomeSceneName"), play.Prefs.GetString("SceneName"));
        // The stored flag stays "true" to tell the next load that this is a respawn, while the
        // component's own flag is already back to "false", so a further save counts as an alive
        // one.
        Assert.Equal("true", play.Prefs.GetString("Dead"));
        Assert.Equal("false", profile.Dead);
        Assert.Equal("main", play.World.PendingScene);
    }

    [Fact]
    public void After_a_death_in_another_scene_the_load_requests_the_home_scene_which_being_last_wins()
    {
        var play = Play.Scene("main");
        // In a fresh profile home and current scene are both "main", so the home is changed here
        // to tell the two requests apart.
        play.Prefs.SetString("HomeSceneName", "Menu");
        var profile = play.Get<StatusEDados>();
        profile.Dead = "true";

        profile.Save();
        Assert.Equal("main", play.World.PendingScene);
        // Load is called with no frame in between, so the request for "main" is still pending and
        // the home scene request replaces it. Stepping first would carry out the "main" load
        // instead.
        profile.Load();

        Assert.Equal("Menu", play.World.PendingScene);
        // Load uses up the stored flag, so the respawn happens once.
        Assert.Equal("false", play.Prefs.GetString("Dead"));
        Assert.Equal(new Vector3(Home.X, Home.Y, 0), play.Player.Transform.Position);
    }

    [Fact]
    public void A_player_respawned_from_a_death_save_starts_alive_at_full_health()
    {
        var play = Play.Scene("main");
        play.Get<PlayerStats>().Health = 140;
        play.Get<PlayerStats>().currentHealth = -7;
        play.Get<StatusEDados>().Dead = "true";
        play.Get<StatusEDados>().Save();
        // The negative health is stored as it is, so the 140 expected after the reload cannot come
        // from CurrentHealth; it has to be the maximum set above.
        Assert.Equal(-7, play.Prefs.GetInt("CurrentHealth"));

        play.SettleScene();
        play.Frames(3);

        // Fetched only after the reload, because Get looks up the current player and a component
        // taken earlier would belong to the old one.
        var health = play.Get<PlayerHealth>();
        Assert.Equal(140, health.playerCurrentHealth);
        Assert.Equal(new Vector3(Home.X, Home.Y, 0), play.Player.Transform.Position);
    }
}
