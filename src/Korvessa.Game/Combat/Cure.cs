using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The player's healing: heal oneself, or a selected ally in room play.</summary>
public sealed class Cure : Component
{
    /// <summary>Template of the healing effect.</summary>
    public GameObject? Heal;

    /// <summary>Mana cost of one heal.</summary>
    public int CostOfMana;

    /// <summary>The amount of the latest heal.</summary>
    public int HealthToCure;

    public void heal() { } // behaviour: Part 3.6

    public void healSet() { } // behaviour: Part 3.6

    public void Healar() { } // behaviour: Part 3.6
}
