/*
 * Gathers input in two ways and merges both into the engine's InputState. Window events fill
 * _tapped and _typed whenever they arrive, while Read polls keyboard, mouse, touch and pad for
 * their state at that moment. Read then empties both buffers, so each event is delivered once.
 * Held keys, touches and pad state are rewritten on each call, whereas wheel movement and typed
 * text are added to what the state already holds.
 */
using System.Text;
using Korvessa.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Korvessa.Desktop.Input;

/// <summary>
/// Turns the keyboard, mouse, touch screen, game pad and the window's typed text into the engine's
/// input state, once per frame. Keys pressed and released between two frames still count as held for one
/// frame, so short taps are not lost.
/// </summary>
internal sealed class DeviceInput
{
    /// <summary>
    /// The wheel value moves by 120 for one notch, so dividing by this gives notches.
    /// </summary>
    private const float WheelNotch = 120f;
    private const float TriggerThreshold = 0.5f;

    private readonly StringBuilder _typed = new();
    private readonly HashSet<Keys> _tapped = [];
    /// <summary>
    /// Kept between frames so that reading the keyboard allocates only when more keys are down than
    /// it can hold.
    /// </summary>
    private Keys[] _pressed = new Keys[16];
    private int _previousWheel;
    /// <summary>
    /// False until the first mouse reading, when there is no earlier wheel value to subtract.
    /// </summary>
    private bool _wheelKnown;

    public DeviceInput(GameWindow window)
    {
        window.TextInput += OnTextInput;
        window.KeyDown += (_, e) => _tapped.Add(e.Key);
    }

    /// <summary>Writes the devices' current state into <paramref name="state"/>.</summary>
    public void Read(InputState state)
    {
        ReadKeyboard(state);
        ReadMouse(state);
        ReadTouch(state);
        ReadPad(state);
        if (_typed.Length > 0)
        {
            state.TypedText.Append(_typed);
            _typed.Clear();
        }
    }

    private void ReadKeyboard(InputState state)
    {
        var keyboard = Keyboard.GetState();
        var count = keyboard.GetPressedKeyCount();
        // The array must have room for every pressed key before GetPressedKeys fills it. With 17
        // keys down, the 16 slots become 32.
        if (count > _pressed.Length)
            _pressed = new Keys[Math.Max(count, _pressed.Length * 2)];
        keyboard.GetPressedKeys(_pressed);
        state.KeysDown.Clear();
        // Only the first count entries belong to this frame; the array is usually longer.
        for (var i = 0; i < count; i++)
        {
            if (KeyMapping.TryMap(_pressed[i], out var key))
                state.KeysDown.Add(key);
        }
        // A key that went down and up since the last read is missing from the polled keys but is
        // still here. A key still held may be in both.
        foreach (var tapped in _tapped)
        {
            if (KeyMapping.TryMap(tapped, out var key))
                state.KeysDown.Add(key);
        }
        // Without this, a single tap would count as held on every later frame.
        _tapped.Clear();
    }

    private void ReadMouse(InputState state)
    {
        var mouse = Mouse.GetState();
        state.MousePosition = new System.Numerics.Vector2(mouse.X, mouse.Y);
        state.MouseLeft = mouse.LeftButton == ButtonState.Pressed;
        state.MouseRight = mouse.RightButton == ButtonState.Pressed;
        // ScrollWheelValue is a running total, so only the change since the last read counts:
        // going from 240 to 360 adds 1. The first read just records the starting total, which
        // keeps scrolling from before it out of the game.
        if (_wheelKnown)
            state.MouseWheel += (mouse.ScrollWheelValue - _previousWheel) / WheelNotch;
        _previousWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
    }

    private static void ReadTouch(InputState state)
    {
        state.Touches.Clear();
        foreach (var touch in TouchPanel.GetState())
        {
            // A finger just lifted is still reported once as Released, and is left out so that the
            // list holds only touching fingers.
            if (touch.State is TouchLocationState.Pressed or TouchLocationState.Moved)
                state.Touches.Add(new System.Numerics.Vector2(touch.Position.X, touch.Position.Y));
        }
    }

    private static void ReadPad(InputState state)
    {
        var pad = GamePad.GetState(PlayerIndex.One);
        state.PadConnected = pad.IsConnected;
        // When the pad is unplugged its last values must be cleared, or a stick or button held at
        // that moment would stay held.
        if (!pad.IsConnected)
        {
            state.PadLeftStick = System.Numerics.Vector2.Zero;
            state.PadRightStick = System.Numerics.Vector2.Zero;
            state.PadButtons = PadButtons.None;
            return;
        }
        // MonoGame already reports the sticks with y up.
        state.PadLeftStick = new System.Numerics.Vector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y);
        state.PadRightStick = new System.Numerics.Vector2(pad.ThumbSticks.Right.X, pad.ThumbSticks.Right.Y);
        var b = PadButtons.None;
        var buttons = pad.Buttons;
        if (buttons.A == ButtonState.Pressed) b |= PadButtons.A;
        if (buttons.B == ButtonState.Pressed) b |= PadButtons.B;
        if (buttons.X == ButtonState.Pressed) b |= PadButtons.X;
        if (buttons.Y == ButtonState.Pressed) b |= PadButtons.Y;
        if (buttons.LeftShoulder == ButtonState.Pressed) b |= PadButtons.LeftShoulder;
        if (buttons.RightShoulder == ButtonState.Pressed) b |= PadButtons.RightShoulder;
        if (buttons.Start == ButtonState.Pressed) b |= PadButtons.Start;
        if (buttons.Back == ButtonState.Pressed) b |= PadButtons.Back;
        if (buttons.LeftStick == ButtonState.Pressed) b |= PadButtons.LeftStick;
        if (buttons.RightStick == ButtonState.Pressed) b |= PadButtons.RightStick;
        var dpad = pad.DPad;
        if (dpad.Up == ButtonState.Pressed) b |= PadButtons.DPadUp;
        if (dpad.Down == ButtonState.Pressed) b |= PadButtons.DPadDown;
        if (dpad.Left == ButtonState.Pressed) b |= PadButtons.DPadLeft;
        if (dpad.Right == ButtonState.Pressed) b |= PadButtons.DPadRight;
        // Triggers are analogue, from 0 to 1, and become plain buttons here: 0.5 exactly is not
        // pressed, anything above is.
        if (pad.Triggers.Left > TriggerThreshold) b |= PadButtons.LeftTrigger;
        if (pad.Triggers.Right > TriggerThreshold) b |= PadButtons.RightTrigger;
        state.PadButtons = b;
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Backspace goes into the text as a '\b' character, in order with the letters, so "ab",
        // Backspace, "c" arrives as a, b, \b, c. It is tested first because '\b' is itself a
        // control character, and the next branch drops those, Enter and Tab included.
        if (e.Key == Keys.Back || e.Character == '\b')
            _typed.Append('\b');
        else if (!char.IsControl(e.Character))
            _typed.Append(e.Character);
    }
}
