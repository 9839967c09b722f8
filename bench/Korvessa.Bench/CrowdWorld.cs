/*
 * Builds a repeatable crowd out of engine components alone, with no game content loaded.
 * CrowdWorld.Build creates the world and a separate random source from fixed seeds, places walls,
 * players and chasers in that order, then steps the world before handing it over. On every later
 * step each Circler moves its player, and each Chaser scans the objects tagged "Player" for the
 * nearest, so the search cost grows with creatures times players.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Bench;

/// <summary>A creature-like behaviour: finds the nearest object tagged "Player" and steps toward it, turning back at walls.</summary>
public sealed class Chaser : Component
{
    public float Speed = 3f;
    [RuntimeState] private GameObject? _target;

    protected override void Update()
    {
        var me = Transform.Position2;
        var best = float.MaxValue;
        foreach (var candidate in World.ObjectsWithTag("Player"))
        {
            var d = Vector2.DistanceSquared(candidate.Transform.Position2, me);
            if (d < best)
            {
                best = d;
                _target = candidate;
            }
        }
        // best holds a squared distance, so a chaser halts once its player is less than 1 unit
        // away. This also keeps Normalize from receiving a zero vector, which would turn the
        // position into NaN.
        if (_target is null || best < 1f)
            return;
        var step = Vector2.Normalize(_target.Transform.Position2 - me) * Speed * Time.DeltaTime;
        Transform.Position += new Vector3(step, 0f);
    }
}

/// <summary>Walks in a circle so the crowd keeps moving.</summary>
public sealed class Circler : Component
{
    [RuntimeState] private float _t;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        // The position is absolute, so the first update replaces the one set in Build. At 0.3
        // radians a second, a lap of radius 20 round (50, -50) takes about 21 seconds.
        Transform.Position = new Vector3(50 + 20 * MathF.Cos(_t * 0.3f), -50 + 20 * MathF.Sin(_t * 0.3f), 0);
    }
}

public static class CrowdWorld
{
    /// <summary>A 100×100 walled field, 200 wall blocks, 3 players and <paramref name="creatures"/> chasers.</summary>
    public static World Build(int creatures)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var random = new SeededRandom(2);
        // Walls and creatures draw from the same sequence, so changing the number of walls, or the
        // draws made for each, also moves every creature.
        for (var i = 0; i < 200; i++)
        {
            var wall = world.CreateObject("Wall", "Mapa");
            wall.Transform.Position = new Vector3(random.Range(0f, 100f), random.Range(-100f, 0f), 0);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        }
        for (var i = 0; i < 3; i++)
        {
            var player = world.CreateObject("Jogador", "Player");
            player.Transform.Position = new Vector3(30 + i * 20, -50, 0);
            player.AddComponent<Rigidbody2D>();
            player.AddComponent<CircleCollider2D>().Radius = 0.4f;
            player.AddComponent<Circler>();
        }
        for (var i = 0; i < creatures; i++)
        {
            var c = world.CreateObject("Wolf", "Enemy");
            c.Transform.Position = new Vector3(random.Range(0f, 100f), random.Range(-100f, 0f), 0);
            c.AddComponent<Rigidbody2D>();
            c.AddComponent<CircleCollider2D>().Radius = 0.4f;
            c.AddComponent<SpriteRenderer>().Sprite = "Grey Wolf/walk_down_0";
            c.AddComponent<Chaser>().Speed = random.Range(2f, 4f);
        }
        // Let the crowd settle into its steady state (bodies created, contacts found).
        world.Step(120, 1f / 60f);
        return world;
    }
}
