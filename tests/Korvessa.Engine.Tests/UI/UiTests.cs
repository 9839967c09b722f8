/*
 * Builds small screens in code and drives them with simulated mouse, keyboard, pad and typed text.
 * Screen makes the world and a canvas with a Holder, Widget and AddButton place things on it, and
 * Click and Press play a full press and release over two steps. Buttons, sliders and toggles name
 * an operation such as "Holder.Ping"; tests read Holder.Calls and LastArgument to see whether it
 * ran. Positions given to widgets have y pointing up from the anchor, while mouse positions are
 * pixels from the top left. Tests that only measure rectangles call Layout themselves instead of
 * stepping.
 */
using System.Numerics;
using Korvessa.Engine.Input;
using Korvessa.Engine.UI;

namespace Korvessa.Engine.Tests.UI;

public sealed class UiTests
{
    /// <summary>A screen canvas with a holder at its root, so buttons find their operations.</summary>
    private static (World World, GameObject Canvas, Holder Holder) Screen(int width = 1280, int height = 720)
    {
        var world = new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return (world, canvas, canvas.AddComponent<Holder>());
    }

    /// <summary>
    /// Both anchors are the same point, so the widget keeps the given size and does not stretch
    /// with its parent. The position is the offset of its centre from that point.
    /// </summary>
    private static GameObject Widget(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent: parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Size = size;
        obj.Transform.LocalPosition = new Vector3(position, 0);
        return obj;
    }

    private static Button AddButton(World world, GameObject parent, string name, Vector2 position, string operation = "Holder.Ping")
    {
        var obj = Widget(world, parent, name, new Vector2(0.5f, 0.5f), position, new Vector2(200, 60));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.Operation = operation;
        return button;
    }

    /// <summary>
    /// Press and release need a step each, because a click is completed by the release. The button
    /// ends up released, so clicks can follow one another.
    /// </summary>
    private static void Click(World world, Vector2 screen)
    {
        world.Input.State.MousePosition = screen;
        world.Input.State.MouseLeft = true;
        world.Step(Worlds.Frame);
        world.Input.State.MouseLeft = false;
        world.Step(Worlds.Frame);
    }

