using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Audio;
using Korvessa.Engine.Content;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game.Tests.Combat;

/// <summary>The real content plus a few fixture templates only the fight tests use.</summary>
internal static class CombatContent
{
    public const string Coin = "Test Coin";

    private static readonly Lazy<ContentStore> Store = new(Build);

    public static ContentStore Shared => Store.Value;

    private static ContentStore Build()
    {
        var store = RealContent.Load();
        var coin = new GameObject(Coin, "Item");
        coin.AddComponent<ItemDefinition>().Amount = 7;
        store.Templates.Add(coin);

        return store;
    }
}

/// <summary>
/// An empty field with the real fight templates: a stand-in player (the components a fight reads,
/// a camera over it) and creatures copied from "CreatureBase" with their own walking switched off,
/// so a test places everyone exactly and steps frames.
/// </summary>
internal sealed class Arena
{
    public const float Frame = 1f / 60f;

    public Arena(int seed = 1, int hour = 12)
    {
        Clock = new FixedClock(hour);
        World = new World(new WorldOptions { Content = CombatContent.Shared, Seed = seed, Clock = Clock, Audio = Audio });
    }

    public World World { get; }
    public FixedClock Clock { get; }
    public SilentAudio Audio { get; } = new();

    public GameObject? Template(string name) => World.Templates.Find(name);

    /// <summary>A player named "Jogador" at (x, y): strength and intelligence 10, 100 health, 30 mana, unarmed.</summary>
    public GameObject Player(float x = 0f, float y = 0f)
    {
        var p = World.CreateObject("Jogador", "Player");
        p.Transform.Position = new Vector3(x, y, 0f);
        p.AddComponent<SpriteRenderer>();
        p.AddComponent<Animator>();
        p.AddComponent<Rigidbody2D>();
        p.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var stats = p.AddComponent<PlayerStats>();
        stats.Level = 1;
        stats.Health = 100;
        stats.Mana = 30;
        stats.Strengt = stats.currentStr = 10;
        stats.Inteligence = stats.currentInt = 10;
        var health = p.AddComponent<PlayerHealth>();
        health.playerMaxHealth = health.playerCurrentHealth = 100;
        health.PlayerMaxMana = health.PlayerCurrentMana = 30;
        p.AddComponent<MoveJoystick>();
        var itens = p.AddComponent<Itens>();
        itens.SwordS = World.CreateObject("Weapon", parent: p);
        itens.ShieldS = World.CreateObject("Shield", parent: p);
        var target = p.AddComponent<Target>();
        target.Melee = Template("StrikeFist");
        target.Circulo = Template("TargetRing");
        target.speed = 20f;
        target.CostOfUse = 4;
        p.AddComponent<HurtEnemy>();
        var cure = p.AddComponent<Cure>();
        cure.Heal = Template("HealEffect");
        cure.CostOfMana = 12;
        var camera = World.CreateObject("Camera", parent: p);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        camera.AddComponent<Camera>();
        return p;
    }

    /// <summary>A creature from "CreatureBase" at (x, y) whose walking is switched off.</summary>
    public GameObject Creature(float x, float y, int health = 100, int def = 0, int exp = 0, string name = "Test Creature")
    {
        var c = World.Instantiate("CreatureBase", new Vector3(x, y, 0f))!;
        c.Name = name;
        var eh = c.GetComponent<EnemyHealth>()!;
        eh.MaxHealth = health;
        eh.Def = def;
        eh.expToGive = exp;
        c.GetComponent<Ai>()!.Enabled = false;
        return c;
    }

    /// <summary>Puts an item with the given kinds in the weapon slot.</summary>
    public ItemDefinition Equip(GameObject player, string create, Action<ItemDefinition> kinds)
    {
        var itens = player.GetComponent<Itens>()!;
        var weapon = World.CreateObject("Test Weapon", parent: itens.SwordS);
        var w = weapon.AddComponent<ItemDefinition>();
        w.Create = Template(create);
        kinds(w);
        itens.Sword = weapon;
        return w;
    }

    /// <summary>Puts a stack of arrows in the quiver (the shield slot).</summary>
    public ItemDefinition Quiver(GameObject player, int arrows)
    {
        var itens = player.GetComponent<Itens>()!;
        var stack = World.CreateObject("Simple Arrow", parent: itens.ShieldS);
        var a = stack.AddComponent<ItemDefinition>();
        a.Arrow = true;
        a.Amontoavel = true;
        a.Amount = arrows;
        itens.Shield = stack;
        return a;
    }

    /// <summary>Runs activation without advancing time.</summary>
    public void Settle() => World.Step(0f);

    public void Frames(int count, float seconds = Frame) => World.Step(count, seconds);

    public void Seconds(float seconds, float frame = Frame) => World.RunFor(seconds, frame);

    private long _pressedInFrame = -1;

    /// <summary>Presses the mouse on a world point for one frame (released in the next).</summary>
    public void Click(Vector2 world)
    {
        // Two clicks in a row need a frame in between in which the button is up.
        if (_pressedInFrame == World.Time.FrameCount - 1)
            World.Step(Frame);
        World.Ui.Layout();
        var camera = World.Rendering.MainCamera ?? throw new InvalidOperationException("No camera");
        var input = World.Input.State;
        input.MousePosition = camera.ViewFor(World.Screen).WorldToScreen(world);
        input.MouseLeft = true;
        _pressedInFrame = World.Time.FrameCount;
        World.Step(Frame);
        input.MouseLeft = false;
    }

    /// <summary>Clicks the middle of an object's body.</summary>
    public void Click(GameObject obj) => Click(obj.Transform.Position2 + new Vector2(0f, 0.4f));

    public int Count(string name) => World.Objects.Count(o => o.Name == name && !o.IsDestroyed && !o.IsDestroyRequested);
}
