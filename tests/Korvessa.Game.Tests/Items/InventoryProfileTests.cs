/*
 * Fills the bag and the equipment slots, saves through StatusEDados, and starts "main" again to
 * compare what was restored. Contents are compared by name, amount and slot, because the restored
 * items are new objects. The totals must be built up again from the restored equipment, and the
 * items must appear only as panel icons, not as things lying in the world.
 */
using Korvessa.Engine;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Items;

/// <summary>A full bag and a full set of equipment survive quitting and continuing.</summary>
public sealed class InventoryProfileTests
{
    /// <summary>
    /// Runs parallel to SlotNames: the item at index i is worn in the slot at index i, so both must
    /// be changed together. The silver sword and the garlic amulet also set the Silver and Garlic
    /// flags checked at the end.
    /// </summary>
    private static readonly string[] Worn =
        ["Silver Sword", "Simple Arrow", "Crimson Cape", "Ermatorus Legs", "Iron Boots", "Iron Gauntlets", "Ice Helmet", "Scorpion Charm", "Garlic Amulet"];

    private static readonly string[] SlotNames = ["Weapon", "Shield", "Armor", "Legs", "Boots", "Gloves", "Helmet", "Ring", "Amulet"];

    [Fact]
    public void A_full_bag_and_equipment_come_back_by_name_amount_and_slot_and_the_totals_are_counted_again()
    {
        var inv = Inventory.Start();
        var carried = new (string Name, int Amount)[24];
        var templates = new[] { "Apple", "Leather Cap", "Simple Arrow", "Gold Coin", "TorchItem", "Document", "Wolf Paw", "Bow" };
        for (var n = 0; n < 24; n++)
        {
            var name = templates[n % templates.Length];
            // Stackable templates get n + 2, so repeated items still differ: apples in slots 0, 8
            // and 16 hold 2, 10 and 18, and a mix-up of slots would show. Other items keep their
            // template's amount.
            var item = inv.Put(name, n, inv.World.Templates.Find(name)!.GetComponent<ItemDefinition>()!.Amontoavel ? n + 2 : null);
            carried[n] = (name, Inventory.Record(item).Amount);
        }
        for (var i = 0; i < Worn.Length; i++)
            inv.Equip(Worn[i], SlotNames[i]);
        Inventory.Record(Slots.Thing(inv.Slot("Shield"))!).Amount = 33;
        // The totals have to be counted by a frame before they can serve as the expected value.
        inv.Frame();
        var totals = inv.Totals;

        inv.Play.Get<StatusEDados>().Save();
        var again = Inventory.Start(inv.Play.Again("main"));
        // Start has already run one frame, which counts the totals; this second one passes them to
        // the sheet, so both can be compared below.
        again.Frame();

        for (var n = 0; n < 24; n++)
        {
            var item = Slots.Thing(again.BagSlot(n))!;
            Assert.Equal(carried[n], (item.Name, Inventory.Record(item).Amount));
            Assert.True(item.GetComponent<Image>()!.Enabled);
        }
        for (var i = 0; i < Worn.Length; i++)
            Assert.Equal(Worn[i], Slots.NameIn(again.Slot(SlotNames[i])));
        Assert.Equal(33, Inventory.Record(Slots.Thing(again.Slot("Shield"))!).Amount);
        Assert.Equal(totals, again.Totals);
        Assert.Equal(totals, again.Factors);
        Assert.True(again.Play.Get<Target>().Silver);
        Assert.True(again.Play.Get<PlayerHealth>().Garlic);
    }

    [Fact]
    public void Restored_items_show_as_icons_in_the_open_bag_and_are_neither_drawn_nor_found_in_the_world()
    {
        var inv = Inventory.Start();
        inv.Put("Bread", 0, 5);
        inv.Equip("Iron Sword", "Weapon");
        inv.Play.Get<StatusEDados>().Save();

        var again = Inventory.Start(inv.Play.Again("main"));
        // Both panels are switched on because an item in a hidden panel has no place on the screen
        // to ask for.
        again.Bag.Parent!.SetActive(true);
        again.Equipment.Parent!.SetActive(true);
        again.Frame();

        foreach (var item in new[] { Slots.Thing(again.BagSlot(0))!, Slots.Thing(again.Slot("Weapon"))! })
        {
            Assert.NotNull(again.World.Ui.ScreenRectOf(item));
            Assert.False(item.GetComponent<SpriteRenderer>()!.Enabled);
        }
        // The restored items sit at the player, so a search that took them for lying items would
        // show the pick-up button.
        Assert.False(again.Grab.ActiveSelf);
    }
}
