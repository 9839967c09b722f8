/*
 * Checks which visitors a Teleporter lets through, what a refusal writes and what a pass changes.
 * Most tests build an exit with the Exit helper, call Touched directly and read the pending scene,
 * the player's position and the message line, so no frame or load is involved. The later tests
 * walk the player into exits that belong to the scenes, which exercises contact and loading as
 * well. There SettleScene has to run before the arrival position is read.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Places;

/// <summary>Scene exits: the gates, the refusals on the message line and the order of a scene change.</summary>
[Collection("Real content")]
public sealed class ExitTests
{
    /// <summary>
    /// Returns an exit that leads to Floresta with no condition set. The setup callback runs last,
    /// so a test can add conditions or overwrite the destination.
    /// </summary>
    private static Teleporter Exit(Play play, Action<Teleporter> setup)
    {
        var o = play.World.CreateObject("TestExit");
        var exit = o.AddComponent<Teleporter>();
        exit.SceneName = "Floresta";
        exit.Posicao = new Vector3(5, -50, 0);
        setup(exit);
        return exit;
    }

    /// <summary>
    /// Reads the text that refusals are written to; tests take an empty string to mean that nothing
    /// was refused.
    /// </summary>
    private static string Line(Play play) => play.Get<Quests>().DefinitionText!.Value;

    /// <summary>
    /// The ranks rise from Hobo through Citizen, Hunter, Royal Knight and Lord to Duke, and a gate
    /// admits its own rank and those above. Each refused row uses the rank just below the gate, so
    /// a border shifted by one step would fail. Lady counts as Lord, and Duchess as Duke.
    /// </summary>
    [Theory]
    [InlineData("Citizen", "Hobo", false, "You need to be a citizen at least")]
    [InlineData("Citizen", "Citizen", true, "")]
    [InlineData("Hunter", "Citizen", false, "You need to be a hunter at least")]
    [InlineData("Royal Knight", "Hunter", false, "You need to be a Royal Knight at least go to Gegein")]
    [InlineData("Lord", "Royal Knight", false, "You need to be a Lord or Lady at least")]
    [InlineData("Lord", "Lady", true, "")]
    [InlineData("Duke", "Lord", false, "You need to be a Duke or Dukess")]
    [InlineData("Duke", "Duchess", true, "")]
    public void A_rank_gate_refuses_every_rank_below_its_own_and_admits_the_rest(string gate, string rank, bool passes, string message)
    {
        var play = Play.Scene("main");
        play.Get<PlayerStats>().Rank = rank;
        var exit = Exit(play, e => { e.NeedRank = true; e.WithRank = gate; });

        exit.Touched(play.Player);

        // A pass requests the scene, moves the player to Posicao at once and writes nothing. A
        // refusal does the opposite on all three counts and leaves the player at the start, (24,
        // -30).
        Assert.Equal(passes ? "Floresta" : null, play.World.PendingScene);
        Assert.Equal(message, Line(play));
        Assert.Equal(passes ? new Vector3(5, -50, 0) : new Vector3(24, -30, 0), play.Player.Transform.Position);
    }

    [Fact]
    public void A_refusal_is_in_portuguese_when_the_stored_language_is_brasil()
    {
        var play = Play.Scene("main");
        // The language is stored after the scene has started and no frame runs before the touch,
        // so the refusal has to look it up at that moment.
        play.Prefs.SetString("Idioma", "Brasil");
        play.Get<PlayerStats>().Rank = "Hobo";

        Exit(play, e => { e.NeedRank = true; e.WithRank = "Citizen"; }).Touched(play.Player);

        Assert.Equal("Você precisa ser um citizen pelo menos", Line(play));
    }

    /// <summary>
    /// Names are matched exactly, including case, so "citizen" is not "Citizen". An unmatched name
    /// gives neither a pass nor a message, unlike a refusal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Knight")]
    [InlineData("citizen")]
    public void A_rank_gate_naming_no_rank_of_the_table_does_nothing_at_all(string withRank)
    {
        var play = Play.Scene("main");
        play.Get<PlayerStats>().Rank = "Hobo";

        Exit(play, e => { e.NeedRank = true; e.WithRank = withRank; }).Touched(play.Player);

        Assert.Null(play.World.PendingScene);
        Assert.Equal("", Line(play));
        Assert.Equal(new Vector3(24, -30, 0), play.Player.Transform.Position);
    }

    /// <summary>
    /// The requirement is inclusive: with 2 needed, a progress of 1 is refused and 2 already
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_wendigo_gate_in_the_same_scene_needs_that_much_progress(int progress, bool passes)
    {
        var play = Play.Scene("main");
        play.Get<Quests>().Wendigos = progress;
        // ThisScene makes the exit a move within the scene, which is why PendingScene stays null
        // below even when the player passes.
        var exit = Exit(play, e => { e.ThisScene = true; e.Wendigo = true; e.Wendigos = 2; e.Posicao = new Vector3(40, -30, 0); });

        exit.Touched(play.Player);

        Assert.Equal(passes ? new Vector3(40, -30, 0) : new Vector3(24, -30, 0), play.Player.Transform.Position);
        Assert.Equal(passes ? "" : "You can not go", Line(play));
        Assert.Null(play.World.PendingScene);
    }

    [Fact]
    public void The_catacomb_gate_reads_the_delivery_as_last_saved_not_the_live_flag()
    {
        var play = Play.Scene("main");
        var exit = Exit(play, e => e.CatacumbaIg = true);
        // Only the live value changes here, so the gate must still refuse.
        play.Get<Quests>().QuestEscoltaMichel = 1;

        exit.Touched(play.Player);
        Assert.Equal("You need to take the Key with the King", Line(play));
        Assert.Null(play.World.PendingScene);

        // Saving is the one thing that differs before the second touch, so the gate reads the
        // stored value anew each time it is touched.
        play.Get<StatusEDados>().Save();
        exit.Touched(play.Player);
        Assert.Equal("Floresta", play.World.PendingScene);
    }

    [Fact]
    public void Leaving_for_another_scene_shows_the_spawner_cover_again_for_two_seconds()
    {
        var play = Play.Scene("main");
        // Two and a half seconds outlast the cover's first two-second showing. Without this wait
        // the cover would still be active and the check after the exit would prove nothing.
        play.Seconds(2.5f);
        var cover = play.Find("CoverCamera");
        var spawner = play.Find("ManagerBegin").GetComponent<ManagerBegin>()!;
        Assert.False(cover.ActiveSelf);

        Exit(play, e => e.Manager = spawner.GameObject).Touched(play.Player);

        Assert.True(cover.ActiveSelf);
        // The timer is back at zero, so the cover gets its full time again instead of the rest of
        // the earlier run.
        Assert.Equal(0f, spawner.timer);
    }

    [Fact]
    public void Gates_of_one_kind_ignore_the_others()
    {
        var play = Play.Scene("main");
        play.Get<PlayerStats>().Rank = "Citizen";
        // A rank gate skips the catacomb test; a scene-changing exit skips the Wendigo test.
        Exit(play, e => { e.NeedRank = true; e.WithRank = "Citizen"; e.CatacumbaIg = true; }).Touched(play.Player);
        Assert.Equal("Floresta", play.World.PendingScene);

        // A fresh scene is needed because the first world already has Floresta pending, which
        // would make the second check pass by itself.
        var other = Play.Scene("main");
        Exit(other, e => { e.Wendigo = true; e.Wendigos = 5; }).Touched(other.Player);
        Assert.Equal("Floresta", other.World.PendingScene);
    }

    [Fact]
    public void Only_the_player_sets_an_exit_off()
    {
        var play = Play.Scene("main");
        // This exit has no condition, so only the visitor can be the reason that nothing happens.
        var exit = Exit(play, _ => { });
        var creature = play.World.CreateObject("Chicken", "Enemy");

        exit.Touched(creature);

        Assert.Null(play.World.PendingScene);
    }

    [Fact]
    public void Walking_into_the_village_exit_saves_the_destination_and_arrives_in_the_wood()
    {
        var play = Play.Scene("main");
        Walk.Place(play, 154, -50);

        // The 6 units take at most 1.2 seconds at walking speed, well within the default 4, and
        // the walk ends as soon as the active scene changes.
        Walk.Towards(play, new Vector2(160, -50));

        Assert.Equal(["main", "Floresta"], play.ScenesLoaded);
        Assert.Equal("Floresta", play.Prefs.GetString("SceneName"));
        // The saved destination is the same point as the arrival position checked after the scene
        // has settled.
        Assert.Equal((5f, -50f, 0f), (play.Prefs.GetFloat("POSX"), play.Prefs.GetFloat("POSY"), play.Prefs.GetFloat("POSZ")));
        play.SettleScene();
        Assert.Equal("Floresta", play.World.ActiveScene);
        Assert.Equal(new Vector3(5, -50, 0), play.Player.Transform.Position);
    }

    [Fact]
    public void A_hobo_at_the_castle_bridge_is_refused_stays_and_reads_why_each_time_he_touches_it()
    {
        var play = Play.Scene("Floresta");
        Walk.Place(play, 100, -5);

        play.Get<PlayerStats>().Rank = "Hobo";

        // The 5 units to the bridge need one second and the walk gets two, so a player still below
        // -1.4 was held back and did not run out of time.
        Walk.Towards(play, new Vector2(100, 0), seconds: 2f);
        Assert.Equal("Floresta", play.World.ActiveScene);
        Assert.Equal("You need to be a citizen at least", Line(play));
        Assert.True(play.Player.Transform.Position.Y < -1.4f);

        // The line is emptied and the player steps away before returning, so the text can only
        // come from a second touch.
        play.Get<Quests>().DefinitionText!.Value = "";
        Walk.Towards(play, new Vector2(100, -5), seconds: 1f);
        Walk.Towards(play, new Vector2(100, 0), seconds: 2f);
        Assert.Equal("You need to be a citizen at least", Line(play));
    }

    [Fact]
    public void The_cave_and_the_wood_lead_into_each_other()
    {
        var play = Play.Scene("Floresta");
        Walk.Place(play, 20, -98);
        Walk.Towards(play, new Vector2(20, -94));
        play.SettleScene();
        Assert.Equal(("Caverna", new Vector3(8, -12, 0)), (play.World.ActiveScene, play.Player.Transform.Position));

        Walk.Place(play, 6, -6);
        Walk.Towards(play, new Vector2(0, -6));
        play.SettleScene();
        Assert.Equal("Floresta", play.World.ActiveScene);
        // The way back ends at y = -98.6, just below the stretch from -98 to -94 that was walked
        // to enter the cave.
        Assert.Equal(new Vector3(20, -98.6f, 0), play.Player.Transform.Position);
    }
}
