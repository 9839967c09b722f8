using System.Numerics;

namespace Korvessa.Engine.Input;

/// <summary>
/// What the game reads of the devices: keys and pad buttons held, pressed or released this frame; the
/// axes "Horizontal" and "Vertical" (arrows or WASD, else the pad's left stick) as raw values −1..1; the
/// primary pointer (left mouse button or first touch); the virtual joystick's own axes. A pointer press
/// that lands on a widget of the user interface is not also a tap on the world.
/// </summary>
public sealed class InputSystem(World world)
{
    private readonly HashSet<Key> _previousKeys = [];
    private readonly HashSet<Key> _consumed = [];
    private readonly Dictionary<string, (float Value, float Raw)> _virtualAxes = new(StringComparer.Ordinal);
    private PadButtons _previousPad;
    private PadButtons _consumedPad;
    private bool _previousPointer;
    private bool _pointerConsumed;
    private string _typed = "";

    /// <summary>The devices as the host last wrote them.</summary>
    public InputState State { get; } = new();

    /// <summary>While true (an open panel takes the arrows for its buttons) the axes read 0.</summary>
    public bool AxesSuppressed { get; set; }

    public bool GetKey(Key key) => State.KeysDown.Contains(key) && !_consumed.Contains(key);

    public bool GetKeyDown(Key key) => State.KeysDown.Contains(key) && !_previousKeys.Contains(key) && !_consumed.Contains(key);

    public bool GetKeyUp(Key key) => !State.KeysDown.Contains(key) && _previousKeys.Contains(key);

    public bool GetPad(PadButtons button) => (State.PadButtons & button) != 0 && (_consumedPad & button) == 0;

    public bool GetPadDown(PadButtons button) =>
        (State.PadButtons & button) != 0 && (_previousPad & button) == 0 && (_consumedPad & button) == 0;

    /// <summary>Hides a key press from everything that reads it after this call, for the rest of the frame.</summary>
    public void Consume(Key key) => _consumed.Add(key);

    public void Consume(PadButtons button) => _consumedPad |= button;

    /// <summary>Characters typed this frame.</summary>
    public string TypedText => _typed;

    /// <summary>An engine axis, "Horizontal" or "Vertical", as a raw value −1..1.</summary>
    public float GetAxisRaw(string axis)
    {
        if (AxesSuppressed)
            return 0f;
        switch (axis)
        {
            case "Horizontal":
            {
                var k = (Held(Key.Right) || Held(Key.D) ? 1f : 0f) - (Held(Key.Left) || Held(Key.A) ? 1f : 0f);
                return k != 0f ? k : Math.Clamp(State.PadLeftStick.X, -1f, 1f);
            }
            case "Vertical":
            {
                var k = (Held(Key.Up) || Held(Key.W) ? 1f : 0f) - (Held(Key.Down) || Held(Key.S) ? 1f : 0f);
                return k != 0f ? k : Math.Clamp(State.PadLeftStick.Y, -1f, 1f);
            }
            default:
                return 0f;
        }
    }

    // ---- pointer ----

    /// <summary>Screen position of the primary pointer, pixels from the top-left.</summary>
    public Vector2 PointerPosition => State.Touches.Count > 0 ? State.Touches[0] : State.MousePosition;

    public bool PointerHeld => State.MouseLeft || State.Touches.Count > 0;

    /// <summary>The primary pointer went down this frame (on the world or on a widget).</summary>
    public bool PointerPressedRaw => PointerHeld && !_previousPointer;

    public bool PointerReleasedRaw => !PointerHeld && _previousPointer;

    /// <summary>The primary pointer went down this frame and no widget took the press: a tap on the world.</summary>
    public bool PointerDown => PointerPressedRaw && !_pointerConsumed;

    /// <summary>Marks this frame's press as taken by the user interface.</summary>
    public void ConsumePointer() => _pointerConsumed = true;

    // ---- virtual joystick ----

    /// <summary>Set by an on-screen joystick: its value and raw value on one axis.</summary>
    public void SetVirtualAxis(string axis, float value, float raw) => _virtualAxes[axis] = (value, raw);

    public float GetVirtualAxis(string axis) => _virtualAxes.TryGetValue(axis, out var v) ? v.Value : 0f;

    public float GetVirtualAxisRaw(string axis) => _virtualAxes.TryGetValue(axis, out var v) ? v.Raw : 0f;

    /// <summary>The primary pointer in world units, through the main camera.</summary>
    public Vector2 PointerWorldPosition => world.Rendering.ScreenToWorld(PointerPosition, world.Screen);

    internal void BeginFrame()
    {
        _consumed.Clear();
        _consumedPad = PadButtons.None;
        _pointerConsumed = false;
        _typed = State.TypedText.Length > 0 ? State.TypedText.ToString() : "";
        State.TypedText.Clear();
    }

    internal void EndFrame()
    {
        _previousKeys.Clear();
        _previousKeys.UnionWith(State.KeysDown);
        _previousPad = State.PadButtons;
        _previousPointer = PointerHeld;
        State.MouseWheel = 0f;
    }

    private bool Held(Key key) => State.KeysDown.Contains(key);
}
