/*
 * Checks how worn items are turned into the player's totals. Each frame Itens compares the slots
 * with what it has counted and adjusts Damage, Defense and Magic, which start at 1; PlayerStats
 * receives the result as its factors one frame later. Tests therefore change a slot, run one frame
 * before reading Totals and two before reading Factors. Side effects such as Silver, Garlic and
 * the poison cure are tied to an item entering, and several tests show that they do not follow the
 * same rules as the totals when it leaves.
 */
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Items;

/// <summary>The equipment totals: counted when an item enters its slot, re-counted on a swap, removed when it leaves.</summary>
public sealed class EquipmentBookkeepingTests
{
    [Fact]
    public void With_nothing_equipped_the_totals_and_the_factors_handed_to_the_sheet_are_1()
    {
        var inv = Inventory.Start();
        inv.Frame();

        Assert.Equal((1, 1, 1), inv.Totals);
        Assert.Equal((1, 1, 1), inv.Factors);
    }

    /// <summary>Per slot: an item, the other item swapped in within one frame, then the slot emptied.</summary>
    public static TheoryData<string, string, string> EverySlot() => new()
    {
        { "Weapon", "Iron Sword", "Milcherius Sword" },
        { "Shield", "Iron Shield", "Michelrius Shield" },
        { "Armor", "Hunter Cloak", "Crimson Cape" },
        { "Legs", "Chain Legs", "Ermatorus Legs" },
        { "Boots", "Leather Boots", "Iron Boots" },
        { "Gloves", "Leather Gloves", "Iron Gauntlets" },
        { "Helmet", "Hood", "Ice Helmet" },
        { "Ring", "Copper Ring", "Lord Ring" },
        { "Amulet", "Naly Amulet", "Wolf Tooth Amulet" },
    };

    [Theory]
    [MemberData(nameof(EverySlot))]
    public void Entering_swapping_and_leaving_a_slot_keep_the_totals_at_1_plus_what_is_worn(string slot, string first, string second)
    {
        var inv = Inventory.Start();
        var a = inv.Equip(first, slot);
        inv.Frame();
        Assert.Equal(OnePlus(a), inv.Totals);

        // The first item leaves and the second enters with no frame in between, so the slot is
        // never seen empty and the change must be noticed as a swap.
        a.Transform.SetParent(inv.BagSlot(0).Transform, worldPositionStays: false);
        var b = inv.Equip(second, slot);
        inv.Frame();
        Assert.Equal(OnePlus(b), inv.Totals);

        // Remove uses the first free bag slot. The first item already lies in slot 0, so this one
        // must turn up in slot 1.
        inv.Slot(slot).GetComponent<EquipedItem>()!.Remove();
        inv.Frame();
        Assert.Equal((1, 1, 1), inv.Totals);
        Assert.Same(b, Slots.Thing(inv.BagSlot(1)));
    }

    /// <summary>
    /// The expected totals come from the item's own record, so the test holds for whatever values
    /// the templates carry.
    /// </summary>
    private static (int, int, int) OnePlus(GameObject item)
    {
        var d = Inventory.Record(item);
        return (1 + d.Damage, 1 + d.Defense, 1 + d.Magic);
    }

    [Fact]
    public void The_sheet_sees_a_new_weapon_one_frame_after_the_totals_count_it_and_loses_it_when_the_slot_empties()
    {
        var inv = Inventory.Start();
        inv.Equip("Milcherius Sword", "Weapon"); // Damage 18, Magic 2
        inv.Frame();
        // 1 + 18 = 19 and 1 + 2 = 3, while the factors checked next still hold the values from
        // before the sword.
        Assert.Equal((19, 1, 3), inv.Totals);
        Assert.Equal((1, 1, 1), inv.Factors);

        inv.Frame();
        Assert.Equal((19, 1, 3), inv.Factors);

        inv.Slot("Weapon").GetComponent<EquipedItem>()!.Remove();
        // One frame takes the sword out of the totals and the second hands them to the sheet.
        inv.Frame();
        inv.Frame();
        Assert.Equal((1, 1, 1), inv.Totals);
        Assert.Equal((1, 1, 1), inv.Factors);
    }

