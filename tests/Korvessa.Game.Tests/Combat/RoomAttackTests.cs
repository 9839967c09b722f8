/*
 * Drives the two room attacks, HurtEnemy.attack and AtkEsp.attack, by clicking a creature to
 * select it and letting the cooldown run before calling them. The first test follows the exchange
 * flags, including the shared HurtEnemy.ClassWide state, as the target leaves reach. The second
 * reads the spawned shot before any frame can move it.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Combat;

/// <summary>The melee state the attack facing reads, and the two networked attacks of room play.</summary>
public sealed class RoomAttackTests
{
    [Fact]
    public void The_melee_exchange_holds_only_while_the_target_is_within_2()
    {
        var arena = new Arena();
        var player = arena.Player();
        var creature = arena.Creature(1.5f, 0, health: 1000);
        var strike = player.GetComponent<HurtEnemy>()!;
        // Equal bounds fix the damage at 9, which makes the final health exactly 991.
        strike.minDamageToGive = strike.maxDamageToGive = 9;
        strike.timeToClick = 1.5f;
        arena.Settle();
        player.GetComponent<Target>()!.timer = -10f;   // the fist stays out of this
        arena.Click(creature);
        var shared = arena.World.Shared<HurtEnemy.ClassWide>();
        Assert.Same(creature, shared.enemyToSend);

        strike.attack();                    // the cooldown has not run out
        Assert.False(strike.atk);
        arena.Seconds(1.5f);
        strike.attack();
        Assert.True(strike.atk);
        var melee = Assert.Single(arena.World.Objects, o => o.Name == "Melee").GetComponent<Melee>()!;
        Assert.Same(creature, melee.Enemy);
        Assert.Null(melee.Player);          // earns no experience
        arena.Frames(1);
        Assert.True(shared.isAtk);
        // At 2.5 the creature is out of reach, so both flags drop in the next frame. The blow
        // already under way still lands.
        creature.Transform.Position = new Vector3(2.5f, 0, 0);
        arena.Frames(1);
        Assert.False(shared.isAtk);
        Assert.False(strike.atk);
        arena.Frames(1);
        Assert.Equal(991, creature.GetComponent<EnemyHealth>()!.CurrentHealth);
    }

    [Fact]
    public void The_special_shot_needs_a_target_within_10_and_its_cooldown()
    {
        var arena = new Arena();
        var player = arena.Player();
        var creature = arena.Creature(9.5f, 0, health: 1000);
        var strike = player.GetComponent<HurtEnemy>()!;
        strike.minDamageToGive = 6;
        strike.maxDamageToGive = 12;
        var special = player.AddComponent<AtkEsp>();
        special.TimeToUse = 8f;
        special.speed = 15f;
        arena.Settle();
        arena.Click(creature);
        // 7.9 s is just short of the 8 s cooldown, and the next 0.2 s carries it past. The target
        // at 9.5 is in range throughout, so only time separates the two calls.
        arena.Seconds(7.9f);
        special.attack();
        Assert.False(special.atk);
        arena.Seconds(0.2f);
        special.attack();
        Assert.True(special.atk);
        var shot = Assert.Single(arena.World.Objects, o => o.Name == "Arrow").GetComponent<Perseg>()!;
        Assert.Equal(15f, shot.speed);
        // The upper bound is 11 because maxDamageToGive, 12, is itself not rolled.
        Assert.InRange(shot.damageToReceive, 6, 11);
        Assert.Null(shot.Player);
        Assert.True(arena.World.Room.IsMine(shot.GameObject));
    }
}
