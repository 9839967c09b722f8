using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The pressure plate of an arrow trap: the first touch switches the trap on.</summary>
public sealed class BotãoFlechas : Component
{
    /// <summary>Seconds the plate has been inert.</summary>
    public float timer;

    /// <summary>The plate is inert.</summary>
    public bool Active;

    /// <summary>The trap object the plate switches on.</summary>
    public GameObject? Places;
}
