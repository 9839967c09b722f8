/*
 * Tests the arrow trap and the chain of light nodes, both of which react to objects touching
 * trigger colliders. For the trap, a BotãoFlechas plate activates the object in Places, its
 * CreateArrow emitters then fire, and Deactivate switches it off again. ArrowTrap builds this
 * chain for two tests, which move a creature on and off the plate. The node test follows how a
 * Target given to one Colideoff reaches the others and changes which sprites are shown.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game.Tests.Combat;

public sealed class TrapTests
{
    /// <summary>A plate at the origin and an inactive trap with two south-facing emitters 10 units east.</summary>
    private static (Arena Arena, GameObject Plate, GameObject Trap) ArrowTrap()
    {
        var arena = new Arena();
        var trap = arena.World.CreateObject("Trap");
        trap.Transform.Position = new Vector3(10, 0, 0);
        // Length in seconds of one interval; the trap stays on for three of them.
        trap.AddComponent<Deactivate>().At = 2f;
        foreach (var x in new[] { 9f, 12f })
        {
            var emitter = arena.World.CreateObject("Emitter", parent: trap);
            emitter.Transform.Position = new Vector3(x, 0, 0);
            // A rotation of -90 turns the right-hand side, along which arrows fly, to face south.
            emitter.Transform.Rotation = -90f;
            emitter.AddComponent<CreateArrow>().Arrow = arena.Template("Trap Arrow");
        }
        // Switched off only after the emitters are in place, so nothing fires until the plate is
        // touched.
        trap.SetActive(false);
        var plate = arena.World.CreateObject("Plate");
        plate.AddComponent<BoxCollider2D>().IsTrigger = true;
        plate.AddComponent<BotãoFlechas>().Places = trap;
        return (arena, plate, trap);
    }

    [Fact]
    public void A_touched_plate_switches_the_trap_on_for_three_intervals_of_arrows_every_0_2_s()
    {
        var (arena, plate, trap) = ArrowTrap();
        var walker = arena.Creature(0, 3);
        arena.Frames(2);
        Assert.False(trap.ActiveSelf);
        walker.Transform.Position = new Vector3(0, 0.2f, 0);
        arena.Frames(3);
        Assert.True(trap.ActiveSelf);
        // Steps off again, so the whole run that follows stems from a single touch.
        walker.Transform.Position = new Vector3(0, 3, 0);

        var known = new HashSet<GameObject>();
        var shots = new List<(float At, float X)>();
        var time = 0f;
        // 7 s outlasts the three 2 s intervals, so the trap must have switched itself off by the
        // end.
        for (var i = 0; i < 60 * 7; i++)
        {
            arena.Frames(1);
            time += Arena.Frame;
            foreach (var o in arena.World.Objects)
            {
                // Add returns true only the first time an arrow is seen, so it is recorded once,
                // in the frame it appears. Flying south keeps its X, which therefore tells the two
                // emitters apart later.
                if (o.Name == "Trap Arrow" && known.Add(o))
                    shots.Add((trap.GetComponent<Deactivate>()!.timer, o.Transform.Position.X));
            }
        }
        Assert.False(trap.ActiveSelf);
        // No arrow appears in the first 0.1 s of an interval, which is why about 9 rather than 10
        // fit into 2 s at 0.2 s apart.
        Assert.All(shots, s => Assert.True(s.At >= 0.1f));
        var fromOne = shots.Where(s => s.X == 9f).ToList();
        Assert.InRange(fromOne.Count, 27, 30);      // about 9 in each of three 2 s intervals
        Assert.Equal(fromOne.Count, shots.Count(s => s.X == 12f));
    }

    [Fact]
    public void A_trap_arrow_flies_along_its_right_hand_side_and_a_wall_ends_it()
    {
        var arena = new Arena();
        var wall = arena.World.CreateObject("Wall", "Mapa");
        wall.Transform.Position = new Vector3(0, -3, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(6, 1);
        var arrow = arena.World.Instantiate("Trap Arrow", Vector3.Zero, -90f)!;
        arena.Seconds(0.1f);
        Assert.Equal(0f, arrow.Transform.Position.X, 3);
        // About 1 unit in 0.1 s is some 10 units/s. The wall's top edge is at -2.5, so the arrow
        // is still clear of it here and would be well past it 0.3 s later.
        Assert.InRange(arrow.Transform.Position.Y, -1.1f, -0.9f);
        arena.Seconds(0.3f);
        Assert.False(arrow.Exists());
        Assert.Contains("ArrowSound", arena.Audio.Played);
    }

    [Fact]
    public void A_plate_authored_inert_ignores_touches_for_its_first_10_s()
    {
        var (arena, plate, trap) = ArrowTrap();
        // On this plate Active set to true means that touches are ignored, the reverse of what the
        // name suggests.
        plate.GetComponent<BotãoFlechas>()!.Active = true;
        var walker = arena.Creature(0, 0.2f);
        arena.Seconds(9.9f);
        Assert.False(trap.ActiveSelf);
        // The creature leaves and comes back, so the touch after 10.1 s is a fresh one and not the
        // contact held since the start.
        walker.Transform.Position = new Vector3(0, 3, 0);
        arena.Seconds(0.2f);
        walker.Transform.Position = new Vector3(0, 0.2f, 0);
        arena.Frames(3);
        Assert.True(trap.ActiveSelf);
    }

    [Fact]
    public void Nodes_light_towards_the_tracked_object_and_the_centre_stays_lit_under_it()
    {
        var arena = new Arena();
        var crypt = arena.World.CreateObject("Crypt");
        var lantern = arena.World.CreateObject("Soul Lantern");
        lantern.AddComponent<SpriteRenderer>();
        lantern.AddComponent<Rigidbody2D>();
        lantern.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var nodes = new List<GameObject>();
        for (var x = 0; x < 4; x++)
        {
            var node = arena.World.CreateObject(x == 0 ? "Central" : "Node" + x, parent: crypt);
            node.Transform.Position = new Vector3(x * 3, 0, 0);
            // The sprites start hidden, so one found enabled later was lit by the nodes.
            node.AddComponent<SpriteRenderer>().Enabled = false;
            node.AddComponent<CircleCollider2D>().IsTrigger = true;
            var c = node.AddComponent<Colideoff>();
            c.Next = new GameObject?[8];
            nodes.Add(node);
        }
        // Only the last node is given the target. After 1.1 s all four must hold it, so it has to
        // travel along the row.
        nodes[3].GetComponent<Colideoff>()!.Target = lantern;
        // Parked 20 units west of the nearest node, so it touches none while the target and the
        // light spread.
        lantern.Transform.Position = new Vector3(-20, 0, 0);
        arena.Seconds(1.1f);
        Assert.All(nodes, n => Assert.Same(lantern, n.GetComponent<Colideoff>()!.Target));
        Assert.Equal(4, nodes[0].GetComponent<Colideoff>()!.Nodes.Length);

        arena.Seconds(2f);
        Assert.True(nodes[0].GetComponent<SpriteRenderer>()!.Enabled);   // the centre
        Assert.True(nodes[1].GetComponent<SpriteRenderer>()!.Enabled);   // lit by its east neighbour: the way to the lantern
        // Under the lantern the centre reports the contact in Colide yet stays lit, whereas an
        // ordinary node goes dark when the lantern moves onto it below.
        lantern.Transform.Position = Vector3.Zero;
        arena.Seconds(0.2f);
        Assert.True(nodes[0].GetComponent<Colideoff>()!.Colide);
        Assert.True(nodes[0].GetComponent<SpriteRenderer>()!.Enabled);
        lantern.Transform.Position = new Vector3(3, 0, 0);
        arena.Seconds(0.2f);
        Assert.False(nodes[1].GetComponent<SpriteRenderer>()!.Enabled);  // dark under the lantern
    }
}
