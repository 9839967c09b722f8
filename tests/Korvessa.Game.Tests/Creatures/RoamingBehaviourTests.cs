/*
 * Builds a small world with the Arena helpers, places a player and one creature, steps a few
 * frames and checks where the creature went. Two kinds of movement are told apart: pursuit shifts
 * the position itself by speed times frame time, while roaming shows up as a velocity on the
 * Rigidbody2D. Each test therefore reads position, velocity, the moving flag or the Animator's
 * "moving" parameter, depending on which branch it is about. Distances sit on or between the
 * thresholds that decide the branch, such as 1.5 and 7 for AiGeral.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;
using static Korvessa.Game.Tests.Creatures.Arena;

namespace Korvessa.Game.Tests.Creatures;

/// <summary>The four simpler behaviours: come closer when the player is near, roam otherwise.</summary>
public class RoamingBehaviourTests
{
    /// <summary>
    /// The body and the Animator go on before the behaviour, and the object joins the world last,
    /// so no frame can run on a half-built creature.
    /// </summary>
    private static T Creature<T>(World world, float x, float y, Action<T>? setup = null) where T : Component, new()
    {
        var o = new GameObject("Creature", "Enemy");
        o.Transform.Position = new Vector3(x, y, 0f);
        o.AddComponent<Rigidbody2D>().BodyType = BodyKind.Kinematic;
        o.AddComponent<Animator>();
        var behaviour = o.AddComponent<T>();
        // Setup has to run before the object is added: the roaming counter starts from
        // timeBetweenMove, so a value set later would miss it.
        setup?.Invoke(behaviour);
        world.Add(o);
        return behaviour;
    }

    private static Vector2 Velocity(Component c) => c.GetComponent<Rigidbody2D>()!.Velocity;

    /// <summary>
    /// The pause is so short that a creature allowed to roam would start within the few frames a
    /// test steps, which gives the standing-still checks their meaning.
    /// </summary>
    private static void Geral(AiGeral a) { a.moveSpeed = 2f; a.timeBetweenMove = 0.01f; }

    private static void Novo(AiNovo a) { a.speed = 2f; a.timeBetweenMove = 0.01f; }

    /// <summary>
    /// Both thresholds are exclusive: at exactly 7 or exactly 1.5 neither the pursuit nor the
    /// roaming branch runs.
    /// </summary>
    [Theory]
    [InlineData(7f)]
    [InlineData(1.5f)]
    public void AiGeral_neither_pursues_nor_roams_at_exactly_7_or_1_5(float distance)
    {
        var world = World();
        Player(world, distance, 0f);
        var ai = Creature<AiGeral>(world, 0f, 0f, Geral);

        world.Step(5, Frame);

        Assert.Equal(Vector2.Zero, At(ai));
        Assert.False(ai.moving);
        Assert.Equal(1.25f * 0.01f, ai.timeBetweenMoveCounter); // the roaming pause never counted down
    }

    [Fact]
    public void AiNovo_neither_pursues_nor_roams_at_exactly_7()
    {
        var world = World();
        Thing(world, "Player", "Player", 7f, 0f);
        var ai = Creature<AiNovo>(world, 0f, 0f, Novo);

        world.Step(Frame); // the first frame measures from the origin, where the creature stands
        var before = At(ai);
        // From the second frame on the remembered point is the player's (7, 0), so these four
        // frames are measured at exactly 7.
        world.Step(4, Frame);

        Assert.Equal(before, At(ai));
        Assert.Equal(7f, ai.distance);
        Assert.False(ai.moving);
    }

    [Fact]
    public void AiGeral_roams_beyond_7_and_pursues_inside_without_ever_clearing_moving_close_up()
    {
        var world = World();
        var player = Player(world, 20f, 0f);
        var ai = Creature<AiGeral>(world, 0f, 0f, a => { a.moveSpeed = 2f; a.timeBetweenMove = 0.1f; });

        world.Step(9, Frame); // the first pause (1.25 × 0.1 s) runs out: a walk is drawn
        Assert.True(ai.moving);
        // The velocity is compared one frame after the walk was drawn, when it has been copied
        // from moveDirection.
        world.Step(Frame);
        Assert.Equal(new Vector2(ai.moveDirection.X, ai.moveDirection.Y), Velocity(ai));
        Assert.NotEqual(Vector2.Zero, Velocity(ai));

        // The walk's direction is drawn at run time, so the player is placed relative to the
        // creature: 3 units lies between 1.5 and 7 and selects pursuit.
        player.Transform.Position = new Vector3(At(ai).X + 3f, At(ai).Y, 0f);
        world.Step(Frame);
        Assert.Equal(Vector2.Zero, Velocity(ai));
        Assert.Equal(3f - 2f * Frame, Steps.Planar(player, ai.GameObject), 4);

        // One unit is inside 1.5, where nothing resets the flag, so moving keeps the true it got
        // from the walk.
        player.Transform.Position = new Vector3(At(ai).X + 1f, At(ai).Y, 0f);
        world.Step(3, Frame);
        Assert.True(ai.moving);
        Assert.True(ai.GetComponent<Animator>()!.GetBool("moving"));
    }

    [Fact]
    public void AiGeral_binds_its_player_to_Jogador_at_run_time()
    {
        var world = World();
        var ai = Creature<AiGeral>(world, 0f, 0f, Geral);
        world.Step(Frame);
        Assert.Null(ai.player);

        var player = Player(world, 4f, 0f);
        // The search is repeated after a first frame without a player, and pursuit begins in the
        // same frame that finds one, since 4 lies inside the range.
        world.Step(Frame);

        Assert.Same(player.Transform, ai.player);
        Assert.True(At(ai).X > 0f);
    }

    /// <summary>
    /// The distance uses the remembered point but the step uses the current one. The creature at 3
    /// measures 3 to the origin, counts as near although the player is 27 away, and steps toward
    /// 30, ending at 3 + 2 × Frame.
    /// </summary>
    [Fact]
    public void AiNovo_measures_to_where_the_player_was_last_frame()
    {
        var world = World();
        Thing(world, "Player", "Player", 30f, 0f);
        var ai = Creature<AiNovo>(world, 3f, 0f, Novo);

        world.Step(Frame);

        Assert.Equal(3f, ai.distance); // from the origin, the point remembered before any frame
        Assert.Equal(new Vector3(30f, 0f, 0f), ai.Player);
        Assert.Equal(3f + 2f * Frame, At(ai).X, 5);
    }

    /// <summary>
    /// Pursuit moves the position along X and leaves the body's velocity at the preset
    /// moveDirection (0, 1), so the two movements exist side by side in one frame.
    /// </summary>
    [Fact]
    public void Antigo_6_away_steps_toward_the_player_and_keeps_its_roaming_velocity()
    {
        var world = World();
        var player = Player(world, 6f, 0f);
        var ai = Creature<Antigo>(world, 0f, 0f, a =>
        {
            a.moveSpeed = 2f;
            a.timeBetweenMove = 1f;
            a.moveDirection = new Vector3(0f, 1f, 0f);
            a.GameObject.AddComponent<HurtPlayer>();
        });

        world.Step(Frame);

        Assert.Equal(2f * Frame, At(ai).X, 5);
        Assert.Equal(new Vector2(0f, 1f), Velocity(ai));
        Assert.True(ai.GetComponent<Animator>()!.GetBool("moving"));
        Assert.Same(player.Transform, ai.GetComponent<HurtPlayer>()!.player);
    }

    /// <summary>
    /// Three distances, three outcomes: at 10 the moving flag and animation run with zero velocity,
    /// at 4 the position advances by one step, and at 1 the flag is cleared, unlike AiGeral, which
    /// keeps it.
    /// </summary>
    [Fact]
    public void The_crab_shows_its_walk_in_place_beyond_5_and_scuttles_closer_inside()
    {
        var world = World();
        var player = Player(world, 10f, 0f);
        var crab = Creature<AiCarangueijo>(world, 0f, 0f, a => { a.moveSpeed = 2f; a.timeBetweenMove = 0.01f; });

        world.Step(10, Frame);
        Assert.Equal(Vector2.Zero, At(crab));
        Assert.Equal(Vector2.Zero, Velocity(crab));
        Assert.True(crab.moving);
        Assert.True(crab.GetComponent<Animator>()!.GetBool("moving"));

        player.Transform.Position = new Vector3(4f, 0f, 0f);
        world.Step(Frame);
        Assert.Equal(2f * Frame, At(crab).X, 5);

        player.Transform.Position = new Vector3(At(crab).X + 1f, 0f, 0f);
        world.Step(Frame);
        Assert.False(crab.moving);
    }
}
