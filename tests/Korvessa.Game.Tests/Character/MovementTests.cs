/*
 * Tests walking and facing for keys, pad and on-screen joystick, then the turning of a player in
 * melee. The walking tests load "main", set an input and measure the displacement over a single
 * frame. The melee tests build a bare world through Exchange, where the fight is described by
 * state shared across that world. Inputs stay set until a test clears them, so later frames in the
 * same test still feel them.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Input;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game.Tests.Character;

/// <summary>Walking from the keys, the pad and the on-screen joystick, and the facing while fighting.</summary>
public sealed class MovementTests
{
    /// <summary>
    /// At the normal speed of 5 units a second one such frame moves the player 0.5 units, the
    /// figure behind most expected distances here.
    /// </summary>
    private const float Step = 0.1f;

    private static Play InMain()
    {
        var play = Play.Scene("main");
        play.Frames(1);
        return play;
    }

    /// <summary>
    /// Applies the input, runs one frame and returns the change in position. The input is not
    /// released afterwards, so a key pressed here is still down in the next call.
    /// </summary>
    private static Vector2 Moved(Play play, Action input)
    {
        var before = play.Player.Transform.Position2;
        input();
        play.Frames(1, Step);
        return play.Player.Transform.Position2 - before;
    }

    private static Animator Anim(Play play) => play.Player.GetComponent<Animator>()!;

    /// <summary>
    /// The limit is strict: 0.4 gives no movement, while 0.41 moves 0.41 * 5 * 0.1 = 0.205 units.
    /// The stick's value is used as it is and not rescaled from the edge of the dead zone.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(-0.4f, 0f)]
    [InlineData(0.41f, 0.41f)]
    [InlineData(-0.7f, -0.7f)]
    public void The_pad_stick_moves_only_beyond_04_by_its_own_size(float stick, float factor)
    {
        var play = InMain();
        var moved = Moved(play, () => play.World.Input.State.PadLeftStick = new Vector2(stick, 0f));
        Assert.Equal(factor * 5f * Step, moved.X, 4);
        Assert.Equal(factor != 0f, Anim(play).GetBool("moving"));
    }

    /// <summary>
    /// Below 0.4 the axis counts as resting and its velocity is cleared. At exactly 0.4 it is
    /// neither resting nor pushed, so the velocity stays and lastMove is not set either.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.39f, true)]
    public void A_resting_joystick_clears_the_body_velocity_on_its_axis_but_not_at_04(float raw, bool cleared)
    {
        var play = InMain();
        var body = play.Player.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(1f, 1f);
        play.World.Input.SetVirtualAxis("Horizontal", raw, raw);
        // The vertical axis is held at the limit in both cases, to show that clearing one axis
        // leaves the other alone.
        play.World.Input.SetVirtualAxis("Vertical", 0.4f, 0.4f);
        play.Frames(1, 0f);
        Assert.Equal(cleared ? 0f : 1f, body.Velocity.X);
        Assert.Equal(1f, body.Velocity.Y);
        Assert.Equal(Vector2.Zero, play.Get<MoveJoystick>().lastMove);
    }

    [Fact]
    public void Keyboard_and_joystick_pushed_the_same_way_add_up()
    {
        var play = InMain();
        var moved = Moved(play, () =>
        {
            play.World.Input.State.Set(Key.D, true);
            play.World.Input.SetVirtualAxis("Horizontal", 0.6f, 0.6f);
        });
        Assert.Equal((1f + 0.6f) * 5f * Step, moved.X, 4);
        Assert.Equal(new Vector2(0.6f, 0f), play.Get<MoveJoystick>().lastMove);   // the joystick is read last
    }

    [Fact]
    public void Walking_diagonally_moves_on_both_axes_and_faces_the_vertical_one()
    {
        var play = InMain();
        var moved = Moved(play, () =>
        {
            play.World.Input.State.Set(Key.Right, true);
            play.World.Input.State.Set(Key.Up, true);
        });
        // The diagonal is not normalised: both axes get the full 0.5, about 0.71 units in all. Of
        // the two facings the vertical one wins.
        Assert.Equal(new Vector2(0.5f, 0.5f), moved);
        Assert.Equal((0f, 1f), (Anim(play).GetFloat("LastMoveX"), Anim(play).GetFloat("LastMoveY")));
    }

    [Fact]
    public void The_walk_plays_the_bodys_walk_clip_and_the_idle_keeps_the_last_facing()
    {
        var play = InMain();
        play.World.Input.State.Set(Key.A, true);
        play.Frames(3, Step);
        Assert.Equal("walk_right", Anim(play).CurrentClip!.Name);
        Assert.True(play.Player.GetComponent<SpriteRenderer>()!.Mirrored);     // left is right mirrored

        play.World.Input.State.Set(Key.A, false);
        play.Frames(2, Step);
        Assert.Equal("idle_right", Anim(play).CurrentClip!.Name);
        Assert.Equal(-1f, Anim(play).GetFloat("LastMoveX"));
    }

    [Fact]
    public void A_stunned_player_does_not_move_and_keeps_its_facing()
    {
        var play = InMain();
        Moved(play, () => play.World.Input.State.Set(Key.W, true));
        play.Get<PlayerHealth>().StunBool = true;

        // W is still held from the call above, so the stun has to stop the keyboard and the
        // joystick at once, and the facing up must survive the push to the right.
        var moved = Moved(play, () => play.World.Input.SetVirtualAxis("Horizontal", 1f, 1f));

        Assert.Equal(Vector2.Zero, moved);
        Assert.False(Anim(play).GetBool("moving"));
        Assert.Equal((0f, 1f), (Anim(play).GetFloat("LastMoveX"), Anim(play).GetFloat("LastMoveY")));
    }

    [Fact]
    public void While_attacking_the_joystick_moves_without_the_walk_and_the_keys_with_it_and_neither_turns()
    {
        var play = InMain();
        play.Get<Target>().atk = true;
        var moved = Moved(play, () => play.World.Input.SetVirtualAxis("Vertical", -1f, -1f));
        Assert.Equal(-0.5f, moved.Y, 4);
        Assert.False(Anim(play).GetBool("moving"));

        // The joystick is centred first so that the walk seen next can come only from the key.
        play.World.Input.SetVirtualAxis("Vertical", 0f, 0f);
        Moved(play, () => play.World.Input.State.Set(Key.Left, true));
        Assert.True(Anim(play).GetBool("moving"));
        Assert.Equal(Vector2.Zero, play.Get<MoveJoystick>().lastMove);
    }

    [Fact]
    public void The_speed_skill_multiplies_the_speed_and_restoring_it_leaves_it_where_it_was()
    {
        var play = InMain();
        var walk = play.Get<MoveJoystick>();
        Assert.Equal(5f, walk.moveSpeed);
        var saved = walk.moveSpeed;
        walk.moveSpeed *= 1.5f;
        Assert.Equal(0.75f, Moved(play, () => play.World.Input.State.Set(Key.D, true)).X, 4);
        walk.moveSpeed = saved;
        // The empty action is enough because D is still down; the distance falls from 0.75 back to
        // 0.5 with the restored speed.
        Assert.Equal(0.5f, Moved(play, () => { }).X, 4);
    }

    /// <summary>A player facing a creature in a melee exchange: the creature at an offset from it.</summary>
    private static (World World, PlayerTurn Turn, Animator Anim) Exchange(Vector2 creature)
    {
        var world = new World();
        var player = world.CreateObject("Jogador", "Player");
        var anim = player.AddComponent<Animator>();
        var turn = player.AddComponent<PlayerTurn>();
        turn.Player = player;
        turn.moveSpeed = 5;
        var enemy = world.CreateObject("Grey Wolf", "Enemy");
        enemy.Transform.Position = new Vector3(creature, 0f);
        // The exchange is shared state of the world, so setting it here stands in for a real hit.
        // It has to be in place before the first step, when PlayerTurn reads it.
        var melee = world.Shared<HurtEnemy.ClassWide>();
        melee.isAtk = true;
        melee.enemyToSend = enemy;
        return (world, turn, anim);
    }

    /// <summary>
    /// The larger of the two distances picks the axis and its sign the direction: (-3, 1) faces
    /// left and (0.5, 3) faces up. On a tie the horizontal axis wins.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, 1f, 0f)]      // exactly diagonal: sideways
    [InlineData(-3f, 3f, -1f, 0f)]
    [InlineData(-3f, -3f, -1f, 0f)]
    [InlineData(0.5f, 3f, 0f, 1f)]
    [InlineData(0.5f, -3f, 0f, -1f)]
    [InlineData(-3f, 1f, -1f, 0f)]
    public void In_a_melee_exchange_the_player_faces_the_creature_along_its_stronger_axis(float x, float y, float atkX, float atkY)
    {
        var (world, turn, anim) = Exchange(new Vector2(x, y));
        world.Step(0.1f);
        Assert.Equal(new Vector2(atkX, atkY), turn.lastMove);
        Assert.Equal((atkX, atkY), (anim.GetFloat("AtkX"), anim.GetFloat("AtkY")));
    }

    [Fact]
    public void A_creature_on_the_facing_point_keeps_the_last_facing_and_no_exchange_changes_nothing()
    {
        // At speed 5 a step of 0.1 s can cover 0.5 units, more than the 0.3 to the creature. No
        // direction is left after that, so the facing set below must remain.
        var (world, turn, anim) = Exchange(new Vector2(0.3f, 0f));
        turn.lastMove = new Vector2(0f, -1f);
        world.Step(0.1f);     // the facing point reaches the creature
        Assert.Equal(new Vector2(0f, -1f), turn.lastMove);

        world.Shared<HurtEnemy.ClassWide>().isAtk = false;
        // Facing values are -1, 0 or 1, so a 9 that survives the step shows that AtkX was not
        // written at all.
        anim.SetFloat("AtkX", 9f);
        world.Step(0.1f);
        Assert.Equal(9f, anim.GetFloat("AtkX"));
    }
}
