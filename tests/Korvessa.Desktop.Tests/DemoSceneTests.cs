/*
 * Plays the demo scene headless and checks its walls, walking, animation, input, text, camera and
 * darkness. Each test starts its own world with DemoWorld.Start, which has already stepped two
 * frames, while the loaded content behind it is shared. Tests that play write to Input.State, step
 * frames of 1/60 s and read the components back. A key stays down until the test releases it.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Input;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;
using Korvessa.Game.Demo;

namespace Korvessa.Desktop.Tests;

/// <summary>The demo scene played headless: the same content and components the window runs.</summary>
public sealed class DemoSceneTests
{
    [Fact]
    public void The_demo_files_load_without_problems_and_every_wall_of_the_map_becomes_a_collider()
    {
        // Only problems in files with "demo" in their name count, so trouble elsewhere in the
        // content does not fail this test.
        var problems = DemoWorld.Content.Problems.Where(p => p.File.Contains("demo", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        var world = DemoWorld.Start();
        var map = DemoWorld.Content.Maps["Demo"];
        var walls = map.ObjectLayers.SelectMany(l => l.Objects).Count(o => o.Type == "Mapa");
        // Trees and the house are solid too, but they are placements of their own, not the map's walls.
        var colliders = world.Get("Map").Transform.Children.Count(c => c.GameObject.CompareTag("Mapa") && c.GameObject.GetComponent<BoxCollider2D>() is not null);
        // Without this floor the equality below would also pass on a map with no walls at all.
        Assert.True(walls > 10, "the demo map should have its walls");
        Assert.Equal(walls, colliders);
    }

    /// <summary>
    /// The stops are worked out from the circle: 19 - 0.3 = 18.7 going right, -7 - 0.3 - 0.2 = -7.5
    /// going up, and -22 + 0.3 - 0.2 = -21.9 going down, where the offset above the feet works the
    /// other way.
    /// </summary>
    [Theory]
    // Where the feet's circle (radius 0.3, 0.2 above the feet) meets the obstacle.
    [InlineData(Key.Right, Key.Left, 18.7f)]  // the pillar on the path starts at x = 19
    [InlineData(Key.Up, Key.Down, -7.5f)]     // the pond's south shore is at y = -7
    [InlineData(Key.Down, Key.Up, -21.9f)]    // the field's south wall starts at y = -22
    public void Walking_into_a_wall_or_the_water_stops_the_character_at_its_edge(Key key, Key back, float stop)
    {
        var world = DemoWorld.Start();
        var hero = world.Get("Hero");
        var walker = hero.GetComponent<DemoWalker>()!;

        world.Input.State.Set(key, true);
        // Three seconds, so the character has arrived and is still pushing when it is measured.
        world.Step(180, DemoWorld.Frame);

        var p = hero.Transform.Position;
        var reached = key is Key.Right or Key.Left ? p.X : p.Y;
        // The contact solver lets the circle sink a few hundredths into what it touches.
        var past = key is Key.Left or Key.Down ? stop - reached : reached - stop;
        // The depth is measured along the direction walked: going down, a stop of -21.9 and a
        // reached -21.95 give 0.05, which passes. Stopping up to 0.02 short is accepted too.
        Assert.True(past >= -0.02f && past <= 0.08f, $"stopped at {p}");
        Assert.True(walker.Blocked);

        world.Input.State.Set(key, false);
        // Blocked has to clear once the character walks away, so it cannot be a flag that stays
        // set after the first contact.
        world.Input.State.Set(back, true);
        world.Step(10, DemoWorld.Frame);
        Assert.False(walker.Blocked);
    }

    [Fact]
    public void Body_and_hair_walk_together_facing_the_way_the_character_goes_and_idle_when_it_stops()
    {
        var world = DemoWorld.Start();
        var hero = world.Get("Hero");
        var body = hero.GetComponent<SpriteRenderer>()!;
        var hair = world.Get("Hair").GetComponent<SpriteRenderer>()!;
        Assert.StartsWith("body/male/idle_down_", body.Sprite);
        Assert.StartsWith("hair/male/idle_down_", hair.Sprite);

        // Walking west plays the east-facing walk mirrored, its frames moving on, the hair in step with the body.
        world.Input.State.Set(Key.Left, true);
        var frames = new HashSet<string>();
        for (var i = 0; i < 30; i++)
        {
            world.Step(DemoWorld.Frame);
            Assert.StartsWith("body/male/walk_right_", body.Sprite);
            // The part from the last underscore on is the animation frame, which can be compared
            // although body and hair sprites have different folders.
            Assert.Equal(body.Sprite[body.Sprite.LastIndexOf('_')..], hair.Sprite[hair.Sprite.LastIndexOf('_')..]);
            Assert.True(body.Mirrored && hair.Mirrored);
            frames.Add(body.Sprite);
        }
        Assert.True(frames.Count >= 3, $"only {string.Join(", ", frames)}");

        world.Input.State.Set(Key.Left, false);
        world.Step(2, DemoWorld.Frame);
        // Idling keeps the last direction: still the right-facing sprite, still mirrored, so the
        // character goes on looking west.
        Assert.StartsWith("body/male/idle_right_", body.Sprite);
        Assert.StartsWith("hair/male/idle_right_", hair.Sprite);
        Assert.True(body.Mirrored);
    }

    [Fact]
    public void The_pad_stick_and_the_on_screen_joystick_walk_the_character_too()
    {
        var world = DemoWorld.Start();
        var hero = world.Get("Hero");
        var start = hero.Transform.Position2;

        world.Input.State.PadLeftStick = new Vector2(0f, -1f);
        world.Step(30, DemoWorld.Frame);
        // North is positive Y, so a stick at -1 walks south. Thirty frames are half a second, and
        // about 2 units in that time means a speed near 4 units per second.
        Assert.InRange(start.Y - hero.Transform.Position2.Y, 1.9f, 2.1f);
        // The stick has to be centred before the joystick's turn, or its southward push would
        // break the check that Y stays put.
        world.Input.State.PadLeftStick = Vector2.Zero;

        var afterPad = hero.Transform.Position2;
        // The offset is set directly on the component, in place of a finger dragging the joystick.
        world.Get("Joystick").GetComponent<VirtualJoystick>()!.SetOffset(new Vector2(-1f, 0f));
        world.Step(30, DemoWorld.Frame);
        Assert.InRange(afterPad.X - hero.Transform.Position2.X, 1.9f, 2.1f);
        Assert.Equal(afterPad.Y, hero.Transform.Position2.Y, 3);
    }

    [Fact]
    public void The_button_moves_the_text_through_its_lines_and_back_to_the_first()
    {
        var world = DemoWorld.Start();
        var greeting = world.Get("Greeting").GetComponent<Text>()!;
        var button = world.Get("ChangeButton");
        Assert.Equal("Ação, coração, pão", greeting.Value);

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            world.Click(button);
            seen.Add(greeting.Value);
        }
        // Each value is read after its click, so the list begins with the second line and ends
        // with the one shown at the start.
        Assert.Equal(["Olá, João! Não há maçã.", "Três irmãs à beira do caminho", "Ação, coração, pão"], seen);
    }

    [Fact]
    public void A_name_typed_into_the_field_with_accents_and_backspace_is_greeted_on_Enter_and_the_keys_do_not_walk()
    {
        var world = DemoWorld.Start();
        var hero = world.Get("Hero");
        var start = hero.Transform.Position2;
        // The click gives the field the focus, and what is typed next goes to it.
        world.Click(world.Get("NameField"));

        // The backspace removes the doubled "o", leaving "João".
        world.Input.State.TypedText.Append("Joãoo\b");
        world.Input.State.Set(Key.D, true);
        world.Step(20, DemoWorld.Frame);
        world.Input.State.Set(Key.D, false);
        Assert.Equal("João", world.Get("NameField").GetComponent<TextInput>()!.Value);
        // Compared exactly: with D held for 20 frames the character must not move at all while the
        // field has the focus.
        Assert.Equal(start, hero.Transform.Position2);

        world.Input.State.Set(Key.Enter, true);
        world.Step(DemoWorld.Frame);
        world.Input.State.Set(Key.Enter, false);
        world.Step(DemoWorld.Frame);
        Assert.Equal("Olá, João! Bem-vindo.", world.Get("Greeting").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_camera_follows_the_character_but_never_shows_past_the_edge_of_the_map()
    {
        var world = DemoWorld.Start();
        var hero = world.Get("Hero");
        var camera = world.Get("Camera");
        Assert.Equal(hero.Transform.Position.X, camera.Transform.Position.X, 3);

        // Walking west to the house: the view (20 units wide at 1280×720) stops at the map's west edge.
        world.Input.State.Set(Key.Left, true);
        world.Step(120, DemoWorld.Frame);
        // Shows that the character really went past the point where the camera has to stop;
        // otherwise the next check would prove little. Half of the 20-unit view is 10, so the
        // camera rests at x = 10.
        Assert.True(hero.Transform.Position.X < 10f);
        Assert.Equal(10f, camera.Transform.Position.X, 3);
        Assert.Equal(hero.Transform.Position.Y, camera.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The rows sit on both sides of each change, 18/19 and 5/6, and the dark span runs across
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(18, false)]
    [InlineData(19, true)]
    [InlineData(23, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_darkness_shows_from_dusk_to_dawn_by_the_device_clock(int hour, bool dark)
    {
        var world = DemoWorld.Start(hour);
        Assert.Equal(dark, world.Get("Night").GetComponent<ScreenOverlay>()!.Enabled);
    }
}
