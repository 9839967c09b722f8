using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>On each equipment slot: moves the slot's item back into the bag.</summary>
public sealed class EquipedItem : Component
{
    /// <summary>The item being moved to the bag.</summary>
    public GameObject? Item;

    /// <summary>The bag panel; its children 0..23 are the bag slots.</summary>
    public GameObject? Bag;

    /// <summary>Scan position over the bag slots.</summary>
    public int A;

    public void Remove() { } // behaviour: Part 6.2
}
