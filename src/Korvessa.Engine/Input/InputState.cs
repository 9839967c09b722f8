using System.Numerics;
using System.Text;

namespace Korvessa.Engine.Input;

/// <summary>
/// The raw state of the devices for the frame about to run, written by the host (the desktop window or a
/// test) before each step. Screen positions are pixels from the top-left, y down.
/// </summary>
public sealed class InputState
{
    public HashSet<Key> KeysDown { get; } = [];

    public Vector2 MousePosition { get; set; }

    public bool MouseLeft { get; set; }

    public bool MouseRight { get; set; }

    /// <summary>Mouse wheel movement this frame, in notches (positive away from the user).</summary>
    public float MouseWheel { get; set; }

    /// <summary>Positions of the fingers touching the screen; the first one is the primary pointer.</summary>
    public List<Vector2> Touches { get; } = [];

    public bool PadConnected { get; set; }

    /// <summary>Left stick, −1..1 on each axis, y up.</summary>
    public Vector2 PadLeftStick { get; set; }

    public Vector2 PadRightStick { get; set; }

    public PadButtons PadButtons { get; set; }

    /// <summary>Characters typed this frame (text input, accents included), in order.</summary>
    public StringBuilder TypedText { get; } = new();

    public bool Key(Key key) => KeysDown.Contains(key);

    /// <summary>Convenience for tests: press or release a key.</summary>
    public void Set(Key key, bool down)
    {
        if (down)
            KeysDown.Add(key);
        else
            KeysDown.Remove(key);
    }
}
