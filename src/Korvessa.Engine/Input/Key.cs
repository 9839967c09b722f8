/*
 * Names the keys and pad buttons that InputState holds and InputSystem tests. A key is one value,
 * stored in sets of held keys, while pad buttons are single bits, so one PadButtons value holds
 * several at once and is tested with a mask.
 */
namespace Korvessa.Engine.Input;

/// <summary>Keyboard keys the game reads. Values match the usual virtual-key codes so hosts can map directly.</summary>
public enum Key
{
    None = 0,
    Back = 8,
    Tab = 9,
    Enter = 13,
    Escape = 27,
    Space = 32,
    PageUp = 33,
    PageDown = 34,
    End = 35,
    Home = 36,
    Left = 37,
    Up = 38,
    Right = 39,
    Down = 40,
    Delete = 46,
    /// <summary>
    /// Members without a value count up from the one before, so D9 is 57.
    /// </summary>
    D0 = 48, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A = 65, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1 = 112, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift = 160,
    RightShift = 161,
    LeftControl = 162,
    RightControl = 163,
    LeftAlt = 164,
    RightAlt = 165,
}

/// <summary>Game pad buttons, as flags.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    Start = 1 << 6,
    Back = 1 << 7,
    DPadUp = 1 << 8,
    DPadDown = 1 << 9,
    DPadLeft = 1 << 10,
    DPadRight = 1 << 11,
    LeftStick = 1 << 12,
    RightStick = 1 << 13,
    LeftTrigger = 1 << 14,
    RightTrigger = 1 << 15,
}
