using System.Numerics;
using Korvessa.Engine;
using SlotRules = Korvessa.Game.Slots;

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

    private const int BagSlots = 24;

    /// <summary>Moves the slot's item into the first free bag slot; with a full bag it stays equipped.</summary>
    public void Remove()
    {
        A = 0;
        Item = SlotRules.Thing(GameObject);
        if (Item is null)
            return;
        while (A < BagSlots && !SlotRules.IsEmpty(SlotRules.Slot(Bag, A)))
            A++;
        var free = SlotRules.Slot(Bag, A);
        if (A >= BagSlots || free is null)
            return;
        Item.Transform.SetParent(free.Transform, worldPositionStays: false);
        Item.Transform.LocalPosition = Vector3.Zero;
    }
}
