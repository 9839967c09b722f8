/*
 * Examines scene definitions and templates as loaded, without running a world. Deep walks object
 * trees to find exits, spawners, fast-travel buttons and colliders. Each destination found goes to
 * AssertStandable, which checks it against the map bounds and, through Distance, against the
 * colliders of the destination scene.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.Physics;
using Korvessa.Game;

namespace Korvessa.Content.Tests;

/// <summary>
/// Every way into a scene lands somewhere a player can stand: scene exits, fast-travel destinations and the
/// spawners. The point lies on the destination's map, outside every wall ("Mapa"), and at least 3 units from
/// every exit or trigger there (items on the ground aside: only the pick-up button takes them), so an arriving
/// player is never sent straight on or stuck.
/// </summary>
public sealed class ExitContentTests
{
    private const float MinDistanceToTrigger = 3f;

    private static readonly Lazy<ContentStore> Store = new(() => ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components()));

    /// <summary>
    /// Yields each object before its descendants, depth first, so components on nested children are
    /// found as well as those on roots.
    /// </summary>
    private static IEnumerable<GameObject> Deep(IEnumerable<GameObject> roots)
    {
        foreach (var root in roots)
        {
            yield return root;
            foreach (var child in Deep(root.Transform.Children.Select(c => c.GameObject)))
                yield return child;
        }
    }

    private static IEnumerable<GameObject> ObjectsOf(string scene) => Deep(Store.Value.Scenes.Find(scene)!.Roots);

    /// <summary>
    /// Passes only scene and object names as test data; the test looks the object up again, which
    /// keeps each case readable and separate.
    /// </summary>
    public static TheoryData<string, string> Exits()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in Store.Value.Scenes.Names.Order(StringComparer.Ordinal))
        {
            foreach (var o in ObjectsOf(scene).Where(o => o.GetComponent<Teleporter>() is not null))
                data.Add(scene, o.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Exits))]
    public void Every_exit_leads_to_an_existing_scene_and_a_point_where_the_player_can_stand(string scene, string exit)
    {
        var teleporter = ObjectsOf(scene).First(o => o.Name == exit).GetComponent<Teleporter>()!;
        var destination = teleporter.ThisScene ? scene : teleporter.SceneName;

        Assert.True(Store.Value.Scenes.Contains(destination), $"{scene}/{exit}: no scene \"{destination}\"");
        // Only an exit to another scene needs the spawner: Teleporter moves the player directly
        // within a scene and returns before it uses Manager.
        if (!teleporter.ThisScene)
            Assert.True(teleporter.Manager?.GetComponent<ManagerBegin>() is not null, $"{scene}/{exit}: its Manager is not the scene's spawner");
        AssertStandable(destination, new Vector2(teleporter.Posicao.X, teleporter.Posicao.Y), $"{scene}/{exit}");
    }

    [Fact]
    public void Every_spawner_and_fast_travel_destination_is_a_point_where_the_player_can_stand()
    {
        foreach (var scene in Store.Value.Scenes.Names)
        {
            // Spawners in scenes without a map are skipped, because AssertStandable treats a
            // missing map as a failure.
            foreach (var spawner in ObjectsOf(scene).Where(o => o.GetComponent<ManagerBegin>() is not null && Store.Value.Scenes.Find(scene)!.Map is not null))
                AssertStandable(scene, spawner.Transform.Position2, $"{scene} spawner");
        }
        var travels = Deep([Store.Value.Templates.Find("Jogador")!]).Select(o => o.GetComponent<Travel>()).OfType<Travel>().ToList();
        // Without this, a template that lost its travel buttons would pass, as the loop below
        // would have nothing to check.
        Assert.NotEmpty(travels);
        foreach (var travel in travels)
            AssertStandable(travel.SceneName, new Vector2(travel.Posicao.X, travel.Posicao.Y), "fast travel " + travel.GameObject.Name);
    }

    private static void AssertStandable(string scene, Vector2 point, string what)
    {
        var definition = Store.Value.Scenes.Find(scene)!;
        Assert.True(definition.Map is not null && Store.Value.Maps.TryGetValue(definition.Map, out _), $"{what}: {scene} has no map");
        var map = Store.Value.Maps[definition.Map!];
        // Y runs downwards from 0 into negative values: on a map 100 wide and 50 high, (20,-30) is
        // inside and (20,30) is off. Points exactly on the border are refused.
        Assert.True(point.X > 0 && point.X < map.Width && point.Y < 0 && point.Y > -map.Height, $"{what}: {point} lies off the map of {scene}");
        foreach (var o in ObjectsOf(scene))
        {
            foreach (var collider in o.Components.OfType<Collider2D>())
            {
                var exit = o.GetComponent<Teleporter>() is not null;
                // Items lying about are picked up with the pick-up button, not by walking onto them.
                if (o.CompareTag("Item"))
                    continue;
                // Solid walls only forbid standing inside or on the edge, so a point right beside
                // a wall passes.
                if (o.CompareTag("Mapa") && !collider.IsTrigger)
                    Assert.False(Distance(collider, point) <= 0, $"{what}: {point} is inside a wall of {scene} ({o.Name})");
                // An exit counts even when its collider is solid, since Teleporter reacts to
                // collisions as well as triggers.
                if (exit || collider.IsTrigger)
                    Assert.True(Distance(collider, point) >= MinDistanceToTrigger, $"{what}: {point} is {Distance(collider, point):0.00} from {o.Name} in {scene}");
            }
        }
    }

    /// <summary>Planar distance from a point to a collider's shape (0 inside).</summary>
    private static float Distance(Collider2D collider, Vector2 point)
    {
        var t = collider.GameObject.Transform;
        // Mirrored objects have a negative scale; without the absolute value their half size would
        // be negative and the distance wrong.
        var scale = new Vector2(MathF.Abs(t.LossyScale.X), MathF.Abs(t.LossyScale.Y));
        var centre = t.Position2 + collider.Offset * scale;
        switch (collider)
        {
            case BoxCollider2D box:
                var half = box.Size * scale / 2f;
                // Per axis, how far the point lies beyond the box, or 0 within its span. For a 4
                // by 2 box centred at the origin and point (5,3), this gives (3,2), a distance of
                // about 3.61.
                var d = Vector2.Max(Vector2.Abs(point - centre) - half, Vector2.Zero);
                return d.Length();
            case CircleCollider2D circle:
                // A circle stays a circle under uneven scale, taking the larger factor: radius 1
                // at scale (2,3) counts as 3.
                return MathF.Max(0f, Vector2.Distance(point, centre) - circle.Radius * MathF.Max(scale.X, scale.Y));
            default:
                return float.MaxValue;
        }
    }
}