    /// <summary>
    /// Leaves the key up again, so a second call with the same key counts as a new press.
    /// </summary>
    private static void Press(World world, Key key)
    {
        world.Input.State.Set(key, true);
        world.Step(Worlds.Frame);
        world.Input.State.Set(key, false);
        world.Step(Worlds.Frame);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    public void The_screen_canvas_scales_its_1280_by_720_layout_to_the_window(int width, int height, float scale)
    {
        var (world, canvas, _) = Screen(width, height);
        // The offset is half the size, so the widget touches the top right corner. At 1920 by 1080
        // the scale is 1.5: its width is 300, its left edge 1620 and its top 0.
        var corner = Widget(world, canvas, "Gold", new Vector2(1, 1), new Vector2(-100, -30), new Vector2(200, 60));
        world.Ui.Layout();

        var rect = world.Ui.ScreenRectOf(corner)!.Value;

        Assert.Equal(width - 200 * scale, rect.X, 2);
        Assert.Equal(0f, rect.Y, 2);
        Assert.Equal(200 * scale, rect.Width, 2);
        Assert.Equal(scale, rect.PixelScale, 3);
    }

    [Fact]
    public void Stretched_anchors_fill_the_parent_and_pivots_place_the_rectangle()
    {
        var (world, canvas, _) = Screen();
        var panel = Widget(world, canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var fill = world.CreateObject("Fill", parent: panel);
        var rt = fill.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        // The anchors span the left half of the panel's width and its full height, and a zero size
        // adds nothing to that span. The 400 by 200 panel therefore gives a 200 by 200 rectangle.
        rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Size = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        world.Ui.Layout();

        // Centred in 1280 by 720: (1280 - 400) / 2 = 440 and (720 - 200) / 2 = 260.
        Assert.Equal(new UiRect(440, 260, 400, 200), panel.GetComponent<RectTransform>()!.CanvasRect);
        Assert.Equal(new UiRect(440, 260, 200, 200), rt.CanvasRect);
    }

    [Fact]
    public void A_click_on_a_button_calls_its_operation_and_is_not_a_tap_on_the_world()
    {
        var (world, canvas, holder) = Screen();
        AddButton(world, canvas, "Ok", Vector2.Zero);
        var worldTaps = 0;
        // Counts the presses that reach the game world; one that lands on a button must not be
        // among them.
        world.CreateObject("Target").AddComponent<Probe>().OnUpdate = _ => { if (world.Input.PointerDown) worldTaps++; };

        Click(world, new Vector2(640, 360));
        Assert.Equal((1, 0), (holder.Calls, worldTaps));

        // The button covers x 540 to 740 and y 330 to 390, so this click misses it. Both counts
        // are running totals: the call count stays at 1 and the world gets its first tap.
        Click(world, new Vector2(50, 50));
        Assert.Equal((1, 1), (holder.Calls, worldTaps));
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_does_not_click_and_hidden_buttons_do_nothing()
    {
        var (world, canvas, holder) = Screen();
        var button = AddButton(world, canvas, "Ok", Vector2.Zero);

        world.Input.State.MousePosition = new Vector2(640, 360);
        world.Input.State.MouseLeft = true;
        world.Step(Worlds.Frame);
        // The pointer moves away while still held, so press and release happen over different
        // places and no click may follow.
        world.Input.State.MousePosition = new Vector2(10, 10);
        world.Step(Worlds.Frame);
        world.Input.State.MouseLeft = false;
        world.Step(Worlds.Frame);
        Assert.Equal(0, holder.Calls);

        button.GameObject.SetActive(false);
        Click(world, new Vector2(640, 360));
        Assert.Equal(0, holder.Calls);
    }

    [Fact]
    public void In_a_menu_the_keyboard_and_pad_move_the_focus_and_press_buttons()
    {
        var (world, canvas, holder) = Screen();
        var top = AddButton(world, canvas, "Create", new Vector2(0, 100), "Holder.Ping");
        var bottom = AddButton(world, canvas, "Continue", new Vector2(0, 0), "Holder.Say");
        bottom.Argument = "continue";

        // Nothing has focus yet, so the first press only gives it to the top button; the second
        // one moves it down.
        Press(world, Key.Down);
        Assert.Same(top, world.Ui.Focused);
        Press(world, Key.Down);
        Assert.Same(bottom, world.Ui.Focused);
        Press(world, Key.Enter);
        Assert.Equal("continue", holder.LastArgument);

        // The pad moves the focus back up to "Create", whose operation is Ping. Calls is 1
        // afterwards because the earlier Say set only LastArgument.
        world.Input.State.PadButtons = PadButtons.DPadUp;
        world.Step(Worlds.Frame);
        world.Input.State.PadButtons = PadButtons.None;
        world.Step(Worlds.Frame);
        world.Input.State.PadButtons = PadButtons.A;
        world.Step(Worlds.Frame);
        Assert.Equal(1, holder.Calls);
    }

    [Fact]
    public void An_open_panel_takes_the_arrows_from_the_character_and_escape_closes_it()
    {
        var (world, canvas, holder) = Screen();
        world.CreateObject("Jogador", "Player");
        var panel = Widget(world, canvas, "Dialogue", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
        var scope = panel.AddComponent<NavigationScope>();
        // Cancelling runs on the canvas, where the Holder is. The button inside the panel uses
        // Say, so a rise in Calls can come only from Escape.
        scope.CancelTarget = canvas;
        scope.CancelOperation = "Holder.Ping";
        AddButton(world, panel, "Accept", Vector2.Zero, "Holder.Say").Argument = "yes";
        var axis = 0f;
        // The axis is read during the update, as game code moving a character would read it.
        world.CreateObject("Walker").AddComponent<Probe>().OnUpdate = _ => axis = world.Input.GetAxisRaw("Horizontal");

        world.Input.State.Set(Key.Right, true);
        world.Step(Worlds.Frame);
        Assert.Equal(0f, axis);

        // The key is still held from before; hiding the panel alone gives the axis back.
        panel.SetActive(false);
        world.Step(Worlds.Frame);
        Assert.Equal(1f, axis);
        world.Input.State.Set(Key.Right, false);

        panel.SetActive(true);
        Press(world, Key.Escape);
        Assert.Equal(1, holder.Calls);
    }

    [Fact]
    public void Shortcut_keys_click_shown_buttons()
    {
        var (world, canvas, holder) = Screen();
        world.CreateObject("Jogador", "Player");
        // Shortcuts work without pointer or focus, but hiding the button must also switch off its
        // key.
        var bag = AddButton(world, canvas, "BagButton", new Vector2(500, -300));
        bag.Shortcut = Key.I;

        Press(world, Key.I);
        Assert.Equal(1, holder.Calls);

        bag.GameObject.SetActive(false);
        Press(world, Key.I);
        Assert.Equal(1, holder.Calls);
    }

    [Fact]
    public void A_text_field_takes_typed_characters_backspace_and_masks_a_password()
    {
        var (world, canvas, _) = Screen();
        var field = Widget(world, canvas, "Password", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 40));
        var input = field.AddComponent<TextInput>();
        input.Password = true;
        var shown = field.AddComponent<Text>();
        input.TextDisplay = shown;

        // Typing goes to the field only once a click has started editing.
        Click(world, new Vector2(640, 360));
        Assert.True(input.IsEditing);
        world.Input.State.TypedText.Append("João");
        world.Step(Worlds.Frame);
        // Backspace removes the "o" of "João" and the rest is added, giving "João ç", six
        // characters. The first text does not appear twice, so the step must have used up
        // TypedText.
        world.Input.State.TypedText.Append("\bo ç");
        world.Step(Worlds.Frame);

        Assert.Equal("João ç", input.Value);
        Assert.Equal(new string('•', 6), input.Shown);
        world.Ui.Layout();
        // Only the start is compared, which leaves room for something after the mask while the
        // field is being edited.
        Assert.StartsWith("••••••", shown.Value);

        Press(world, Key.Enter);
        Assert.False(input.IsEditing);
    }

    [Fact]
    public void Sliders_follow_the_pointer_and_the_arrows_and_toggles_flip()
    {
        var (world, canvas, holder) = Screen();
        var sliderObj = Widget(world, canvas, "Volume", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
        var slider = sliderObj.AddComponent<Slider>();
        slider.Value = 0.5f;
        slider.Operation = "Holder.Say";
        var toggleObj = Widget(world, canvas, "Fullscreen", new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(40, 40));
        var toggle = toggleObj.AddComponent<Toggle>();
        toggle.Operation = "Holder.Say";

        // The slider runs from x = 440 to 840, so 540 is 100 / 400 = 0.25 of the way. The
        // operation receives the new value as text.
        Click(world, new Vector2(540, 360));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal("0.25", holder.LastArgument);

        world.Ui.Focus(slider);
        // One press of the arrow adds 0.1 to the 0.25 set by the click.
        Press(world, Key.Right);
        Assert.Equal(0.35f, slider.Value, 3);

        // The toggle sits 100 below the centre in layout terms, which is y = 360 + 100 on the
        // screen.
        Click(world, new Vector2(640, 460));
        Assert.True(toggle.IsOn);
        Assert.Equal("True", holder.LastArgument);
    }

    [Fact]
    public void The_virtual_joystick_sets_its_own_axes_while_dragged()
    {
        var (world, canvas, _) = Screen();
        var stick = Widget(world, canvas, "Joystick", new Vector2(0, 0), new Vector2(120, 120), new Vector2(160, 160));
        stick.AddComponent<VirtualJoystick>();

        // The stick is anchored at the bottom left, so its centre is at (120, 600) on the screen.
        // Its radius is 80, so 80 pixels to the right is full deflection.
        world.Input.State.MousePosition = new Vector2(120 + 80, 720 - 120);
        world.Input.State.MouseLeft = true;
        world.Step(Worlds.Frame);
        Assert.Equal(1f, world.Input.GetVirtualAxisRaw("Horizontal"), 3);
        Assert.Equal(0f, world.Input.GetVirtualAxisRaw("Vertical"), 3);
        // The joystick feeds only the virtual axes; code that reads GetAxisRaw does not see it.
        Assert.Equal(0f, world.Input.GetAxisRaw("Horizontal"));

        // 40 pixels above the centre is half the radius, giving 0.5 with up as positive.
        world.Input.State.MousePosition = new Vector2(120, 720 - 120 - 40);
        world.Step(Worlds.Frame);
        Assert.Equal(0.5f, world.Input.GetVirtualAxis("Vertical"), 3);

        world.Input.State.MouseLeft = false;
        world.Step(Worlds.Frame);
        Assert.Equal(0f, world.Input.GetVirtualAxisRaw("Vertical"));
    }

    [Fact]
    public void A_text_fades_its_opacity_over_real_time_even_while_paused()
    {
        var (world, canvas, _) = Screen();
        var text = world.CreateObject("Feedback", parent: canvas).AddComponent<Text>();
        text.Value = "User or Password invalid";
        // Game time stands still from here on, so the fade can only be moving on real time.
        world.Time.TimeScale = 0f;

        text.FadeTo(0f, 2f);
        world.RunFor(1f);
        Assert.Equal(0.5f, text.Opacity, 1);
        // 2.1 s in all is past the 2 s fade, and the opacity must stop at exactly 0 and not go
        // below.
        world.RunFor(1.1f);
        Assert.Equal(0f, text.Opacity);

        text.SetOpacity(1f);
        Assert.False(text.Fading);
    }
}
