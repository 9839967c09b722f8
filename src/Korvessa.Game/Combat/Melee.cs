using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A strike object: homes in on its victim and deals its damage once on arrival.</summary>
/// <remarks>The declared Distance field, which nothing reads, is left out.</remarks>
public sealed class Melee : Component
{
    /// <summary>The victim.</summary>
    public GameObject? Enemy;

    /// <summary>Raw damage of the blow, before the victim's defence.</summary>
    public int Damage;

    /// <summary>Travel speed in world units per second.</summary>
    public float speed;

    /// <summary>The attacker, credited in the victim's experience ledger.</summary>
    public GameObject? Player;

    /// <summary>The blow stuns the victim.</summary>
    public bool Stun;

    /// <summary>The blow comes from a silver weapon.</summary>
    public bool Silver;
}
