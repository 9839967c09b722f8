/*
 * Places a player inside a creature's query-only trigger, steps the world, and checks that the
 * point query finds the trigger while neither side's Probe hears of a contact.
 */
using System.Numerics;
using Korvessa.Engine.Physics;

namespace Korvessa.Engine.Tests.Physics;

/// <summary>A query-only area (a creature's click area) is found under a point but touches nothing.</summary>
public sealed class QueryOnlyTests
{
    [Fact]
    public void A_query_only_area_is_found_by_the_point_query_and_reports_no_contacts()
    {
        var world = Worlds.Empty();
        var creature = world.CreateObject("Wolf", "Enemy");
        var area = creature.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.QueryOnly = true;
        area.Size = new Vector2(2, 2);
        var probe = creature.AddComponent<Probe>();
        var player = world.CreateObject("Jogador", "Player");
        player.Transform.Position = new Vector3(0.5f, 0, 0);
        player.AddComponent<Rigidbody2D>();
        player.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var playerProbe = player.AddComponent<Probe>();

        world.Step(10, Worlds.Frame);

        // The box spans -1 to 1 around the creature. This point is inside it but about 1.5 from
        // the player's center, outside the player's radius of 0.4, so only the area can answer.
        Assert.Same(area, world.Physics.OverlapPoint(new Vector2(-0.8f, 0.8f)));
        Assert.Empty(probe.Contacts);
        Assert.Empty(playerProbe.Contacts);
    }
}
