/*
 * Checks the object tree of a World: child order and paths, transforms, active state, searches by
 * name and tag, and destruction. The tests build small trees with CreateObject and read them back
 * directly; only the destruction test steps the world, because a destroyed object goes away at the
 * end of its frame. Tagged copies a tag search into a list so that its order can be compared, and
 * AssertClose allows for rounding in computed positions.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Engine.Tests.Core;

public sealed class ObjectTests
{
    [Fact]
    public void Children_keep_their_order_and_are_found_by_path()
    {
        var world = Worlds.Empty();
        var root = world.CreateObject("Jogador", "Player");
        var display = world.CreateObject("Display", parent: root);
        var bag = world.CreateObject("Bag", parent: display);
        for (var i = 0; i < 3; i++)
            world.CreateObject("Slot" + i, parent: bag);

        Assert.Equal(["Slot0", "Slot1", "Slot2"], bag.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Same(bag.GetChild(2), root.Find("Display/Bag/Slot2"));
        Assert.Same(display, bag.Find(".."));
        // A path that leads nowhere gives null and does not throw.
        Assert.Null(root.Find("Display/Nope"));
        Assert.Same(bag.GetChild(0), bag.FirstChild);

        bag.GetChild(2).Transform.SetSiblingIndex(0);
        Assert.Equal("Slot2", bag.FirstChild!.Name);
    }

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        var world = Worlds.Empty();
        var parent = world.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 5, 0);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = world.CreateObject("Child", parent: parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The child's (1, 0) is scaled to (2, 0), turned by 90° to (0, 2) and moved by (10, 5) to
        // (10, 7). Another order of these steps would give another point.
        AssertClose(new Vector3(10, 7, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation, 3);

        child.Transform.Position = new Vector3(0, 0, 0);
        AssertClose(new Vector3(0, 0, 0), child.Transform.Position);
        // Setting a world position undoes the same steps in reverse: (0, 0) less (10, 5) is (-10,
        // -5), turned back by 90° is (-5, 10), and halved is (-2.5, 5).
        AssertClose(new Vector3(-2.5f, 5f, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_asked_otherwise()
    {
        var world = Worlds.Empty();
        var a = world.CreateObject("A");
        a.Transform.LocalPosition = new Vector3(3, 4, 0);
        var b = world.CreateObject("B");
        b.Transform.LocalPosition = new Vector3(1, 1, 0);

        b.Transform.SetParent(a.Transform);
        // By default the world position is kept, so the local position has to become (-2, -3)
        // under a parent at (3, 4).
        AssertClose(new Vector3(1, 1, 0), b.Transform.Position);

        b.Transform.SetParent(null);
        // Detaching has made the local position (1, 1) again. It is now kept as it is and read
        // relative to the parent: (3 + 1, 4 + 1).
        b.Transform.SetParent(a.Transform, worldPositionStays: false);
        AssertClose(new Vector3(4, 5, 0), b.Transform.Position);

        // B is already a child of A, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_parent_active()
    {
        var world = Worlds.Empty();
        var panel = world.CreateObject("Panel");
        var button = world.CreateObject("Button", parent: panel);

        panel.SetActive(false);
        // ActiveSelf is the object's own switch and is not touched by its parent's.
        Assert.True(button.ActiveSelf);
        Assert.False(button.ActiveInHierarchy);

        panel.SetActive(true);
        button.SetActive(false);
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(button.ActiveInHierarchy);
    }

    [Fact]
    public void Searches_by_name_and_tag_skip_inactive_objects_and_keep_creation_order()
    {
        var world = Worlds.Empty();
        var first = world.CreateObject("Wolf", "Enemy");
        var hidden = world.CreateObject("Bat", "Enemy");
        var second = world.CreateObject("Wolf", "Enemy");
        hidden.SetActive(false);

        Assert.Equal([first, second], Tagged(world, "Enemy"));
        Assert.Same(first, world.Find("Wolf"));
        Assert.Null(world.Find("Bat"));

        // A retagged older object goes back to its place in creation order.
        first.Tag = "Ally";
        // Changing the tag and back takes the object out of the tag's list and puts it in again.
        // Simply appending it would give second, first.
        first.Tag = "Enemy";
        Assert.Equal([first, second], Tagged(world, "Enemy"));
        Assert.Same(first, world.FindWithTag("Enemy"));
    }

    [Fact]
    public void The_nearest_object_of_a_tag_is_measured_on_all_axes_and_a_tie_keeps_the_first_created()
    {
        var world = Worlds.Empty();
        var first = world.CreateObject("Wolf", "Enemy");
        first.Transform.Position = new Vector3(3, 0, 0);
        var tied = world.CreateObject("Bat", "Enemy");
        tied.Transform.Position = new Vector3(0, -3, 0);
        var high = world.CreateObject("Crow", "Enemy");
        high.Transform.Position = new Vector3(1, 0, 5);
        var hidden = world.CreateObject("Rat", "Enemy");
        hidden.Transform.Position = new Vector3(0.5f, 0, 0);
        hidden.SetActive(false);

        // Wolf and Bat are both 3 away, so the older Wolf wins. Crow would be nearest at 1 if z
        // were ignored but is about 5.1 away, and Rat at 0.5 is inactive.
        Assert.Same(first, world.NearestWithTag("Enemy", Vector3.Zero));
        Assert.Null(world.NearestWithTag("Ally", Vector3.Zero));
    }

    [Fact]
    public void A_destroyed_object_exists_until_the_end_of_its_frame_and_then_reads_as_missing()
    {
        var world = Worlds.Empty();
        var creature = world.CreateObject("Wolf", "Enemy");
        var child = world.CreateObject("HealthBar", parent: creature);
        bool? existedDuringFrame = null;
        var watcher = world.CreateObject("Watcher").AddComponent<Probe>();
        watcher.OnUpdate = _ =>
        {
            // The watcher updates in both steps, so this check makes the destruction happen only
            // once.
            if (world.Time.FrameCount == 1)
            {
                world.Destroy(creature);
                existedDuringFrame = creature.Exists();
            }
        };

        world.Step(2, Worlds.Frame);

        Assert.True(existedDuringFrame);
        Assert.False(creature.Exists());
        // Only the creature was passed to Destroy; its child goes with it.
        Assert.False(child.Exists());
        Assert.Empty(Tagged(world, "Enemy"));
        Assert.Null(world.Find("Wolf"));
        GameObject? none = null;
        // Exists can be called on a null reference, so callers need no null check of their own.
        Assert.False(none.Exists());
    }

    private static List<GameObject> Tagged(World world, string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in world.ObjectsWithTag(tag))
            list.Add(o);
        return list;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
