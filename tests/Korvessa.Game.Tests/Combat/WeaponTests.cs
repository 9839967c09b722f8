/*
 * Checks the attack cycle of the player's weapons: reach, wind-up, cooldown, ammunition, mana,
 * damage and what a strike or shot carries. Most tests build an arena, equip a weapon, set the
 * attack timer to 2 so that the cooldown has run out, click a creature to select it, and then step
 * frames while reading the Target component and the spawned objects. With no weapon equipped the
 * player strikes with "StrikeFist". Creatures get 10000 health so that a hit shows as lost health
 * without killing them. The damage roll is also tested alone, against a seeded random source.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Combat;

public sealed class WeaponTests
{
    /// <summary>A player with the cooldown run out and a creature selected at (x, 0).</summary>
    private static (Arena Arena, GameObject Player, GameObject Creature, Target Target) Duel(float x, int seed = 1)
    {
        var arena = new Arena(seed);
        var player = arena.Player();
        var creature = arena.Creature(x, 0, health: 10000);
        var target = player.GetComponent<Target>()!;
        arena.Settle();
        // Set after Settle and before Click, so the attack can start in the click's own frames.
        // With a lower value the click would only select the creature, and the tests that read atk
        // straight afterwards would fail.
        target.timer = 2f;
        arena.Click(creature);
        return (arena, player, creature, target);
    }

    /// <summary>
    /// Finds strikes by component rather than by name, so it works for any melee weapon. Objects
    /// that have asked for destruction can still be listed, and they are left out so a spent strike
    /// is not counted.
    /// </summary>
    private static int Strikes(Arena arena) => arena.World.Objects.Count(o => o.GetComponent<Melee>() is not null && !o.IsDestroyRequested);

    private static int Shots(Arena arena) => arena.World.Objects.Count(o => o.GetComponent<Perseg>() is not null && !o.IsDestroyRequested);

    /// <summary>
    /// The reach is exclusive: 1.99 is hit and exactly 2 is not. Half a second is enough for the
    /// 0.4 s wind-up and the flight of the strike.
    /// </summary>
    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2f, false)]
    public void The_sword_reaches_below_2_units(float distance, bool attacks)
    {
        var (arena, _, creature, _) = Duel(distance);
        arena.Seconds(0.5f);
        Assert.Equal(attacks, creature.GetComponent<EnemyHealth>()!.CurrentHealth < 10000);
    }

    [Fact]
    public void A_sword_strike_leaves_0_4_s_after_the_start_and_the_next_attack_starts_2_s_after_the_first()
    {
        var (arena, _, _, target) = Duel(1.5f);
        Assert.True(target.atk);
        Assert.True(target.boolmelee);
        arena.Seconds(0.36f);           // the start frame counts towards the 0.4 s
        Assert.Equal(0, Strikes(arena));
        // At 60 frames a second 0.4 s is 24 frames. The start frame and the 22 stepped so far make
        // 23, so this one releases the strike.
        arena.Frames(1);
        Assert.Equal(1, Strikes(arena));
        Assert.False(target.atk);
        Assert.Equal("StrikeFist", target.Tecnica!.Name);

        var frames = 23;                // since the start frame
        // The limit of 200 ends the loop if no second attack starts; the range check below then
        // fails instead of the test hanging.
        while (!target.atk && frames < 200)
        {
            arena.Frames(1);
            frames++;
        }
        Assert.InRange(frames, 120, 121);   // 2 s of cooldown from the first start
    }

    [Fact]
    public void A_wind_up_cut_short_keeps_its_time_and_the_next_one_needs_only_the_rest()
    {
        var (arena, player, creature, target) = Duel(1.5f);
        arena.Seconds(0.3f);
        // Moves the creature out of the sword's reach of 2 during the wind-up. That ends the
        // attack, but timerAnim keeps the roughly 0.3 s already gathered.
        creature.Transform.Position = new Vector3(5, 0, 0);
        arena.Frames(1);
        Assert.False(target.atk);
        Assert.InRange(target.timerAnim, 0.29f, 0.32f);

        // Lets the cooldown run out again, so that only the wind-up stands between the creature's
        // return and the next strike.
        arena.Seconds(2f);
        creature.Transform.Position = new Vector3(1.5f, 0, 0);
        arena.Frames(1);
        Assert.True(target.atk);
        var health = creature.GetComponent<EnemyHealth>()!;
        // About 0.3 s is already banked, so these few frames complete the 0.4 s. A wind-up that
        // began again from zero would need 24 frames and the creature would still have full
        // health.
        arena.Seconds(0.1f);
        arena.Frames(2);                // the strike flies in the frame after it is released
        Assert.True(health.CurrentHealth < 10000);
        Assert.Equal(Vector2.Normalize(new Vector2(1.5f, 0)), Vector2.Normalize(player.GetComponent<MoveJoystick>()!.lastMove));
    }

    [Fact]
    public void A_bow_spends_its_arrow_at_the_start_even_when_the_attack_is_cut_short()
    {
        var arena = new Arena();
        var player = arena.Player();
        var bow = arena.Equip(player, "ArrowShot", w => w.Bow = true);
        var quiver = arena.Quiver(player, 2);
        var creature = arena.Creature(8, 0, health: 10000);
        var target = player.GetComponent<Target>()!;
        arena.Settle();
        target.timer = 2f;
        arena.Click(creature);
        Assert.True(target.booldistance);
        Assert.Equal(1, quiver.Amount);
        // 12 is beyond the bow's reach of 10, so the shot is never released. The quiver went from
        // 2 to 1 at the start and stays at 1: the arrow is neither given back nor taken twice.
        creature.Transform.Position = new Vector3(12, 0, 0);
        arena.Seconds(1f);
        Assert.Equal(0, Shots(arena));
        Assert.Equal(1, quiver.Amount);
        Assert.Equal(10f, target.DistanceToAttack);

        creature.Transform.Position = new Vector3(8, 0, 0);
        // One second of the cooldown has already passed, so 1.5 s covers the rest of it and the
        // wind-up of a second attack, which takes the last arrow and does release a shot.
        arena.Seconds(1.5f);
        Assert.Equal(0, quiver.Amount);
        Assert.Equal(1, Shots(arena));
        arena.Seconds(2.5f);            // an empty quiver never starts an attack
        Assert.Equal(0, quiver.Amount);
        Assert.False(target.atk);
        Assert.Same(bow.Create, target.Tecnica);
    }

    /// <summary>
    /// The first row shows why precision matters: 90 * 0.7 is 62.99999999999999 as a double and
    /// truncates to 62, while single precision would round it to 63. The upper end is included, so
    /// 90 * 1.3 gives 117.
    /// </summary>
    [Theory]
    [InlineData(90, 0.7, 1.3, 62, 117)]
    [InlineData(10, 0.7, 1.3, 7, 13)]
    [InlineData(10, 0.8, 1.2, 8, 12)]
    [InlineData(0, 0.7, 1.3, 0, 0)]
    public void The_damage_roll_truncates_in_double_precision(int attribute, double lo, double hi, int min, int max)
    {
        var random = new SeededRandom(3);
        var seen = new HashSet<int>();
        // 4000 rolls over at most 56 values make it practically certain that both ends turn up,
        // and the fixed seed makes the outcome repeatable.
        for (var i = 0; i < 4000; i++)
        {
            var roll = CombatMath.RollDamage(random, attribute, lo, hi);
            Assert.InRange(roll, min, max);
            seen.Add(roll);
        }
        Assert.Contains(min, seen);
        Assert.Contains(max, seen);
    }

    [Fact]
    public void A_sword_rolls_from_strength_and_hands_silver_and_a_stun_charge_to_its_strike()
    {
        var arena = new Arena();
        var player = arena.Player();
        var stats = player.GetComponent<PlayerStats>()!;
        // Both values are raised together. With 90 the roll lies in 62 to 117, far above what an
        // attribute of 10 could give, so the damage check below proves that strength was used.
        stats.Strengt = stats.currentStr = 90;
        arena.Equip(player, "StrikeSword", w => { w.Sword = true; w.Silver = true; });
        var creature = arena.Creature(1.5f, 0, health: 10000);
        var target = player.GetComponent<Target>()!;
        target.Silver = true;
        target.Stun = true;
        arena.Settle();
        target.timer = 2f;
        arena.Click(creature);
        arena.Seconds(0.38f);           // released in the last of these frames, not yet flown

        var strike = Assert.Single(arena.World.Objects, o => o.Name == "StrikeSword").GetComponent<Melee>()!;
        Assert.InRange(strike.Damage, 62, 117);
        Assert.Equal(target.damageToReceive, strike.Damage);
        Assert.True(strike.Silver);
        Assert.True(strike.Stun);
        Assert.Same(player, strike.Player);
        Assert.False(target.Stun);      // only the next strike stuns
    }

    [Fact]
    public void A_dagger_strikes_at_once_without_silver_or_stun_and_holds_for_0_4_s()
    {
        var arena = new Arena();
        var player = arena.Player();
        arena.Equip(player, "StrikeDagger", w => { w.Dagger = true; w.Silver = true; });
        var creature = arena.Creature(1.5f, 0, health: 10000);
        var target = player.GetComponent<Target>()!;
        target.Silver = true;
        target.Stun = true;
        arena.Settle();
        target.timer = 2f;
        arena.Click(creature);

        // The strike exists straight after the click, with no wind-up. Its damage of 8 to 12 is
        // the 0.8 to 1.2 spread on an attribute of 10, narrower than the sword's.
        var strike = Assert.Single(arena.World.Objects, o => o.Name == "StrikeDagger").GetComponent<Melee>()!;
        Assert.InRange(strike.Damage, 8, 12);
        Assert.False(strike.Silver);
        Assert.False(strike.Stun);
        // The dagger does not use up the stun charge, so it stays on the player for a later
        // strike.
        Assert.True(target.Stun);
        Assert.True(target.atk);
        Assert.False(target.boolmelee);
        arena.Seconds(0.42f);
        Assert.False(target.atk);
    }

    [Fact]
    public void An_item_that_is_both_bow_and_dagger_runs_both_steps_in_one_frame()
    {
        var arena = new Arena();
        var player = arena.Player();
        arena.Equip(player, "ArrowShot", w => { w.Bow = true; w.Dagger = true; });
        var quiver = arena.Quiver(player, 5);
        var creature = arena.Creature(1.5f, 0, health: 10000);
        var target = player.GetComponent<Target>()!;
        arena.Settle();
        target.timer = 2f;
        arena.Click(creature);

        Assert.Equal(4, quiver.Amount);         // the bow step started
        // The bow step sets a reach of 10, so a value of 2 shows that the dagger step wrote last.
        Assert.Equal(2f, target.DistanceToAttack);  // and the dagger step ran after it
    }

    [Fact]
    public void A_wand_casts_at_once_towards_the_target_and_sets_the_bow_speed_to_20()
    {
        var arena = new Arena();
        var player = arena.Player();
        arena.Equip(player, "MagicBolt", w => w.Wand = true);
        var creature = arena.Creature(6, 0, health: 10000);
        var target = player.GetComponent<Target>()!;
        // A value other than 20, so that the check below proves the cast overwrote it and not that
        // it was 20 from the start.
        target.speed = 35f;
        arena.Settle();
        target.timer = 2f;
        arena.Click(creature);

        var bolt = Assert.Single(arena.World.Objects, o => o.Name == "MagicBolt").GetComponent<Perseg>()!;
        Assert.Same(creature, bolt.enemy);
        Assert.Equal(20f, bolt.speed);
        Assert.InRange(bolt.damageToReceive, 8, 12);
        Assert.Equal(20f, target.speed);
        Assert.Equal(7f, target.DistanceToAttack);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_cast_needs_its_mana_and_waits_for_it_with_the_cooldown_run_out(int mana, bool casts)
    {
        var arena = new Arena();
        var player = arena.Player();
        arena.Equip(player, "HolyLight", w => w.Book = true);
        var creature = arena.Creature(5, 0, health: 10000);
        var target = player.GetComponent<Target>()!;
        var health = player.GetComponent<PlayerHealth>()!;
        arena.Settle();
        health.PlayerCurrentMana = mana;
        target.timer = 2f;
        arena.Click(creature);

        Assert.Equal(casts, arena.Count("HolyLight") == 1);
        // The reach of 6 is set even when the cast is refused for lack of mana.
        Assert.Equal(6f, target.DistanceToAttack);
        if (casts)
            return;
        // One frame is enough once the mana is there, which shows that a refused cast does not
        // restart the cooldown.
        health.PlayerCurrentMana = 4;
        arena.Frames(1);
        Assert.Equal(1, arena.Count("HolyLight"));
    }
}
