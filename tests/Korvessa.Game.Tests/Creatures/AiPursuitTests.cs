/*
 * Checks how a creature picks its target, approaches it, holds its distance and faces it. Each
 * test places things with the Arena helpers, where a creature walks at 3 units per second and
 * stands still while it only wanders, so every shift in position comes from pursuit or avoidance.
 * Most step a single frame and compare the shift with StepLength.
 */
using System.Numerics;
using Korvessa.Engine;
using static Korvessa.Game.Tests.Creatures.Arena;

namespace Korvessa.Game.Tests.Creatures;

public class AiPursuitTests
{
    /// <summary>
    /// 3 / 64 = 0.046875, the distance covered in one frame at the speed Arena.Creature sets.
    /// </summary>
    private const float StepLength = 3f * Frame;

    [Theory]
    [InlineData(14f, true)]
    [InlineData(14.01f, false)]
    public void Pursues_a_player_within_14_and_only_wanders_beyond(float distance, bool pursues)
    {
        var world = World();
        Player(world, distance, 0f);
        var ai = Creature(world, 0f, 0f);

        world.Step(Frame);

        Assert.Equal(pursues ? StepLength : 0f, At(ai).X, 5);
        Assert.Equal(pursues, ai.moving);
        // Still the full starting distance after a step was taken, since it is measured before the
        // creature moves.
        Assert.Equal(distance, ai.playerDistance, 4);
    }

    [Fact]
    public void Holds_at_exactly_the_attack_distance_and_stops_walking()
    {
        var world = World();
        Player(world, 2f, 0f);
        // moving starts as true so that the false below is the work of the frame. The avoidance
        // radius of 1 lies inside the distance of 2 and keeps backing away out of the test.
        var ai = Creature(world, 0f, 0f, a => { a.distanceToAvoid = 1f; a.moving = true; });

        world.Step(Frame);

        Assert.Equal(2f, ai.distanceToAttack);
        Assert.Equal(Vector2.Zero, At(ai));
        Assert.False(ai.moving);
    }

    [Theory]
    [InlineData(4f, 0f)] // between the reach (2) and the avoidance radius (5): a step toward, then one away
    [InlineData(1.5f, -StepLength)] // inside the reach: only backs away
    public void An_avoider_keeps_its_distance(float distance, float expectedShift)
    {
        var world = World();
        Player(world, distance, 0f);
        var ai = Creature(world, 0f, 0f, a => a.Avoider = true);

        world.Step(Frame);

        Assert.Equal(5f, ai.distanceToAvoid);
        // At 4 the step toward and the step away cancel out to 0, yet moving is still true.
        Assert.Equal(expectedShift, At(ai).X, 5);
        Assert.True(ai.moving);
    }

    [Theory]
    [InlineData(3f, "Ally")]
    [InlineData(5f, "Player")] // a tie goes to the player
    public void Takes_the_nearer_of_the_player_and_an_ally(float allyDistance, string expectedTag)
    {
        var world = World();
        Player(world, 5f, 0f);
        Thing(world, "Soldier", "Ally", 0f, allyDistance);
        var ai = Creature(world, 0f, 0f, a => a.GameObject.AddComponent<HurtPlayer>());

        world.Step(Frame);

        Assert.Equal(expectedTag, ai.player!.Tag);
        Assert.Same(ai.player, ai.Player);
        // Jogador stays on the player even when the nearer ally becomes the target.
        Assert.Equal("Player", ai.Jogador!.Tag);
        Assert.Same(ai.player.Transform, ai.GetComponent<HurtPlayer>()!.player);
    }

    [Fact]
    public void With_no_player_it_stands_still_but_still_writes_its_animation()
    {
        var world = World();
        // moving is set by hand, so finding it in the animator shows that the animation is written
        // even without a target.
        var ai = Creature(world, 0f, 0f, a => { a.GameObject.AddComponent<Korvessa.Engine.Rendering.Animator>(); a.moving = true; });

        world.Step(Frame);

        Assert.Null(ai.player);
        Assert.Equal(Vector2.Zero, At(ai));
        Assert.True(ai.GetComponent<Korvessa.Engine.Rendering.Animator>()!.GetBool("moving"));
    }

    [Fact]
    public void A_stunned_creature_does_nothing_at_all()
    {
        var world = World();
        Player(world, 5f, 0f);
        var ai = Creature(world, 0f, 0f, a => a.GameObject.AddComponent<Korvessa.Engine.Rendering.Animator>());
        world.Step(Frame);
        var before = At(ai);
        ai.GetComponent<EnemyHealth>()!.StunBool = true;
        // Differs from the true that the first frame wrote to the animator. If the stunned
        // creature still wrote its animation, the value there would turn false.
        ai.moving = false;

        world.Step(Frame);

        Assert.Equal(before, At(ai));
        Assert.True(ai.GetComponent<Korvessa.Engine.Rendering.Animator>()!.GetBool("moving")); // last frame's value
    }

    [Fact]
    public void Faces_the_axis_of_the_target_with_the_sign_of_its_own_last_movement()
    {
        var world = World();
        // The player is 1 to the east and 10 to the north, so the y axis is the longer one and
        // decides the facing, while each step also drifts slightly east.
        var player = Player(world, 1f, 10f);
        var ai = Creature(world, 0f, 0f);

        world.Step(Frame); // no movement seen yet: the facing stays
        Assert.Equal(Vector2.Zero, ai.lastMove);
        world.Step(Frame);
        Assert.Equal(new Vector2(0f, 1f), ai.lastMove);

        // The x axis is now the longer one, but its sign comes from the eastward drift of the
        // previous frame, so the creature faces east for one frame with its target in the west.
        player.Transform.Position = new Vector3(-10f, 1f, 0f); // now west: the x axis, but last frame it moved east
        world.Step(Frame);
        Assert.Equal(new Vector2(1f, 0f), ai.lastMove);
    }
}
