/*
 * Runs real creature templates in a world with a fixed seed, over seconds of play instead of
 * single frames. Each test spawns a template near or far from a bare "Player" object, steps the
 * world, and checks the outcome by distance, health or the objects left. Wandering and real speeds
 * make exact positions unpredictable, so most checks allow some slack.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Creatures;

/// <summary>The real creature templates at work: noticing, chasing, attacking, fleeing, dying, coming back, following.</summary>
[Collection("Real content")]
public class CreatureSceneTests
{
    /// <summary>
    /// 1/60 has no exact binary form, so sums of it drift slightly and the timing checks leave a
    /// margin on both sides of a threshold.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static World World() => RealContent.World(seed: 3);

    private static GameObject Player(World world, float x, float y)
    {
        var player = world.CreateObject("Jogador", "Player");
        player.Transform.Position = new Vector3(x, y, 0f);
        return player;
    }

    private static GameObject Spawn(World world, string template, float x, float y) =>
        world.Instantiate(template, new Vector3(x, y, 0f))!;

    [Fact]
    public void A_boar_notices_a_player_within_14_chases_it_and_attacks()
    {
        var world = World();
        var player = Player(world, 10f, -10f);
        var boar = Spawn(world, "Wild Boar", 0f, -10f);
        var attacked = false;

        for (var i = 0; i < 240; i++)
        {
            world.Step(Frame);
            // Gathered over all 240 frames, because atk is only true during an attack and could be
            // false in the last frame.
            attacked |= boar.GetComponent<HurtPlayer>()!.atk;
        }

        Assert.True(Steps.Planar(boar, player) <= 2f + 0.1f);
        Assert.True(attacked);
    }

    [Fact]
    public void A_hen_wanders_near_the_player_until_hurt_then_runs_from_it()
    {
        var world = World();
        var player = Player(world, 3f, -10f);
        var hen = Spawn(world, "Chicken", 0f, -10f);
        world.Step(60, Frame);
        Assert.True(Steps.Planar(hen, player) > 1f); // it never came for the player

        hen.GetComponent<EnemyHealth>()!.HurtEnemy(8, player, stun: false, silver: false);
        // One frame lets the hen react to the hit before the starting distance is taken; in the
        // next second it must gain more than 1 unit.
        world.Step(Frame);
        var before = Steps.Planar(hen, player);
        world.Step(60, Frame);

        Assert.True(Steps.Planar(hen, player) > before + 1f);
    }

    [Fact]
    public void A_killed_rat_comes_back_after_30_seconds_where_it_first_stood()
    {
        var world = World();
        // Nearly 50 units from the rat, well beyond the noticing range of 14, so the player does
        // not draw it away.
        Player(world, 40f, -40f);
        var rat = Spawn(world, "Field Rat", 5f, -5f);
        world.Step(Frame);
        rat.GetComponent<EnemyHealth>()!.CurrentHealth = 0;
        world.Step(Frame);
        Assert.True(rat.IsDestroyed);
        var marker = Assert.Single(world.Objects, o => o.GetComponent<Respawn>() is not null);
        Assert.Equal(30f, marker.GetComponent<Respawn>()!.TempoRespaw);

        // 29.9 s and then 0.2 s more straddle the 30 s delay, so the rat must be absent before it
        // and back after it.
        world.RunFor(29.9f, Frame);
        Assert.Empty(world.Index.AllNamed("Field Rat"));
        world.RunFor(0.2f, Frame);

        var back = Assert.Single(world.Index.AllNamed("Field Rat"));
        Assert.Equal(new Vector3(5f, -5f, 0f), back.Transform.Position);
    }

    [Fact]
    public void A_summoned_style_companion_follows_its_owner_and_fights_the_owners_target()
    {
        var world = World();
        var owner = Player(world, 0f, -20f);
        var target = owner.AddComponent<Target>();
        target.Enabled = false; // only its selection is read
        var rat = Spawn(world, "Field Rat", 8f, -20f);
        // What a summoning skill does with its copy: an ally of its owner that leaves no respawn marker.
        var wolf = Spawn(world, "Grey Wolf", -2f, -20f);
        wolf.Tag = "Ally";
        wolf.GetComponent<Ai>()!.Aly = true;
        wolf.GetComponent<Ai>()!.Player = owner;
        wolf.GetComponent<EnemyHealth>()!.Respaw = null;

        // 14 from the wolf is below the leash of 40, so it has to walk. It stops within 3 of its
        // owner, and 3.5 leaves room for the last step.
        owner.Transform.Position = new Vector3(12f, -20f, 0f);
        world.RunFor(5f, Frame);
        Assert.True(Steps.Planar(wolf, owner) <= 3.5f);

        owner.Transform.Position = new Vector3(70f, -20f, 0f);
        world.Step(Frame);
        Assert.True(Steps.Planar(wolf, owner) < 1f); // past the leash: put back on its owner

        // The wolf is now about 60 away, so the leash brings it back beside its owner, close to
        // the rat.
        owner.Transform.Position = new Vector3(10f, -20f, 0f);
        target.Select = true;
        target.Inimigo = rat;
        var health = rat.GetComponent<EnemyHealth>()!;
        var full = health.CurrentHealth;
        world.RunFor(8f, Frame);

        // Either result counts, since the wolf may kill the rat within the 8 s.
        Assert.True(rat.IsDestroyed || health.CurrentHealth < full);
    }
}
