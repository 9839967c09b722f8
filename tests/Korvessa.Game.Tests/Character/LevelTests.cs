/*
 * Tests how experience turns into levels, and the ranks, panels and orbs that hand out rewards.
 * Experience is a running total compared with ExperienceCurve.Threshold, and the tests run frames
 * after adding some because levels are gained one per frame. Tests that need a steady level first
 * set it to 10, whose threshold of 2900 is far above the amounts they grant.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Character;

/// <summary>Experience, levels, ranks, orbs and the granting panel.</summary>
public sealed class LevelTests
{
    /// <summary>
    /// Objects already marked for destruction can still be in the world's list, so they are left
    /// out of the count.
    /// </summary>
    private static int Count(Play play, string name) => play.World.Objects.Count(o => o.Name == name && !o.IsDestroyRequested);

    /// <summary>
    /// For level 2 the sum is 3 * 8 - 2 * 4 + 10 * 2 = 36. The figure is the total experience at
    /// which that level ends, not the amount to add since the last one.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 36)]
    [InlineData(3, 93)]
    [InlineData(4, 200)]
    [InlineData(5, 375)]
    [InlineData(8, 1488)]
    [InlineData(9, 2115)]
    [InlineData(10, 2900)]
    public void The_next_level_needs_3L3_minus_2L2_plus_10L_in_total(int level, int threshold) =>
        Assert.Equal(threshold, ExperienceCurve.Threshold(level));

    [Fact]
    public void Reaching_the_threshold_gains_a_level_with_three_points_a_full_heal_and_the_ring()
    {
        var play = Play.Scene("main");
        var stats = play.Get<PlayerStats>();
        var health = play.Get<PlayerHealth>();
        health.playerCurrentHealth = 40;
        stats.currentExp = 10;
        // Ten is one short of the 11 needed, and three frames show that the level does not rise
        // early.
        play.Frames(3);
        Assert.Equal(1, stats.Level);

        stats.AddExperience(1);
        play.Frames(1);

        // The experience stays at 11 after the level is gained, since thresholds are totals and
        // nothing is subtracted.
        Assert.Equal((2, 3, 11), (stats.Level, stats.StatsPoints, stats.currentExp));
        Assert.Equal(100, health.playerCurrentHealth);
        var ring = play.Player.Transform.Children.Single(c => c.GameObject.Name == "LevelUp").GameObject;
        var p = play.Player.Transform.Position;
        Assert.Equal(new Vector3(p.X, p.Y + 1f, 0f), ring.Transform.Position);
    }

    [Fact]
    public void A_large_reward_raises_one_level_per_frame()
    {
        var play = Play.Scene("main");
        var stats = play.Get<PlayerStats>();

        stats.AddExperience(1500);
        var levels = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // Ten frames of 0.01 s last 0.1 s in all, short enough for the rings of all eight
            // levels to be present when they are counted.
            play.Frames(1, 0.01f);
            levels.Add(stats.Level);
        }

        // 1500 passes the 1488 of level 8 but not the 2115 of level 9, so the climb stops at 9.
        // Eight levels at three points each give the 24 points.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 9, 9], levels);
        Assert.Equal(24, stats.StatsPoints);
        Assert.Equal(1500, stats.currentExp);
        Assert.Equal(8, Count(play, "LevelUp"));
    }

    [Fact]
    public void Experience_gained_rises_from_the_player_as_a_gold_number()
    {
        var play = Play.Scene("main");
        // At level 1 a gain of 37 would also raise the level; level 10 keeps this to the number
        // alone.
        play.Get<PlayerStats>().Level = 10;
        play.Get<PlayerStats>().AddExperience(37);
        play.Frames(1);

        var number = play.Player.Transform.Children.Single(c => c.GameObject.Name == "ExpNumber").GameObject.FirstChild!;
        Assert.Equal("37", number.GetComponent<FloatingNumber>()!.displayNumber!.Value);
        Assert.Equal(Color.FromHex("#f0c040"), number.GetComponent<Engine.UI.Text>()!.Color);
    }

    [Fact]
    public void The_rank_button_climbs_one_step_a_press_up_to_Duke()
    {
        var play = Play.Scene("main");
        var panel = play.World.CreateObject("PainelDev", parent: play.Player).AddComponent<LevelUP>();
        play.Frames(1);
        var ranks = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            panel.RankUp();
            ranks.Add(play.Get<PlayerStats>().Rank);
        }
        Assert.Equal(["Citizen", "Hunter", "Royal Knight", "Lord", "Duke", "Duke"], ranks);

        // "Lady" is not among the ranks the button steps through, so a press has to leave it as it
        // is.
        play.Get<PlayerStats>().Rank = "Lady";
        panel.RankUp();
        Assert.Equal("Lady", play.Get<PlayerStats>().Rank);
    }

    [Fact]
    public void The_granting_buttons_give_a_level_gold_and_gems()
    {
        var play = Play.Scene("main");
        var stats = play.Get<PlayerStats>();
        var panel = play.World.CreateObject("PainelDev", parent: play.Player).AddComponent<LevelUP>();
        play.Frames(1);

        panel.Leveling();
        panel.Cemgp();
        panel.FreeGemgp();
        play.Frames(1);

        // The experience ends at 11, exactly the threshold of level 1, so one level is gained and
        // the 36 of level 2 is still ahead.
        Assert.Equal((2, 11, 100, 100), (stats.Level, stats.currentExp, stats.Gold, stats.Gem));
    }

    [Fact]
    public void The_throne_panel_placed_on_the_display_makes_a_Lord_a_Duke_and_closes()
    {
        var play = Play.Scene("main");
        play.Get<PlayerStats>().Rank = "Lord";
        var throne = play.World.Instantiate("TronoDosCesares", Vector3.Zero)!;
        // With worldPositionStays off the panel keeps its local placement under the display
        // instead of its place in the world.
        throne.Transform.SetParent(play.Find("Jogador/Display/Dialogues").Transform, worldPositionStays: false);
        throne.SetActive(true);
        play.Frames(1);

        play.Click(throne.Find("RankUp")!);
        Assert.Equal("Duke", play.Get<PlayerStats>().Rank);
        play.Click(throne.Find("Close")!);
        Assert.False(throne.ActiveSelf);
    }

    /// <summary>
    /// Without speed the orb pays only if it starts within reach, as 0.8 does and 5 does not. At
    /// speed 6 it covers the 4 units to the edge of reach in about 0.67 s, well inside the 2 s run.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false)]
    [InlineData(0f, 0.8f, true)]
    [InlineData(6f, 5f, true)]
    public void An_orb_flies_to_the_player_and_pays_once_within_1_unit(float speed, float distance, bool pays)
    {
        var play = Play.Scene("main");
        play.Get<PlayerStats>().Level = 10;
        var orb = play.World.CreateObject("Orb");
        // The depth of 3 must be flattened before distance is judged: counted in, it would put the
        // 0.8 orb about 3.1 units away and out of reach.
        orb.Transform.Position = play.Player.Transform.Position + new Vector3(distance, 0, 3);
        var experience = orb.AddComponent<Experience>();
        experience.Exp = 40;
        experience.speed = speed;

        play.Seconds(2f);

        Assert.Equal(pays ? 40 : 0, play.Get<PlayerStats>().currentExp);
        Assert.Equal(!pays, orb.Exists());
        if (!pays)
            Assert.Equal(0f, orb.Transform.Position.Z);
    }
}
