using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Language buttons placed in game scenes.</summary>
public sealed class Idioma : Component
{
    public void Brasil() { } // behaviour: Part 1.2

    public void Ingles() { } // behaviour: Part 1.2
}
