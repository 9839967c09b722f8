/*
 * Checks how homing shots and melee strikes travel, hit and end. A test builds an Arena, places a
 * victim, spawns an attack and gives it its target, then steps the world by frames or seconds.
 * Perseg shots come from Launch, while the Melee strikes are instantiated in their tests because
 * they use other members. Results are read back from the victim's EnemyHealth or PlayerHealth and
 * from whether the attack object still exists. The target, speed and damage must be set before the
 * first frame is stepped, since a close shot can land in that frame.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;

namespace Korvessa.Game.Tests.Combat;

public sealed class ProjectileTests
{
    /// <summary>
    /// Fills in the shot between Instantiate and the first frame, so its first update already sees
    /// the victim, speed and damage. The null-forgiving operators check nothing: a null from either
    /// lookup throws here rather than in the test. Anything else a test needs, such as Player or
    /// Stun, must also be set before it steps a frame.
    /// </summary>
    private static Perseg Launch(Arena arena, string template, Vector2 from, GameObject victim, float speed, int damage = 10)
    {
        var shot = arena.World.Instantiate(template, new Vector3(from, 0f))!;
        var perseg = shot.GetComponent<Perseg>()!;
        perseg.enemy = victim;
        perseg.speed = speed;
        perseg.damageToReceive = damage;
        return perseg;
    }

    [Theory]
    [InlineData(-3f, 360f)]
    [InlineData(3f, 180f)]
    public void A_projectile_is_turned_once_towards_its_victim(float dx, float angle)
    {
        var arena = new Arena();
        var victim = arena.Creature(0, 0, health: 1000);
        var bolt = Launch(arena, "ArrowShot", new Vector2(dx, 0), victim, 5f);
        // One frame at 5 units/s covers about 0.08 units, so the bolt is still far from its victim
        // when its angle is read.
        arena.Frames(1);
        // From x = -3 the victim lies east and the angle is expected as 360, not 0; from x = 3 it
        // lies west, at 180. The comparison is of the raw number, so an equivalent angle would
        // fail.
        Assert.Equal(angle, bolt.angle, 3);
        Assert.Equal(angle, bolt.Transform.Rotation, 3);
        var r = bolt.Transform.Rotation * MathF.PI / 180f;
        Assert.Equal(-MathF.Sign(dx), MathF.Round(MathF.Cos(r)));   // its right-hand side points at the victim
        // Moving the victim north changes the bearing, so an unchanged rotation after another
        // frame shows that the aim is not renewed in flight.
        victim.Transform.Position = new Vector3(0, 6, 0);
        arena.Frames(1);
        Assert.Equal(angle, bolt.Transform.Rotation, 3);
        Assert.Contains("ArrowSound", arena.Audio.Played);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.01f, false)]
    public void A_projectile_hits_its_victim_from_1_unit(float distance, bool hits)
    {
        var arena = new Arena();
        var victim = arena.Creature(0, 0, health: 1000);
        // Speed 0 keeps the distance as placed, so only the hit radius decides. Exactly 1 counts
        // as a hit and takes the default 10 damage, 1000 to 990; 1.01 leaves both victim and bolt
        // untouched.
        var bolt = Launch(arena, "MagicBolt", new Vector2(0, distance), victim, 0f);
        arena.Frames(2);
        Assert.Equal(hits ? 990 : 1000, victim.GetComponent<EnemyHealth>()!.CurrentHealth);
        Assert.Equal(hits, !bolt.GameObject.Exists());
    }

    [Fact]
    public void A_projectile_launched_half_a_unit_away_hits_in_its_first_frame()
    {
        var arena = new Arena();
        var attacker = arena.Player(-5, 0);
        var victim = arena.Creature(0, 0, health: 1000, exp: 100);
        var bolt = Launch(arena, "ArrowShot", new Vector2(0.5f, 0), victim, 20f);
        // Set before the only frame because the hit in that frame records the attacker in Hitters.
        bolt.Player = attacker;
        arena.Frames(1);
        var health = victim.GetComponent<EnemyHealth>()!;
        Assert.Equal(990, health.CurrentHealth);
        Assert.Same(attacker, health.Hitters[0]);
    }

    [Fact]
    public void A_projectile_flies_over_another_creature_without_hurting_it_or_stopping()
    {
        var arena = new Arena();
        var inTheWay = arena.Creature(4, 0, health: 1000);
        var victim = arena.Creature(8, 0, health: 1000);
        Launch(arena, "Enemy Arrow", Vector2.Zero, victim, 10f);
        // At 10 units/s the arrow passes the first creature after 0.4 s and is within 1 of its
        // victim after about 0.7 s, so 1.2 s leaves time to spare.
        arena.Seconds(1.2f);
        Assert.Equal(1000, inTheWay.GetComponent<EnemyHealth>()!.CurrentHealth);
        Assert.Equal(990, victim.GetComponent<EnemyHealth>()!.CurrentHealth);
        // The unchanged position shows that the arrow did not push the creature either.
        Assert.Equal(new Vector3(4, 0, 0), inTheWay.Transform.Position);
    }

    [Fact]
    public void A_wall_ends_a_projectile_while_it_touches_it()
    {
        var arena = new Arena();
        var wall = arena.World.CreateObject("Wall", "Mapa");
        wall.Transform.Position = new Vector3(4, 0, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1, 6);
        var fence = arena.World.CreateObject("Fence", "FalsaCol");
        fence.Transform.Position = new Vector3(2, 0, 0);
        fence.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 6);
        var victim = arena.Creature(8, 0, health: 1000);
        var bolt = Launch(arena, "ThunderBolt", Vector2.Zero, victim, 6f);
        // At 6 units/s the bolt's centre is at 2.7 here: beyond the fence, which spans 1.85 to
        // 2.15, and short of the wall, which begins at 3.5.
        arena.Seconds(0.45f);
        Assert.True(bolt.GameObject.Exists());      // a fence is flown through
        // Another 0.2 s would bring it to 3.9, inside the wall but still far from the victim at 8,
        // so only the wall can have ended it.
        arena.Seconds(0.2f);
        Assert.False(bolt.GameObject.Exists());
        Assert.Equal(1000, victim.GetComponent<EnemyHealth>()!.CurrentHealth);
        Assert.Contains("ThunderSound", arena.Audio.Played);
    }

    [Fact]
    public void A_projectile_whose_victim_is_gone_ends_without_a_hit()
    {
        var arena = new Arena();
        var bystander = arena.Creature(3, 0, health: 1000);
        var victim = arena.Creature(6, 0, health: 1000);
        var bolt = Launch(arena, "Bone Bolt", Vector2.Zero, victim, 5f);
        // Three frames move the bolt about 0.25 units, so it is in flight and not yet near the
        // bystander when its victim disappears.
        arena.Frames(3);
        arena.World.Destroy(victim);
        arena.Frames(1);
        arena.Frames(1);
        Assert.False(bolt.GameObject.Exists());
        Assert.Equal(1000, bystander.GetComponent<EnemyHealth>()!.CurrentHealth);
    }

    [Fact]
    public void A_stunning_blow_stuns_the_player_even_when_the_armour_stops_all_of_it()
    {
        var arena = new Arena();
        var player = arena.Player();
        var health = player.GetComponent<PlayerHealth>()!;
        // Defence 50 against 10 damage: the stun must not depend on damage getting through.
        health.def = 50;
        var blow = Launch(arena, "Melee 1", new Vector2(0.5f, 0), player, 20f, damage: 10);
        blow.Stun = true;
        arena.Frames(1);
        Assert.True(health.StunBool);
        Assert.False(blow.GameObject.Exists());
    }

    [Fact]
    public void A_strike_hits_only_its_own_victim_on_arrival()
    {
        var arena = new Arena();
        var attacker = arena.Player(-5, 0);
        var bystander = arena.Creature(2, 0, health: 1000);
        var victim = arena.Creature(4, 0, health: 1000);
        var strike = arena.World.Instantiate("StrikeSword", new Vector3(0, 0, 0))!.GetComponent<Melee>()!;
        strike.Enemy = victim;
        strike.Damage = 25;
        strike.Player = attacker;
        arena.Frames(6);                // 30 units/s: within 1 of the victim in the 6th frame
        Assert.Equal(1000, bystander.GetComponent<EnemyHealth>()!.CurrentHealth);
        Assert.Equal(975, victim.GetComponent<EnemyHealth>()!.CurrentHealth);
        Assert.False(strike.GameObject.Exists());
        // The strike object is gone by now, so the Slash that is counted outlives it.
        Assert.Equal(1, arena.Count("Slash"));          // its picture plays out after the blow
        Assert.Contains("MeleeSound", arena.Audio.Played);
    }

    [Fact]
    public void A_strike_never_reaches_a_victim_that_runs_faster()
    {
        var arena = new Arena();
        var victim = arena.Creature(3, 0, health: 1000);
        var strike = arena.World.Instantiate("StrikeDagger", Vector3.Zero)!.GetComponent<Melee>()!;
        strike.Enemy = victim;
        strike.Damage = 25;
        // The victim runs at 50 units/s and steps before the strike does. Against the 30 units/s
        // noted for the sword, the gap of 3 would widen by a third of a unit a frame, so the
        // strike never comes within reach and stays alive.
        for (var i = 0; i < 60; i++)
        {
            victim.Transform.Position += new Vector3(50f / 60f, 0, 0);
            arena.Frames(1);
        }
        Assert.Equal(1000, victim.GetComponent<EnemyHealth>()!.CurrentHealth);
        Assert.True(strike.GameObject.Exists());
    }
}
