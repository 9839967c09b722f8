/*
 * Checks how a creature's HurtPlayer times its attacks, picks one by distance and fills in the
 * projectile it releases. Fighter sets up one creature and one player at a fixed distance, with a
 * 1 s cooldown and a fixed damage roll. Released then steps the world and collects the
 * projectiles, recognised by their Perseg component. Most expectations rest on one timeline: the
 * cooldown ends at 1 s, a wind-up of 0.4 s follows, and the blow leaves at about 1.4 s.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Combat;

public sealed class CreatureAttackTests
{
    /// <summary>A creature whose attacks aim at a player standing at (distance, 0) from it.</summary>
    private static (Arena Arena, GameObject Player, HurtPlayer Attacks) Fighter(float distance, Action<HurtPlayer>? setup = null, int seed = 1)
    {
        var arena = new Arena(seed);
        var player = arena.Player(distance, 0);
        var creature = arena.Creature(0, 0);
        var attacks = creature.GetComponent<HurtPlayer>()!;
        attacks.timestamp = 1f;
        // Equal bounds leave the damage roll one possible result, 5.
        attacks.minDamageToGive = 5;
        attacks.maxDamageToGive = 5;
        // The setup runs before Settle, so activation already sees the changed values.
        setup?.Invoke(attacks);
        attacks.player = player.Transform;
        arena.Settle();
        return (arena, player, attacks);
    }

    /// <summary>Every projectile released during the next <paramref name="seconds"/>, caught in the frame it appears.</summary>
    private static List<Perseg> Released(Arena arena, float seconds)
    {
        var seen = new List<Perseg>();
        // The small subtraction absorbs float error: 1.5 s should be 90 frames, but a quotient
        // slightly above 90 would be rounded up to 91.
        var frames = (int)MathF.Ceiling(seconds / Arena.Frame - 1e-4f);
        for (var i = 0; i < frames; i++)
        {
            arena.Frames(1);
            foreach (var o in arena.World.Objects)
            {
                // A projectile can live for several frames, so it is added only the first time it
                // is seen.
                if (o.GetComponent<Perseg>() is { } p && !seen.Contains(p))
                    seen.Add(p);
            }
        }
        return seen;
    }

    private static int Named(List<Perseg> shots, string name) => shots.Count(p => p.GameObject.Name == name);

    [Fact]
    public void A_blow_leaves_0_4_s_after_the_cooldown_allows_and_then_every_1_4_s()
    {
        var (arena, player, attacks) = Fighter(1.5f);
        var releases = new List<int>();
        // Steps of 1/64 s add up exactly in binary. 256 of them are 4 s, which ends before a third
        // release in frame 267.
        for (var frame = 1; frame <= 64 * 4; frame++)
        {
            arena.World.Step(1f / 64f);
            // The timer returns to 0 in the frame of the release, which makes that frame
            // recognisable.
            if (attacks.timer == 0f)
                releases.Add(frame);
        }
        // The cooldown runs out in frame 64 (1 s), which also starts the wind-up; 26 frames of 1/64 s
        // pass 0.4 s. Then the same again: 89 frames, about 1.4 s, from release to release.
        Assert.Equal([89, 178], releases.Take(2));
    }

    [Fact]
    public void A_blow_carries_the_roll_the_speed_and_the_creature_to_its_victim()
    {
        var (arena, player, attacks) = Fighter(1.5f);
        var blow = Assert.Single(Released(arena, 1.5f));
        Assert.Equal("Melee 1", blow.GameObject.Name);
        Assert.Same(player, blow.enemy);
        Assert.Equal(5, blow.damageToReceive);
        Assert.Equal(20f, blow.speed);
        Assert.Same(attacks.GameObject, blow.Player);
    }

    /// <summary>
    /// The limit is exclusive: at exactly 2.5 the creature does not attack. Fighter leaves the
    /// range unset, and the default is in place once the creature has run.
    /// </summary>
    [Theory]
    [InlineData(2.49f, true)]
    [InlineData(2.5f, false)]
    public void An_unset_range_is_2_5(float distance, bool attacks)
    {
        var (arena, _, hurt) = Fighter(distance);
        var shots = Released(arena, 1.5f);
        Assert.Equal(2.5f, hurt.distanceToAttack);
        Assert.Equal(attacks ? 1 : 0, Named(shots, "Melee 1"));
    }

    /// <summary>
    /// The melee attack works below 2 and the thrown one below 6. Between them lies a gap, shown by
    /// 2.2, where neither is used.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true, false)]
    [InlineData(2.2f, false, false)]
    [InlineData(2.4f, false, true)]
    [InlineData(5.9f, false, true)]
    [InlineData(6f, false, false)]
    public void A_creature_with_two_attacks_strikes_near_and_shoots_from_afar(float distance, bool near, bool far)
    {
        var (arena, _, hurt) = Fighter(distance, h =>
        {
            h.Multi = true;
            h.distanceToAttack = 2f;
            h.timestamp2 = 1f;
            h.DistanceObject = new GameObject("Thrown Axe");
        });
        // 1.2 s falls inside the wind-up, when the chosen attack is flagged but nothing has left
        // yet. The next 0.3 s pass the release at 1.4 s.
        var shots = Released(arena, 1.2f);
        Assert.Equal(near, hurt.atk);
        Assert.Equal(far, hurt.Special);
        shots.AddRange(Released(arena, 0.3f));
        Assert.Equal(near ? 1 : 0, Named(shots, "Melee 1"));
        Assert.Equal(far ? 1 : 0, Named(shots, "Thrown Axe"));
    }

    [Fact]
    public void A_creature_that_shoots_from_afar_uses_its_own_projectile()
    {
        var (arena, player, _) = Fighter(6f, h =>
        {
            h.Distance = true;
            h.distanceToAttack = 8f;
            h.DistanceObject = new GameObject("Enemy Arrow");
        });
        var arrow = Assert.Single(Released(arena, 1.45f));
        Assert.Equal("Enemy Arrow", arrow.GameObject.Name);
        Assert.Same(player, arrow.enemy);
    }

    [Fact]
    public void A_stunned_creature_neither_winds_up_nor_counts_its_cooldown()
    {
        var (arena, _, hurt) = Fighter(1.5f);
        var health = hurt.GetComponent<EnemyHealth>()!;
        health.StunBool = true;
        // A stun lasts 4 s, so 3.9 s stays inside it.
        Assert.Empty(Released(arena, 3.9f));
        Assert.Equal(0f, hurt.timer);
    }

    [Fact]
    public void A_stunner_arms_its_next_blow_after_its_stun_time_and_then_draws_a_new_one()
    {
        var stunned = 0;
        for (var seed = 0; seed < 40; seed++)
        {
            var (arena, _, hurt) = Fighter(1.5f, h =>
            {
                h.Stunner = true;
                h.StunTime = 10f;
                // The 20 s cooldown keeps blows back while the 10 s stun time runs out.
                h.timestamp = 20f;
            }, seed);
            arena.Seconds(10.1f);
            Assert.True(hurt.StunAtive);
            Assert.InRange(hurt.StunTime, 10f, 34f);
            // Filling the timer by hand ends the cooldown, so one blow leaves after its wind-up,
            // within the 0.5 s below.
            hurt.timer = 20f;
            var blow = Assert.Single(Released(arena, 0.5f));
            Assert.False(hurt.StunAtive);
            if (blow.Stun)
                stunned++;
        }
        // 40 blows at four in five give 32 on average. The seeds are fixed, so the count is the
        // same on each run.
        Assert.InRange(stunned, 26, 38);    // four in five
    }
}
