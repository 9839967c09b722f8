/*
 * Feeds raw device state into world.Input.State and checks what the input and camera queries
 * return after a step. The state stays as set until the test changes it, while a "down" query is
 * true only in the frame where the press begins. Probe objects record such queries during the
 * update, because they hold for one frame only. The camera tests check the arithmetic between
 * screen pixels and world units.
 */
using System.Numerics;
using Korvessa.Engine.Input;
using Korvessa.Engine.Rendering;

namespace Korvessa.Engine.Tests.UI;

public sealed class InputTests
{
    /// <summary>
    /// Opposite keys cancel to 0, and W with D gives (1, 1), not shortened to length 1. The stick
    /// counts only where the keys are silent: Left with the stick at 0.7 gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { Key.A }, 0f, 0f, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0f, 0f, 1f, 1f)]
    [InlineData(new[] { Key.Up, Key.Down }, 0f, 0f, 0f, 0f)]
    [InlineData(new Key[0], 0.7f, -0.3f, 0.7f, -0.3f)]
    [InlineData(new[] { Key.Left }, 0.7f, 0f, -1f, 0f)]
    public void The_axes_read_arrows_and_wasd_else_the_left_stick(Key[] keys, float stickX, float stickY, float h, float v)
    {
        var world = Worlds.Empty();
        foreach (var k in keys)
            world.Input.State.Set(k, true);
        world.Input.State.PadLeftStick = new Vector2(stickX, stickY);
        world.Step(Worlds.Frame);

        Assert.Equal(h, world.Input.GetAxisRaw("Horizontal"), 3);
        Assert.Equal(v, world.Input.GetAxisRaw("Vertical"), 3);
    }

    [Fact]
    public void Key_and_button_presses_are_seen_in_the_frame_they_happen_only()
    {
        var world = Worlds.Empty();
        var seen = new List<(bool Down, bool Held, bool Pad)>();
        world.CreateObject("Reader").AddComponent<Probe>().OnUpdate = _ =>
            seen.Add((world.Input.GetKeyDown(Key.Escape), world.Input.GetKey(Key.Escape), world.Input.GetPadDown(PadButtons.Start)));

        world.Input.State.Set(Key.Escape, true);
        world.Input.State.PadButtons = PadButtons.Start;
        // Both are held for two frames, and Start for the third as well, yet each "down" is seen
        // only in the first.
        world.Step(2, Worlds.Frame);
        world.Input.State.Set(Key.Escape, false);
        world.Step(Worlds.Frame);

        Assert.Equal([(true, true, true), (false, true, false), (false, false, false)], seen);
    }

    [Fact]
    public void The_primary_pointer_is_the_first_touch_or_the_left_button_and_maps_to_the_world_through_the_main_camera()
    {
        var world = Worlds.Empty();
        var cameraObj = world.CreateObject("Camera");
        cameraObj.Transform.Position = new Vector3(10, -5, 0);
        cameraObj.AddComponent<Camera>().OrthographicSize = 5.625f;
        var downs = 0;
        world.CreateObject("Reader").AddComponent<Probe>().OnUpdate = _ => { if (world.Input.PointerDown) downs++; };

        // The touch lies 64 pixels right of the centre and 128 above it, as screen y grows
        // downwards. That is 1 unit right and 2 up from the camera at (10, -5).
        world.Input.State.Touches.Add(new Vector2(640 + 64, 360 - 128));
        world.Step(Worlds.Frame);

        Assert.Equal(1, downs);
        var p = world.Input.PointerWorldPosition;
        // 720 pixels over 11.25 units: 64 pixels per unit.
        Assert.Equal(11f, p.X, 3);
        Assert.Equal(-3f, p.Y, 3);
        // The touch is still in the list, so it is now held and must not count as a new press.
        world.Step(Worlds.Frame);
        Assert.Equal(1, downs);
    }

    [Fact]
    public void The_camera_keeps_pixel_art_at_whole_zoom_steps()
    {
        var world = Worlds.Empty();
        var camera = world.CreateObject("Camera").AddComponent<Camera>();
        // Size 6 is half the height, so 12 units fill the screen: 720 / 12 = 60, 1080 / 12 = 90
        // and 480 / 12 = 40 pixels per unit. The expected values are the nearest multiples of 32:
        // 64, 96 and 32.
        camera.OrthographicSize = 6f;

        Assert.Equal(64f, camera.ViewFor(new ScreenInfo(1280, 720)).PixelsPerUnit);
        Assert.Equal(96f, camera.ViewFor(new ScreenInfo(1920, 1080)).PixelsPerUnit);
        Assert.Equal(32f, camera.ViewFor(new ScreenInfo(800, 480)).PixelsPerUnit);
        camera.PixelPerfect = false;
        Assert.Equal(60f, camera.ViewFor(new ScreenInfo(1280, 720)).PixelsPerUnit);
    }
}
