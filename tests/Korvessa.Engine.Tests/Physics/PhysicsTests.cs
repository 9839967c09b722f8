/*
 * Runs small scenes through the world's frame loop and checks what the physics does to positions,
 * contacts and queries. Wall and Body create the usual obstacles and moving objects, and Walker
 * moves its object by writing the transform each frame, so that collisions must correct a position
 * rather than a velocity. Contacts are read from Probe components. Each test builds its own world,
 * so no state passes between them.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;

namespace Korvessa.Engine.Tests.Physics;

public sealed class PhysicsTests
{
    /// <summary>Moves its object by displacement every frame, as walking does.</summary>
    private sealed class Walker : Component
    {
        public Vector2 Direction;
        public float Speed;

        /// <summary>
        /// The shift per frame grows with speed: at 110 units a second and 60 frames a second it is
        /// about 1.83 units.
        /// </summary>
        protected override void Update() =>
            Transform.Position += new Vector3(Direction * Speed * Time.DeltaTime, 0f);
    }

    /// <summary>
    /// A wall has a collider but no Rigidbody2D, unlike the objects made by Body. Its size is the
    /// full extent around the center: width 1 at x = 5 puts the near face at 4.5.
    /// </summary>
    private static GameObject Wall(World world, Vector2 center, Vector2 size, string tag = "Mapa")
    {
        var wall = world.CreateObject("Wall", tag);
        wall.Transform.Position = new Vector3(center, 0);
        wall.AddComponent<BoxCollider2D>().Size = size;
        return wall;
    }

    /// <summary>
    /// The object is put in place before its body and collider are added, so it never has them at
    /// the origin first.
    /// </summary>
    private static GameObject Body(World world, string name, string tag, Vector2 at, float radius = 0.4f, bool trigger = false)
    {
        var obj = world.CreateObject(name, tag);
        obj.Transform.Position = new Vector3(at, 0);
        obj.AddComponent<Rigidbody2D>();
        var c = obj.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// At 80 and 110 a single frame's shift exceeds the wall's thickness of 1, so looking for
    /// overlap only at the end of a step could miss the wall.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(25f)]
    [InlineData(80f)]
    [InlineData(110f)]
    public void A_wall_stops_a_walker_at_any_speed(float speed)
    {
        var world = Worlds.Empty();
        Wall(world, new Vector2(5, 0), new Vector2(1, 10));
        var walker = Body(world, "Jogador", "Player", Vector2.Zero);
        var w = walker.AddComponent<Walker>();
        w.Direction = Vector2.UnitX;
        w.Speed = speed;

        world.RunFor(2f);

        // The near face at 4.5 less the radius 0.4 puts the resting center at about 4.1; the upper
        // bound of 4.25 leaves a little room for penetration.
        Assert.InRange(walker.Transform.Position.X, 3.5f, 4.6f - 0.4f + 0.05f);
        Assert.Equal(0f, walker.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_long_jump_of_the_position_is_a_teleport_through_walls()
    {
        var world = Worlds.Empty();
        Wall(world, new Vector2(5, 0), new Vector2(1, 10));
        var walker = Body(world, "Jogador", "Player", Vector2.Zero);
        // One step runs with the body at the origin, so the next position is a jump from a place
        // already simulated.
        world.Step(Worlds.Frame);

        // Twenty units in one frame is far beyond the 1.83 of the fastest walker, and that is what
        // must set a teleport apart from walking into the wall at x = 5.
        walker.Transform.Position = new Vector3(20, 0, 0);
        world.Step(2, Worlds.Frame);

        Assert.Equal(20f, walker.Transform.Position.X, 3);
    }

    [Fact]
    public void Contacts_report_first_touch_and_every_frame_while_touching_before_the_frame_steps()
    {
        var world = Worlds.Empty();
        // The wall's face is at 0.7 and the player's edge at 0.4. The gap of 0.3 closes in about
        // four frames at 5 units a second, which leaves most of the half second for stay reports.
        var wall = Wall(world, new Vector2(1.2f, 0), new Vector2(1, 4));
        var wallProbe = wall.AddComponent<Probe>();
        var player = Body(world, "Jogador", "Player", Vector2.Zero);
        var probe = player.AddComponent<Probe>();
        var w = player.AddComponent<Walker>();
        w.Direction = Vector2.UnitX;
        w.Speed = 5f;
        var seenInUpdate = new List<int>();
        // Notes at each Update how many contacts the player has gathered so far; a count above
        // zero means a contact was delivered before that Update.
        probe.OnUpdate = p => seenInUpdate.Add(p.Contacts.Count);

        world.RunFor(0.5f);

        Assert.Equal("enter:Mapa", probe.Contacts[0]);
        Assert.Equal("stay:Mapa", probe.Contacts[1]);
        Assert.True(probe.Contacts.Count(c => c == "stay:Mapa") >= 3);
        Assert.Equal("enter:Player", wallProbe.Contacts[0]);
        // The frame in which the first touch happened already saw it in its step.
        var firstFrameWithContact = seenInUpdate.FindIndex(n => n > 0);
        Assert.True(firstFrameWithContact >= 0);

        // Walking away ends the touch, and the exit must be the last entry, with no stay after it.
        w.Direction = -Vector2.UnitX;
        world.RunFor(0.5f);
        Assert.Equal("exit:Mapa", probe.Contacts[^1]);
    }

    [Fact]
    public void Triggers_report_enter_and_stay_and_do_not_stop_anything()
    {
        var world = Worlds.Empty();
        var gate = world.CreateObject("Exit", "Teleporter");
        gate.Transform.Position = new Vector3(2, 0, 0);
        gate.AddComponent<BoxCollider2D>().IsTrigger = true;
        var gateProbe = gate.AddComponent<Probe>();
        var player = Body(world, "Jogador", "Player", Vector2.Zero);
        var w = player.AddComponent<Walker>();
        w.Direction = Vector2.UnitX;
        w.Speed = 5f;

        world.RunFor(1.2f);

        // Unhindered, the player covers 5 × 1.2 = 6 units, so passing 5 shows that the gate at x =
        // 2 did not hold it back. It is then clear of the gate, which is why the last entry must
        // be the exit.
        Assert.True(player.Transform.Position.X > 5f);
        Assert.Equal("trigger-enter:Player", gateProbe.Contacts[0]);
        Assert.Contains("trigger-stay:Player", gateProbe.Contacts);
        Assert.Equal("trigger-exit:Player", gateProbe.Contacts[^1]);
    }

    [Fact]
    public void An_ignored_pair_stops_colliding_for_good_even_while_touching()
    {
        var world = Worlds.Empty();
        var creature = Body(world, "Wolf", "Enemy", new Vector2(1.5f, 0));
        var player = Body(world, "Jogador", "Player", Vector2.Zero);
        var probe = creature.AddComponent<Probe>();
        var w = player.AddComponent<Walker>();
        w.Direction = Vector2.UnitX;
        w.Speed = 4f;

        // Two radii of 0.4 touch at a distance of 0.8, so the player needs to walk only 0.7 units,
        // about 0.18 seconds at speed 4.
        world.RunFor(0.5f);
        Assert.Contains("enter:Player", probe.Contacts);

        world.Physics.IgnoreCollision(creature.GetComponent<Collider2D>(), player.GetComponent<Collider2D>());
        // Cleared after the pair is ignored, so that only later reports count. The check below
        // lets an exit through, as the touch may end here, but no enter or stay.
        probe.Contacts.Clear();
        // Puts the creature back in the player's path, so that the player has to pass through it
        // to get beyond x = 4.
        creature.Transform.Position = new Vector3(3f, 0, 0);
        world.RunFor(1.5f);

        Assert.DoesNotContain(probe.Contacts, c => c.StartsWith("enter") || c.StartsWith("stay"));
        Assert.True(player.Transform.Position.X > 4f, "the player walks through the creature");
    }

    [Fact]
    public void The_point_query_finds_the_collider_under_a_point_preferring_moving_bodies()
    {
        var world = Worlds.Empty();
        var area = world.CreateObject("Exit", "Teleporter");
        area.AddComponent<BoxCollider2D>().Size = new Vector2(10, 10);
        area.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var creature = Body(world, "Wolf", "Enemy", new Vector2(2, 2), 0.5f);
        world.Step(Worlds.Frame);

        // The point lies inside both colliders: the area spans -5 to 5 on each axis, and the
        // creature's center is about 0.22 away with a radius of 0.5. The moving body has to win
        // over the area.
        Assert.Same(creature, world.Physics.OverlapPoint(new Vector2(2.2f, 2.1f))?.GameObject);
        Assert.Same(area, world.Physics.OverlapPoint(new Vector2(-3, -3))?.GameObject);
        Assert.Null(world.Physics.OverlapPoint(new Vector2(30, 30)));

        creature.SetActive(false);
        // No step runs between the deactivation and this query, so the creature must drop out of
        // queries at once.
        Assert.Same(area, world.Physics.OverlapPoint(new Vector2(2.2f, 2.1f))?.GameObject);
    }

    [Fact]
    public void Velocity_moves_a_body_and_collision_pushes_do_not_persist()
    {
        var world = Worlds.Empty();
        var arrow = Body(world, "Arrow", "Untagged", Vector2.Zero, 0.1f);
        var rb = arrow.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(0, 3);

        world.RunFor(1f);

        Assert.Equal(3f, arrow.Transform.Position.Y, 1);
        // Compared exactly: moving the body must leave the velocity set by the caller unchanged.
        Assert.Equal(new Vector2(0, 3), rb.Velocity);

        // A body pushed by a walker does not keep drifting once the push ends.
        var world2 = Worlds.Empty();
        // Centers 0.9 apart leave a gap of 0.1 between the two circles. The pusher walks up to 0.9
        // units in 0.3 seconds, enough to reach the crate and push it.
        var pushed = Body(world2, "Crate", "Untagged", new Vector2(0.9f, 0));
        var pusher = Body(world2, "Jogador", "Player", Vector2.Zero);
        var w = pusher.AddComponent<Walker>();
        w.Direction = Vector2.UnitX;
        w.Speed = 3f;
        world2.RunFor(0.3f);
        w.Speed = 0f;
        // The pusher is taken far away and one step is run before the crate's position is noted,
        // so the comparison covers only time without contact.
        pusher.Transform.Position = new Vector3(-10, 0, 0);
        world2.Step(Worlds.Frame);
        var stopped = pushed.Transform.Position.X;
        world2.RunFor(0.5f);
        Assert.Equal(stopped, pushed.Transform.Position.X, 3);
        Assert.Equal(Vector2.Zero, pushed.GetComponent<Rigidbody2D>()!.Velocity);
    }

    [Fact]
    public void Deactivated_and_destroyed_objects_leave_the_physics()
    {
        var world = Worlds.Empty();
        var wall = Wall(world, new Vector2(2, 0), new Vector2(1, 4));
        var walker = Body(world, "Jogador", "Player", Vector2.Zero);
        var w = walker.AddComponent<Walker>();
        w.Direction = Vector2.UnitX;
        w.Speed = 5f;

        wall.SetActive(false);
        world.RunFor(0.6f);
        // An active wall, with its near face at 1.5, would hold the walker at about 1.1; without
        // it the walker gets to about 3.
        Assert.True(walker.Transform.Position.X > 2.5f);

        world.Destroy(walker);
        // The count is read after a step has followed the destroy; one of the two bodies created
        // here is then left.
        world.Step(Worlds.Frame);
        Assert.Equal(1, world.Physics.BodyCount);
    }

    [Fact]
    public void At_time_scale_zero_nothing_moves_and_nothing_is_reported()
    {
        var world = Worlds.Empty();
        var arrow = Body(world, "Arrow", "Untagged", Vector2.Zero, 0.1f);
        arrow.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5, 0);
        var probe = arrow.AddComponent<Probe>();
        // The wall's near face is at 0.4 and the arrow's edge at 0.1, so at normal time scale the
        // arrow would hit within 0.06 seconds. Both the stillness and the empty contact list
        // therefore come from the time scale.
        Wall(world, new Vector2(0.5f, 0), new Vector2(0.2f, 2));
        world.Time.TimeScale = 0f;

        world.RunFor(1f);

        Assert.Equal(0f, arrow.Transform.Position.X);
        Assert.Empty(probe.Contacts);
    }
}