    [Fact]
    public void A_ring_replaced_within_one_frame_takes_the_old_rings_bonuses_out_and_the_new_ones_in()
    {
        var inv = Inventory.Start();
        var copper = inv.Equip("Copper Ring", "Ring");
        inv.Frame();
        Assert.Equal((2, 2, 2), inv.Totals);

        copper.Transform.SetParent(inv.BagSlot(0).Transform, worldPositionStays: false);
        inv.Equip("Sapphire Ring", "Ring");
        inv.Frame();

        // The copper ring gave 1 to each total and the sapphire ring gives 8 Magic. Had the old
        // ring not been subtracted, the result would be (2, 2, 10).
        Assert.Equal((1, 1, 9), inv.Totals);
        Assert.True(inv.Itens.BRingR);
    }

    [Fact]
    public void An_anti_poison_amulet_cures_on_entry_and_taking_it_off_does_not_poison_again()
    {
        var inv = Inventory.Start();
        var health = inv.Play.Get<PlayerHealth>();
        // The poison is set before the amulet enters, because the cure happens on entry.
        health.Poisoned = true;

        inv.Equip("Desert Ankh", "Amulet");
        inv.Frame();
        Assert.False(health.Poisoned);

        inv.Slot("Amulet").GetComponent<EquipedItem>()!.Remove();
        inv.Frame();
        Assert.False(health.Poisoned);
        Assert.False(inv.Itens.BAmuletR);
    }

    /// <summary>
    /// Garlic is decided when an amulet enters, not when one leaves: an empty slot keeps the last
    /// value, and the next amulet overwrites it.
    /// </summary>
    [Fact]
    public void A_garlic_amulet_keeps_garlic_set_after_it_is_taken_off_until_another_amulet_enters()
    {
        var inv = Inventory.Start();
        var health = inv.Play.Get<PlayerHealth>();
        inv.Equip("Garlic Amulet", "Amulet");
        inv.Frame();
        Assert.True(health.Garlic);

        inv.Slot("Amulet").GetComponent<EquipedItem>()!.Remove();
        inv.Frame();
        Assert.True(health.Garlic);

        inv.Equip("Naly Amulet", "Amulet");
        inv.Frame();
        Assert.False(health.Garlic);
    }

    /// <summary>
    /// Silver follows entry into an empty slot. The swap corrects the damage to 1 + 4 = 5 but
    /// leaves the flag set.
    /// </summary>
    [Fact]
    public void The_silver_sword_sets_silver_a_swap_in_the_same_frame_keeps_it_and_a_plain_sword_entering_an_empty_slot_clears_it()
    {
        var inv = Inventory.Start();
        var target = inv.Play.Get<Target>();
        var silver = inv.Equip("Silver Sword", "Weapon");
        inv.Frame();
        Assert.True(target.Silver);

        silver.Transform.SetParent(inv.BagSlot(0).Transform, worldPositionStays: false);
        var plain = inv.Equip("Simple Sword", "Weapon");
        inv.Frame();
        Assert.True(target.Silver);
        Assert.Equal(1 + 4, inv.Itens.Damage);

        plain.Transform.SetParent(inv.BagSlot(1).Transform, worldPositionStays: false);
        // This frame lets the empty slot be noticed; without it the next sword would count as
        // another swap and the flag would stay.
        inv.Frame();
        inv.Equip("Simple Sword", "Weapon");
        inv.Frame();
        Assert.False(target.Silver);
    }

    [Fact]
    public void Arrows_used_up_in_the_quiver_leave_the_slot_without_a_subtraction_and_the_rest_of_the_frame_still_runs()
    {
        var inv = Inventory.Start();
        var quiver = inv.Equip("Simple Arrow", "Shield");
        inv.Equip("Iron Sword", "Weapon");
        inv.Frame();
        Assert.True(inv.Itens.BShieldR);

        // The equipment panel is shown, so the stack at 0 removes itself at the end of the frame.
        inv.Equipment.Parent!.SetActive(true);
        Inventory.Record(quiver).Amount = 0;
        inv.Frame();
        Assert.False(quiver.Exists());
        // The stack is destroyed at the end of the previous frame, so only this one can find the
        // slot empty and clear BShieldR.
        inv.Frame();

        Assert.False(inv.Itens.BShieldR);
        // 10 is the base 1 plus the sword's 9, so the vanished arrows have neither disturbed the
        // totals nor stopped the weapon from being counted.
        Assert.Equal((10, 1, 1), inv.Totals);
    }
}
