/*
 * Checks two things the scenes' own objects do for the player: a tree answers a tap passed to
 * Target as a screen point, and a spring answers contact when the player walks into it. Both tests
 * find the object in the loaded scene and place the player beside it first.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Places;

/// <summary>What the scenes offer a new character: apples to harvest, springs that heal.</summary>
[Collection("Real content")]
public sealed class SceneFeatureTests
{
    [Fact]
    public void Tapping_an_apple_tree_in_the_village_gives_a_wild_apple_by_the_player_and_the_tree_stays()
    {
        var play = Play.Scene("main");
        var tree = play.World.Objects.First(o => o.CompareTag("Crea"));
        Walk.Place(play, tree.Transform.Position.X, tree.Transform.Position.Y - 2);
        // The tap is given in screen coordinates, so this must follow Walk.Place, whose frame lets
        // the camera catch up with the player.
        var screen = play.World.Rendering.MainCamera!.ViewFor(play.World.Screen).WorldToScreen(tree.Transform.Position2 + new Vector2(0, 0.6f));

        play.Get<Target>().Toque(new Vector3(screen, 0));
        play.Frames(1);

        // One tap must yield exactly one apple; a second would fail here too.
        var apple = Assert.Single(play.World.Objects, o => o.Name == "Wild Apple");
        Assert.InRange(Vector2.Distance(apple.Transform.Position2, play.Player.Transform.Position2), 0f, 3f);
        Assert.True(tree.Exists());
    }

    [Fact]
    public void The_spring_before_the_den_heals_fully_and_is_gone()
    {
        var play = Play.Scene("Floresta");
        var spring = play.World.Objects.Single(o => o.Name == "Healing Spring");
        var health = play.Get<PlayerHealth>();
        Walk.Place(play, spring.Transform.Position.X, spring.Transform.Position.Y - 2.5f);
        // Health is lowered after the placing and before the walk, so the full value can only come
        // from touching the spring.
        health.playerCurrentHealth = 10;

        Walk.Towards(play, spring.Transform.Position2, seconds: 1.5f);

        Assert.Equal(health.playerMaxHealth, health.playerCurrentHealth);
        Assert.False(spring.Exists());
    }
}
