using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.Physics;

namespace Korvessa.Game.Tests.Creatures;

/// <summary>Small worlds built in code for the creature behaviours: a player, creatures, walls.</summary>
internal static class Arena
{
    /// <summary>A frame time that adds up exactly in binary, so timers reach their thresholds on a known frame.</summary>
    public const float Frame = 1f / 64f;

    public static World World(IRandom? random = null, ContentStore? content = null) =>
        new(new WorldOptions { Seed = 7, Random = random, Content = content ?? ContentStore.Empty });

    public static GameObject Thing(World world, string name, string tag, float x, float y)
    {
        var o = world.CreateObject(name, tag);
        o.Transform.Position = new Vector3(x, y, 0f);
        return o;
    }

    public static GameObject Player(World world, float x, float y) => Thing(world, "Jogador", "Player", x, y);

    /// <summary>
    /// A creature with health 100 and an <see cref="Ai"/> walking at 3 units per second whose wandering pause is
    /// long enough that it stands still when it only wanders.
    /// </summary>
    public static Ai Creature(World world, float x, float y, Action<Ai>? setup = null, string tag = "Enemy", bool body = false)
    {
        var o = new GameObject("Creature", tag);
        o.Transform.Position = new Vector3(x, y, 0f);
        var health = o.AddComponent<EnemyHealth>();
        health.MaxHealth = 100;
        health.CurrentHealth = 100;
        var ai = o.AddComponent<Ai>();
        ai.moveSpeed = 3f;
        ai.timeBetweenMove = 1.5f;
        ai.timeToMove = 1000f;
        if (body)
            AddBody(o);
        setup?.Invoke(ai);
        world.Add(o);
        return ai;
    }

    public static void AddBody(GameObject o)
    {
        o.AddComponent<Rigidbody2D>();
        o.AddComponent<CircleCollider2D>().Radius = 0.4f;
    }

    /// <summary>A wall ("Mapa") centred at (x, y).</summary>
    public static GameObject Wall(World world, float x, float y, float width, float height)
    {
        var wall = Thing(world, "Wall", "Mapa", x, y);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        return wall;
    }

    public static Vector2 At(Component c) => c.Transform.Position2;
}

/// <summary>Random numbers pinned to one end of every range.</summary>
internal sealed class PinnedRandom(bool high) : IRandom
{
    public int Range(int min, int maxExclusive) => high ? maxExclusive - 1 : min;

    public float Range(float min, float max) => high ? max : min;
}
