using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The trap arrow: flies straight along its right-hand axis and hurts a player it bumps into.</summary>
public sealed class Frente : Component
{
    /// <summary>Authored; nothing reads it.</summary>
    public GameObject? Som;
}
