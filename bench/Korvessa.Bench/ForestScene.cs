using System.Numerics;
using Korvessa.Content;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.Physics;
using Korvessa.Game;

namespace Korvessa.Bench;

/// <summary>
/// Walks the player round a loop through the wood and keeps a creature selected, so the equipped weapon
/// (bare hands here) fights whatever comes near, as a player pressing the auto-target button would.
/// </summary>
public sealed class BenchPatrol : Component
{
    public Vector2 Centre = new(70f, -25f);
    public float Radius = 14f;
    public float Speed = 3f;
    [RuntimeState] private float _angle;
    [RuntimeState] private Target? _target;

    protected override void Start() => _target = GetComponent<Target>();

    protected override void Update()
    {
        _angle += Speed / Radius * Time.DeltaTime;
        Transform.Position = new Vector3(Centre + Radius * new Vector2(MathF.Cos(_angle), MathF.Sin(_angle)), 0f);
        if (_target is not null && !_target.Select)
            _target.AutoAttack();
    }
}

/// <summary>Worlds on the real content for the creature benchmarks.</summary>
public static class BenchContent
{
    private static readonly Lazy<ContentStore> Store = new(() => ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components()));

    public static ContentStore Content => Store.Value;

    /// <summary>A world at the given hour of the night or day; nothing is logged.</summary>
    public static World World(int hour) => new(new WorldOptions { Content = Content, Seed = 11, Clock = new FixedClock(hour), ThrowComponentErrors = false });

    public static void Walls(World world, float width, float height)
    {
        Wall(world, width / 2f, 0.5f, width + 2f, 1f);
        Wall(world, width / 2f, -height - 0.5f, width + 2f, 1f);
        Wall(world, -0.5f, -height / 2f, 1f, height + 2f);
        Wall(world, width + 0.5f, -height / 2f, 1f, height + 2f);
    }

    public static void Wall(World world, float x, float y, float w, float h)
    {
        var wall = world.CreateObject("Wall", "Mapa");
        wall.Transform.Position = new Vector3(x, y, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(w, h);
    }

    /// <summary>The player from its real template, patrolling.</summary>
    public static GameObject Player(World world, Vector2 centre, float radius)
    {
        var player = world.Instantiate("Jogador", new Vector3(centre.X + radius, centre.Y, 0f))!;
        var patrol = player.AddComponent<BenchPatrol>();
        patrol.Centre = centre;
        patrol.Radius = radius;
        return player;
    }
}

/// <summary>
/// "Floresta" fully populated at night (the night creatures are out, the golden hare is not), with the
/// player fighting its way round the glade. Uses the real scene when the content has it, else places the
/// wood's creatures in their regions inside a walled 140 × 100 field.
/// </summary>
public static class ForestScene
{
    private static readonly (string Template, int Count, float X0, float X1, float Y0, float Y1)[] Population =
    [
        ("Grey Wolf", 10, 50, 90, -40, -10),      // glade
        ("White Wolf", 8, 90, 130, -35, -10),     // ridge
        ("Dark Wolf", 6, 110, 135, -95, -70),     // den
        ("Dark Wolf Alpha", 1, 122, 122, -85, -85),
        ("Bunny", 6, 60, 100, -95, -70),          // meadow
        ("Wild Boar", 4, 60, 100, -95, -70),
        ("Golden Hare", 1, 80, 80, -85, -85),
        ("Night Bat", 8, 10, 130, -95, -10),
        ("Forest Bandit", 6, 30, 50, -60, -40),   // camp
        ("Bandit Archer", 3, 30, 50, -60, -40),
    ];

    public static World Build(bool walls = true, int hour = 22)
    {
        var world = BenchContent.World(hour);
        if (BenchContent.Content.Scenes.Contains("Floresta"))
        {
            world.LoadScene("Floresta");
            world.Step(1f / 60f);
        }
        else
        {
            if (walls)
            {
                BenchContent.Walls(world, 140f, 100f);
                var random = new SeededRandom(5);
                for (var i = 0; i < 60; i++)
                    BenchContent.Wall(world, random.Range(5f, 135f), random.Range(-95f, -5f), 1f, 1f); // tree trunks
            }
            var place = new SeededRandom(3);
            foreach (var (template, count, x0, x1, y0, y1) in Population)
            {
                for (var i = 0; i < count; i++)
                    world.Instantiate(template, new Vector3(place.Range(x0, x1), place.Range(y0, y1), 0f));
            }
        }
        if (world.Find("Jogador") is null)
            BenchContent.Player(world, new Vector2(70f, -25f), 14f);
        // Into the steady state: bodies made, the glade's wolves on the player, the first kills behind.
        world.Step(600, 1f / 60f);
        return world;
    }
}

/// <summary>
/// A synthetic crowd: <c>n</c> grey wolves pursuing, 25 round each of n / 25 patrolling players set 30 apart, so
/// the crowd's density (and so each wolf's share of contacts) stays the same as n grows.
/// </summary>
public static class PursuitCrowd
{
    public const int PerPlayer = 25;
    public const float Spacing = 30f;

    public static World Build(int creatures)
    {
        var world = BenchContent.World(12);
        var players = Math.Max(1, creatures / PerPlayer);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(players));
        var rows = (players + columns - 1) / columns;
        BenchContent.Walls(world, columns * Spacing, rows * Spacing);
        var place = new SeededRandom(9);
        for (var i = 0; i < creatures; i++)
        {
            var centre = Centre(i % players, columns);
            var angle = place.Range(0f, MathF.Tau);
            var distance = place.Range(4f, 12f);
            var wolf = world.Instantiate("Grey Wolf", new Vector3(centre + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0f))!;
            // No fight here: only pursuit is measured.
            wolf.GetComponent<HurtPlayer>()!.Enabled = false;
        }
        for (var p = 0; p < players; p++)
        {
            var player = world.CreateObject("Jogador", "Player");
            player.AddComponent<Rigidbody2D>();
            player.AddComponent<CircleCollider2D>().Radius = 0.3f;
            var patrol = player.AddComponent<BenchPatrol>();
            patrol.Centre = Centre(p, columns);
            patrol.Radius = 2f;
            patrol.Speed = 1f;
        }
        world.Step(300, 1f / 60f);
        return world;
    }

    private static Vector2 Centre(int player, int columns) =>
        new(Spacing * (player % columns + 0.5f), -Spacing * (player / columns + 0.5f));
}
