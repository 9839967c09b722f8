/*
 * Checks the marker that brings a dead creature back. The Marker helper builds a world whose only
 * template is "Chicken" and a marker with a delay of 5 s; the tests step past that delay with a
 * known and an unknown creature name.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using static Korvessa.Game.Tests.Creatures.Arena;

namespace Korvessa.Game.Tests.Creatures;

public class RespawnTests
{
    private static (World World, Respawn Marker) Marker(string creature)
    {
        var content = new ContentStore();
        content.Templates.Add(new GameObject("Chicken", "Enemy"));
        var world = World(content: content);
        var marker = world.CreateObject("Respawn10").AddComponent<Respawn>();
        marker.TempoRespaw = 5f;
        marker.Enemy = creature;
        marker.Position = new Vector3(3f, -4f, 0f);
        return (world, marker);
    }

    [Fact]
    public void Brings_the_creature_back_once_after_its_delay_named_as_before()
    {
        var (world, marker) = Marker("Chicken");

        // 5 s is 320 frames of 1/64 s: after 319 nothing has appeared, and the next one creates
        // the chicken.
        world.Step((int)(5f / Frame) - 1, Frame);
        Assert.Empty(world.Index.AllNamed("Chicken"));
        world.Step(Frame);

        var chicken = Assert.Single(world.Index.AllNamed("Chicken"));
        Assert.Equal(new Vector3(3f, -4f, 0f), chicken.Transform.Position);
        Assert.True(marker.GameObject.IsDestroyed);
        world.Step((int)(10f / Frame), Frame);
        Assert.Single(world.Index.AllNamed("Chicken"));
    }

    [Fact]
    public void A_marker_for_an_unknown_creature_creates_nothing_and_stays()
    {
        var (world, marker) = Marker("Unicorn");

        world.Step((int)(8f / Frame), Frame);

        Assert.False(marker.GameObject.IsDestroyed);
        Assert.True(marker.fo);
        // The one object left is the marker itself, 3 s after its delay ran out.
        Assert.Single(world.Objects);
    }
}
