/*
 * Covers effects that act over time or at a cost: life drain, poison, regeneration, stun arming
 * and healing. The creature skills find their victim through Ai, so a test assigns that first,
 * then steps time and compares health, flags and timers on both sides. Several tests stop just
 * short of a limit and then step just past it, which ties them to the Arena's frame length. The
 * healing tests instead call Cure directly and watch the mana and the HealEffect count.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Combat;

public sealed class StatusEffectTests
{
    /// <summary>A draining creature at the origin whose victim is an allied creature at (distance, 0).</summary>
    private static (Arena Arena, EnemyHealth Drainer, EnemyHealth Victim, LifeDrain Drain) Drainer(int minDamage, float distance = 2f, int victimDef = 7)
    {
        var arena = new Arena();
        var creature = arena.Creature(0, 0, health: 200);
        var ally = arena.Creature(distance, 0, health: 100, def: victimDef, name: "Ally Wolf");
        ally.Tag = "Ally";
        creature.GetComponent<HurtPlayer>()!.minDamageToGive = minDamage;
        creature.GetComponent<Ai>()!.player = ally;
        var drain = creature.AddComponent<LifeDrain>();
        // The drain picks its timing between Min and Max; the tests read the picked value or wait
        // longer than Max.
        drain.Min = 1f;
        drain.Max = 2f;
        arena.Settle();
        var own = creature.GetComponent<EnemyHealth>()!;
        // Set after Settle and below the 200 maximum, so that health gained from a drain has room
        // to show.
        own.CurrentHealth = 150;
        return (arena, own, ally.GetComponent<EnemyHealth>()!, drain);
    }

    /// <summary>
    /// A fifth is cut down to a whole number: 12 / 5 = 2.4 gives 2, and 4 / 5 = 0.8 gives 0 rather
    /// than rounding to 1. The victim's defence of 7 takes nothing off the 2.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(4, 0)]
    public void A_drain_moves_a_fifth_of_the_lowest_blow_through_the_victims_defence(int minDamage, int drained)
    {
        var (arena, drainer, victim, drain) = Drainer(minDamage);
        Assert.InRange(drain.timing, 1f, 2f);
        var first = drain.timing;
        var elapsed = 0f;
        // A changed timing marks the end of the first interval, as a new one is picked after a
        // drain. The 3 s cap only prevents an endless loop: timing is at most 2, so stopping at
        // the cap would fail the range check below, which allows little more than one frame of
        // lateness.
        while (drain.timer >= 0f && elapsed < 3f && drain.timing == first)
        {
            arena.Frames(1);
            elapsed += Arena.Frame;
        }
        Assert.InRange(elapsed, first, first + 0.02f);
        Assert.Equal(drained, drain.MuchDrain);
        Assert.Equal(100 - drained, victim.CurrentHealth);
        Assert.Equal(150 + drained, drainer.CurrentHealth);
        Assert.Equal(1, victim.number);                 // the victim is its own attacker: no one is paid
        Assert.Same(victim.GameObject, victim.Hitters[0]);
        Assert.Equal(1, arena.Count("Drain Effect"));
        var mote = arena.World.Objects.First(o => o.Name == "Drain Effect").GetComponent<MoveToParent>()!;
        Assert.Same(drainer.GameObject, mote.Parente);
        arena.Seconds(1f);
        Assert.Equal(0, arena.Count("Drain Effect"));   // flown home
    }

    [Fact]
    public void A_victim_out_of_reach_is_drained_the_moment_it_comes_within_3()
    {
        var (arena, _, victim, drain) = Drainer(12, distance: 3.2f);
        // 3 s is longer than the greatest timing of 2 s, so the drain is already due and is held
        // back by distance alone. Moving the victim to exactly 3 releases it within one frame and
        // sets the timer back to 0.
        arena.Seconds(3f);
        Assert.Equal(100, victim.CurrentHealth);
        victim.Transform.Position = new Vector3(3f, 0, 0);
        arena.Frames(1);
        Assert.Equal(98, victim.CurrentHealth);
        Assert.Equal(0f, drain.timer);
    }

    [Fact]
    public void Garlic_keeps_the_drain_off_and_the_first_drain_after_it_comes_at_once()
    {
        var arena = new Arena();
        var player = arena.Player(2, 0);
        var health = player.GetComponent<PlayerHealth>()!;
        health.Garlic = true;
        var creature = arena.Creature(0, 0);
        // A fifth of 25 is 5, so once the garlic is gone the drain has something to take.
        creature.GetComponent<HurtPlayer>()!.minDamageToGive = 25;
        creature.GetComponent<Ai>()!.player = player;
        var drain = creature.AddComponent<LifeDrain>();
        drain.Min = drain.Max = 1f;
        arena.Settle();

        // Three whole intervals pass under garlic without a drain. The wait is not started afresh
        // when the garlic ends, so a single frame is enough afterwards.
        arena.Seconds(3f);
        Assert.False(drain.Foi);
        Assert.Equal(0, arena.Count("Drain Effect"));
        health.Garlic = false;
        arena.Frames(1);
        Assert.True(drain.Foi);
        Assert.Equal(1, arena.Count("Drain Effect"));
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(3.1f, false)]
    public void A_poisoner_reaches_3_units(float distance, bool poisons)
    {
        var arena = new Arena();
        var player = arena.Player(distance, 0);
        var creature = arena.Creature(0, 0);
        creature.GetComponent<Ai>()!.Player = player;
        var skill = creature.AddComponent<PoisonSkill>();
        skill.Min = skill.Max = 1f;
        arena.Settle();
        arena.Seconds(1.05f);
        Assert.Equal(poisons, player.GetComponent<PlayerHealth>()!.Poisoned);
        // After poisoning, the timer is back near 0. Out of reach it stays near 1, as the skill
        // remains due. One decimal of precision absorbs the odd frame.
        Assert.Equal(poisons ? 0f : 1f, skill.timer, 1);
    }

    [Fact]
    public void A_master_regenerates_while_its_victim_keeps_5_away_and_arms_its_stun_every_6_s()
    {
        var arena = new Arena();
        var player = arena.Player(6, 0);
        var creature = arena.Creature(0, 0, health: 180);
        creature.GetComponent<Ai>()!.player = player;
        creature.AddComponent<MasterStun>();
        arena.Settle();
        var health = creature.GetComponent<EnemyHealth>()!;
        // Lowered after Settle to leave 80 points of room, so the gain of 30 is not cut off by the
        // maximum.
        health.CurrentHealth = 100;

        arena.Seconds(3.5f);
        Assert.Equal(130, health.CurrentHealth);
        // At 4 the victim is inside the 5 units, and two more seconds must add nothing.
        player.Transform.Position = new Vector3(4, 0, 0);
        arena.Seconds(2f);
        Assert.Equal(130, health.CurrentHealth);
        // Brings the total to 6.05 s. The stun is armed even though the victim spent part of that
        // time close by, so its clock does not depend on distance as the regeneration does.
        arena.Seconds(0.55f);
        Assert.Equal(50f, creature.GetComponent<HurtPlayer>()!.timerStun, 1);
    }

    [Fact]
    public void The_poison_flash_hides_itself_after_0_4_s()
    {
        var arena = new Arena();
        var overlay = arena.World.CreateObject("PoisonScreen");
        overlay.AddComponent<Poison>();
        // 0.38 s and then 0.43 s bracket the 0.4 s limit by a few frames on either side.
        arena.Seconds(0.38f);
        Assert.True(overlay.ActiveSelf);
        arena.Seconds(0.05f);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void A_heal_costs_its_mana_and_restores_two_to_three_times_the_intelligence()
    {
        // Collects the rolled amounts over 60 seeds. The range 20 to 29 holds ten values, and the
        // final count of 10 requires that all of them turn up, so a narrower roll would fail too.
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 60; seed++)
        {
            var arena = new Arena(seed);
            var player = arena.Player();
            arena.Settle();
            var cure = player.GetComponent<Cure>()!;
            cure.heal();
            Assert.InRange(cure.HealthToCure, 20, 29);
            seen.Add(cure.HealthToCure);
            // A heal costs 12 mana, taking the starting 30 down to 18.
            Assert.Equal(18, player.GetComponent<PlayerHealth>()!.PlayerCurrentMana);
            Assert.Equal(1, arena.Count("HealEffect"));
        }
        Assert.Equal(10, seen.Count);
    }

    /// <summary>
    /// 12 is exactly the price: 11 is refused and stays 11, while 12 is accepted and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void A_heal_without_its_mana_costs_nothing(int mana, bool heals)
    {
        var arena = new Arena();
        var player = arena.Player();
        arena.Settle();
        var health = player.GetComponent<PlayerHealth>()!;
        health.PlayerCurrentMana = mana;
        player.GetComponent<Cure>()!.heal();
        Assert.Equal(heals ? 0 : mana, health.PlayerCurrentMana);
    }

    [Fact]
    public void Healing_an_ally_needs_one_and_reaches_it_through_the_room()
    {
        var arena = new Arena();
        var player = arena.Player();
        var friend = arena.Player(3, 0);
        arena.Settle();
        var cure = player.GetComponent<Cure>()!;
        var mana = player.GetComponent<PlayerHealth>()!;

        // With no ally in Seted the call must return before paying, so the mana stays at 30.
        cure.healSet();
        Assert.Equal(30, mana.PlayerCurrentMana);

        player.GetComponent<Target>()!.Seted = friend;
        cure.healSet();
        Assert.Equal(18, mana.PlayerCurrentMana);
        // One effect more than the single one that heal produces for the player alone.
        Assert.Equal(2, arena.Count("HealEffect"));
        Assert.InRange(cure.HealthToCure, 20, 29);      // the remote call ran on this copy
    }
}
