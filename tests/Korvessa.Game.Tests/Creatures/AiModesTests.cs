/*
 * Covers the special modes of the Ai component: companions, fleeing, sprinting, backing off from
 * walls, the carriage and the contact rules. Each test builds a small world with the Arena
 * helpers, switches on a mode in the setup callback, which runs before the creature joins the
 * world, and then steps frames of 1/64 s. Timers add up exactly at that length, so durations are
 * compared for equality. PinnedRandom fixes the random draws where a mode depends on them.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.Physics;
using static Korvessa.Game.Tests.Creatures.Arena;

namespace Korvessa.Game.Tests.Creatures;

public class AiModesTests
{
    [Theory]
    [InlineData(40f, true)]
    [InlineData(39.9f, false)]
    public void A_companion_40_or_more_from_its_owner_is_put_back_on_it(float ownerDistance, bool placed)
    {
        var world = World();
        var owner = Player(world, ownerDistance, 0f);
        Thing(world, "Wolf", "Enemy", 0f, 100f);
        var ai = Creature(world, 0f, 0f, a => { a.Aly = true; a.Player = owner; }, tag: "Ally");

        world.Step(Frame);

        // Placed, the companion stands at x = 40. Otherwise it walks one step of 3 / 64 = 0.046875
        // towards its owner, which also sets moving.
        Assert.Equal(placed ? ownerDistance : 3f * Frame, At(ai).X, 4);
        Assert.Equal(!placed, ai.moving); // on the owner it is within 3 of it and stops
    }

    [Fact]
    public void A_companion_goes_for_its_owners_target_and_hands_it_to_its_attack()
    {
        var world = World();
        var owner = Player(world, 0f, 0f);
        var target = owner.AddComponent<Target>();
        target.Enabled = false; // only its selection is read here
        // The rat is nearer, 6 to the west, and the chosen boar is 8 to the east, so the sign of x
        // at the end tells which of the two the companion went for.
        Thing(world, "Rat", "Enemy", -6f, 0f);
        var chosen = Thing(world, "Boar", "Enemy", 8f, 0f);
        target.Select = true;
        target.Inimigo = chosen;
        var ai = Creature(world, 0f, 0f, a => { a.Aly = true; a.Player = owner; a.GameObject.AddComponent<HurtPlayer>(); }, tag: "Ally");

        world.Step(Frame);

        Assert.Same(chosen, ai.player);
        Assert.Equal("Rat", ai.Jogador!.Name); // the nearest enemy
        Assert.Same(chosen.Transform, ai.GetComponent<HurtPlayer>()!.player);
        Assert.True(At(ai).X > 0f);
    }

    [Theory]
    [InlineData(30, true)] // 30 % of 100, equality included
    [InlineData(31, false)]
    public void Flees_at_or_below_its_health_share(int health, bool flees)
    {
        var world = World();
        Player(world, 6f, 0f);
        var ai = Creature(world, 0f, 0f, a => { a.RunWeak = true; a.PercetLifeRun = 30f; });
        // This first frame runs at full health, so the creature takes a step towards the player.
        // The second frame is then compared with that position: a smaller x means flight.
        world.Step(Frame);
        var x = At(ai).X;
        ai.GetComponent<EnemyHealth>()!.CurrentHealth = health;

        world.Step(Frame);

        Assert.Equal(flees, At(ai).X < x);
        // Fleeing sets the attack reach to 0 and turns the speed negative, so the same walk
        // towards the player leads away from it.
        Assert.Equal(flees ? 0f : 2f, ai.distanceToAttack);
        Assert.Equal(flees ? -3f : 3f, ai.moveSpeed); // made positive again at the start of the next frame
    }

    [Fact]
    public void After_healing_a_fled_creature_pursues_again_with_no_attack_reach()
    {
        var world = World();
        var player = Player(world, 6f, 0f);
        var ai = Creature(world, 0f, 0f, a => { a.RunWeak = true; a.PercetLifeRun = 30f; });
        var health = ai.GetComponent<EnemyHealth>()!;
        world.Step(Frame);
        health.CurrentHealth = 10;
        world.Step(Frame);
        health.CurrentHealth = 100;
        // The player is put 1 away, inside the usual reach of 2. A creature with its reach
        // restored would stop there; with a reach of 0 it keeps closing in.
        player.Transform.Position = new Vector3(At(ai).X + 1f, 0f, 0f);

        // Two frames are needed because playerDistance is measured before the step, so the first
        // pursuit step only shows in the second frame.
        world.Step(2, Frame);

        Assert.Equal(0f, ai.distanceToAttack);
        Assert.True(ai.moving);
        Assert.True(ai.playerDistance < 1f);
    }

    [Fact]
    public void A_sprint_doubles_the_speed_for_3_seconds_and_restores_it_exactly()
    {
        var world = World(new PinnedRandom(high: true)); // every trial succeeds
        // 100 is far beyond the noticing range of 14, so no pursuit interferes with the sprint.
        Player(world, 100f, 0f);
        var ai = Creature(world, 0f, 0f, a => { a.Sprint = true; a.moveSpeed = 3.3f; });
        var started = -1;
        var ended = -1;
        for (var frame = 0; frame < 600 && ended < 0; frame++)
        {
            world.Step(Frame);
            if (started < 0 && ai.Sprinted)
            {
                started = frame;
                Assert.Equal(6.6f, ai.moveSpeed);
                Assert.False(ai.Sprint);
            }
            else if (started >= 0 && !ai.Sprinted)
            {
                ended = frame;
            }
        }

        // Frames count from 0, so the 64th step, which completes the first second, has index 63.
        Assert.Equal(1f / Frame - 1, started); // the first trial, after 1 s
        Assert.Equal(3f, (ended - started + 1) * Frame); // counting the frame it started in
        Assert.Equal(3.3f, ai.moveSpeed);
        Assert.True(ai.Sprint);
    }

    [Fact]
    public void Touching_a_wall_backs_off_for_half_a_second_then_walks_a_second_to_a_random_point()
    {
        var world = World(new PinnedRandom(high: false)); // the random point is (−3, −3) away
        Player(world, 6f, 0f);
        // The near face of the wall is at x = 2. With a radius of 0.4 the creature touches it at
        // about x = 1.6, a little over half a second after it starts.
        Wall(world, 2.5f, 0f, 1f, 10f);
        var ai = Creature(world, 0f, 0f, body: true);
        var touched = -1;
        var randomWalk = -1;
        var resumed = -1;
        var xAtTouch = 0f;
        for (var frame = 0; frame < 600 && resumed < 0; frame++)
        {
            world.Step(Frame);
            if (touched < 0 && ai.Mapou)
            {
                touched = frame;
                xAtTouch = At(ai).X;
                Assert.Equal(-3f, ai.moveSpeed);
            }
            else if (touched >= 0 && randomWalk < 0 && ai.Ramdoming)
            {
                randomWalk = frame;
                Assert.True(At(ai).X < xAtTouch); // it backed away from the player beyond the wall
                Assert.Equal(new Vector2(-3f, -3f), ai.lastMove);
            }
            else if (randomWalk >= 0 && !ai.Mapou)
            {
                resumed = frame;
            }
        }

        Assert.True(touched > 0, "the creature never reached the wall");
        // 0.5 s is 32 frames and 1.5 s is 96, both counted from the frame of contact, which is why
        // 1 is added.
        Assert.Equal(0.5f, (randomWalk - touched + 1) * Frame);
        Assert.Equal(1.5f, (resumed - touched + 1) * Frame);
        Assert.Equal(3f, ai.moveSpeed);
        var x = At(ai).X;
        world.Step(Frame);
        Assert.True(At(ai).X > x); // pursuit again
    }

    [Fact]
    public void A_carriage_leaves_one_document_in_the_frame_it_comes_within_4_of_the_checkpoint()
    {
        var content = new ContentStore();
        content.Templates.Add(new GameObject("Document", "Item"));
        var world = World(content: content);
        Player(world, 0f, 2f);
        var check = Thing(world, "CheckCarro", GameObject.Untagged, 10f, 0f);
        var ai = Creature(world, 0f, 0f, a => { a.Carroagem = true; a.moveSpeed = 2f; }, tag: "Ally");

        var frames = 0;
        // From 10 away at 2 units per second the carriage needs about 3 s, or 192 frames, to come
        // within 4. The limit of 1000 only ends a run that never arrives.
        while (!ai.GameObject.IsDestroyed && frames++ < 1000)
        {
            // Checked before each step, so a carriage that survived a frame within 4 of the
            // checkpoint would fail here.
            Assert.True(Steps.Planar(ai.GameObject, check) > 4f);
            world.Step(Frame);
        }

        Assert.True(ai.GameObject.IsDestroyed);
        Assert.True(Steps.Planar(ai.GameObject, check) <= 4f);
        // Ten more frames show that no second document follows.
        world.Step(10, Frame);
        var document = Assert.Single(world.Index.AllNamed("Document"));
        Assert.Equal(ai.Transform.Position, document.Transform.Position);
    }

    [Theory]
    [InlineData("Enemy", false, "Player", true)]
    [InlineData("Ally", true, "Enemy", true)]
    [InlineData("Enemy", false, "Enemy", false)]
    public void Contact_rules_decide_who_passes_through_whom(string tag, bool companion, string otherTag, bool passes)
    {
        var world = World();
        // Two circles of radius 0.4 with centres 0.5 apart overlap from the start, so the contact
        // rule is applied without either of them having to walk.
        var other = Thing(world, "Other", otherTag, 0.5f, 0f);
        AddBody(other);
        var ai = Creature(world, 0f, 0f, a => a.Aly = companion, tag: tag, body: true);

        world.Step(3, Frame);

        Assert.Equal(passes, world.Physics.IsIgnoring(ai.GetComponent<CircleCollider2D>()!, other.GetComponent<CircleCollider2D>()!));
    }
}
