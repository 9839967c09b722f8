/*
 * Exercises the bag's action panel and the equipment slots, mostly by calling the SelectItem and
 * EquipedItem handlers directly and in the last tests through keys, pad and clicks.
 * Inventory.Action opens a bag slot, which hands its item to the panel's buttons, and returns one
 * of them; the test then calls OnClick, OnInfo or OnDrop on it. Amounts and parents change at
 * once, but destroyed items vanish only when a frame ends, so tests that expect an object to be
 * gone run a frame first.
 */
using Korvessa.Engine;
using Korvessa.Engine.Input;

namespace Korvessa.Game.Tests.Items;

/// <summary>The action panel of the bag (use or equip, information, drop, close) and the equipment slots' way back.</summary>
public sealed class BagActionTests
{
    [Fact]
    public void Opening_a_slot_hands_its_item_to_the_four_buttons_and_an_empty_slot_opens_nothing()
    {
        var inv = Inventory.Start();
        // Slot 3 is still empty, so opening it must leave the panel hidden.
        inv.BagSlot(3).GetComponent<SelectItem>()!.OnOpen();
        Assert.False(inv.Choose.ActiveSelf);

        var bread = inv.Put("Bread", 3);
        inv.BagSlot(3).GetComponent<SelectItem>()!.OnOpen();

        Assert.True(inv.Choose.ActiveSelf);
        for (var i = 0; i < 4; i++)
        {
            var button = inv.Choose.GetChild(i).GetComponent<SelectItem>()!;
            // The buttons act on their own Item and Slot fields, so all four must be given the
            // same pair on opening; a stale one would act on the item opened before.
            Assert.Same(bread, button.Item);
            Assert.Same(inv.BagSlot(3), button.Slot);
        }
    }

    [Fact]
    public void Eating_from_a_stack_of_3_leaves_2_and_boosts_regeneration_by_2_percent_of_maximum_health()
    {
        var inv = Inventory.Start();
        var health = inv.Play.Get<PlayerHealth>();
        // Two percent of 149 is 2.98, and the expected 2 shows that the fraction is cut off;
        // rounding would give 3.
        health.playerMaxHealth = 149;
        health.TempoFator = 5f;
        var apples = inv.Put("Apple", 0, 3);

        inv.Action(0, 0).OnClick();

        Assert.Equal(2, Inventory.Record(apples).Amount);
        Assert.Equal(2, health.fator);
        Assert.Equal(25f, health.TempoFator);
        Assert.Equal("You eat a food", inv.MessageLine.Value);
        Assert.False(inv.Choose.ActiveSelf);
    }

    [Fact]
    public void The_last_food_of_a_stack_is_removed_at_the_end_of_the_frame()
    {
        var inv = Inventory.Start();
        // A stack at 0 removes itself only while its panel is shown, so the bag's parent is
        // switched on first.
        inv.Bag.Parent!.SetActive(true);
        var bread = inv.Put("Bread", 0, 1);

        // The click only lowers the amount from 1 to 0; the frame that follows takes the object
        // out of the slot.
        inv.Action(0, 0).OnClick();
        inv.Frame();

        Assert.False(bread.Exists());
        Assert.True(Slots.IsEmpty(inv.BagSlot(0)));
    }

    [Fact]
    public void A_torch_gives_600_seconds_of_light_and_a_second_one_is_refused_while_light_remains()
    {
        var inv = Inventory.Start();
        var stats = inv.Play.Get<PlayerStats>();
        var torches = inv.Put("TorchItem", 0, 2);

        inv.Action(0, 0).OnClick();
        // No frame runs between the clicks, so the light timer has not counted down and can be
        // compared with exactly 600.
        Assert.Equal((600f, 1, "Torch used"), (stats.TimerLight, Inventory.Record(torches).Amount, inv.MessageLine.Value));

        // The refusal must cost nothing: the amount stays at 1 and the timer is not topped up to
        // 1200.
        inv.Action(0, 0).OnClick();
        Assert.Equal((600f, 1, "You still have light"), (stats.TimerLight, Inventory.Record(torches).Amount, inv.MessageLine.Value));
    }

    [Fact]
    public void An_antidote_is_used_up_even_when_the_player_is_not_poisoned_and_the_message_stays_english()
    {
        var inv = Inventory.Start();
        // The language preference is switched to show that this message does not follow it.
        inv.Play.Prefs.SetString("Idioma", "Brasil");
        var antidote = inv.Put("Antidote", 0, 1);

        inv.Action(0, 0).OnClick();

        // The record can still be read at amount 0 because no frame has run since the click.
        Assert.Equal(0, Inventory.Record(antidote).Amount);
        Assert.False(inv.Play.Get<PlayerHealth>().Poisoned);
        Assert.Equal("Poison cured", inv.MessageLine.Value);
    }

    [Fact]
    public void A_sword_goes_into_an_empty_weapon_slot_and_stays_in_the_bag_while_a_bow_is_there()
    {
        var inv = Inventory.Start();
        var sword = inv.Put("Iron Sword", 0);

        inv.Action(0, 0).OnClick();
        Assert.Same(sword, Slots.Thing(inv.Slot("Weapon")));

        // Taking the sword off returns it to the first free bag slot, which is slot 0 again, so
        // the next Action(0, 0) acts on the same sword.
        inv.Slot("Weapon").GetComponent<EquipedItem>()!.Remove();
        var bow = inv.Equip("Bow", "Weapon");
        inv.Action(0, 0).OnClick();

        Assert.Same(sword, Slots.Thing(inv.BagSlot(0)));
        Assert.Same(bow, Slots.Thing(inv.Slot("Weapon")));
        // The panel closes even though the bow blocked the sword.
        Assert.False(inv.Choose.ActiveSelf);
    }

    /// <summary>
    /// Pairs of item template and the slot it belongs in. Swords aside, wands, codices, crossbows
    /// and daggers also share "Weapon", and arrows go where a shield would.
    /// </summary>
    public static TheoryData<string, string> WornItems() => new()
    {
        { "Leather Armor", "Armor" }, { "Chain Legs", "Legs" }, { "Iron Boots", "Boots" }, { "Leather Gloves", "Gloves" },
        { "Hood", "Helmet" }, { "Iron Shield", "Shield" }, { "Lord Ring", "Ring" }, { "Naly Amulet", "Amulet" },
        { "Storm Wand", "Weapon" }, { "Holy Codex", "Weapon" }, { "Heavy Crossbow", "Weapon" }, { "Assassin Dagger", "Weapon" },
        { "Simple Arrow", "Shield" },
    };

    [Theory]
    [MemberData(nameof(WornItems))]
    public void Each_kind_goes_into_its_own_slot(string template, string slot)
    {
        var inv = Inventory.Start();
        // The item lies in slot 5 with empty slots before it, so the button has to use the slot
        // that was opened and not the first one.
        var item = inv.Put(template, 5);

        inv.Action(5, 0).OnClick();

        Assert.Same(item, Slots.Thing(inv.Slot(slot)));
    }

    /// <summary>
    /// With arrows already in the slot the amounts are added, 7 + 10 = 17, and the quiver stays the
    /// same object. The bundle is gone after one frame although this test does not show the bag.
    /// </summary>
    [Fact]
    public void Arrows_join_the_quiver_s_stack_and_the_used_bundle_is_destroyed()
    {
        var inv = Inventory.Start();
        var quiver = inv.Equip("Simple Arrow", "Shield");
        Inventory.Record(quiver).Amount = 7;
        var bundle = inv.Put("Simple Arrow", 0, 10);

        inv.Action(0, 0).OnClick();
        inv.Frame();

        Assert.Equal(17, Inventory.Record(quiver).Amount);
        Assert.False(bundle.Exists());
    }

    /// <summary>
    /// Arrows and shields compete for one slot, so a worn shield blocks the bundle: both stay where
    /// they are and the amount remains 10.
    /// </summary>
    [Fact]
    public void Arrows_used_while_a_shield_is_worn_stay_in_the_bag()
    {
        var inv = Inventory.Start();
        var shield = inv.Equip("Wooden Shield", "Shield");
        var bundle = inv.Put("Simple Arrow", 0, 10);

        inv.Action(0, 0).OnClick();

        Assert.Same(bundle, Slots.Thing(inv.BagSlot(0)));
        Assert.Same(shield, Slots.Thing(inv.Slot("Shield")));
        Assert.Equal(10, Inventory.Record(bundle).Amount);
    }

    [Fact]
    public void An_item_without_a_use_only_closes_the_panel()
    {
        var inv = Inventory.Start();
        var tail = inv.Put("Rat Tail", 0, 4);

        inv.Action(0, 0).OnClick();

        Assert.Same(tail, Slots.Thing(inv.BagSlot(0)));
        Assert.Equal(4, Inventory.Record(tail).Amount);
        Assert.False(inv.Choose.ActiveSelf);
    }

    [Fact]
    public void Information_shows_the_description_keeps_the_panel_open_and_another_item_starts_without_it()
    {
        var inv = Inventory.Start();
        inv.Put("Garlic Amulet", 2);
        inv.Put("Bread", 3, 2);
        var description = inv.Choose.Find("Description")!.GetComponent<Korvessa.Engine.UI.Text>()!;

        // Button 1 is information; unlike the other actions tested here it leaves the panel open.
        inv.Action(2, 1).OnInfo();
        Assert.Equal("Garlic in silver wire; no vampire drinks.", description.Value);
        Assert.True(inv.Choose.ActiveSelf);

        // Only the opening matters here, so the returned button is ignored: opening slot 3 must
        // clear the text left from slot 2.
        inv.Action(3, 1);
        Assert.Equal("", description.Value);
    }

    [Fact]
    public void Dropping_a_stack_of_12_lays_it_at_the_player_s_feet_and_empties_the_slot()
    {
        var inv = Inventory.Start();
        var bread = inv.Put("Bread", 4, 12);

        inv.Action(4, 2).OnDrop();
        // The frame does two jobs: it completes the removal of the bag's object and lets Itens
        // find the dropped one as the nearest item.
        inv.Frame();

        Assert.False(bread.Exists());
        Assert.True(Slots.IsEmpty(inv.BagSlot(4)));
        var dropped = inv.Itens.Item!;
        Assert.Equal("Bread", dropped.Name);
        // The dropped stack is another object than the one in the bag. It has no parent, which
        // makes it part of the world, and its panel icon is off.
        Assert.Null(dropped.Parent);
        Assert.Equal(12, Inventory.Record(dropped).Amount);
        Assert.Equal(inv.Player.Transform.Position, dropped.Transform.Position);
        Assert.False(dropped.GetComponent<Korvessa.Engine.UI.Image>()!.Enabled);
        // The stack lies at distance 0 from the player, within reach, so the pick-up button
        // appears.
        Assert.True(inv.Grab.ActiveSelf);
        Assert.False(inv.Choose.ActiveSelf);
    }

    /// <summary>
    /// The first case fills slots 0 to 5, so the item lands in 6; the second leaves only slot 3
    /// free. The occupied slots hold the same arrows, yet the 3 from the quiver stay a stack of
    /// their own and are not added to a 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 6)]
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23 }, 3)]
    public void Taking_off_an_item_puts_it_into_the_first_free_bag_slot_without_stacking(int[] occupied, int expected)
    {
        var inv = Inventory.Start();
        foreach (var n in occupied)
            inv.Put("Simple Arrow", n, 10);
        var quiver = inv.Equip("Simple Arrow", "Shield");
        Inventory.Record(quiver).Amount = 3;

        inv.Slot("Shield").GetComponent<EquipedItem>()!.Remove();

        Assert.Same(quiver, Slots.Thing(inv.BagSlot(expected)));
        Assert.Equal(3, Inventory.Record(quiver).Amount);
    }

    /// <summary>
    /// With no free slot, Remove must change nothing, or the ring would be lost.
    /// </summary>
    [Fact]
    public void Taking_off_with_a_full_bag_leaves_the_item_worn()
    {
        var inv = Inventory.Start();
        inv.FillBag();
        var ring = inv.Equip("Copper Ring", "Ring");

        inv.Slot("Ring").GetComponent<EquipedItem>()!.Remove();

        Assert.Same(ring, Slots.Thing(inv.Slot("Ring")));
    }

    [Fact]
    public void Keys_open_the_bag_choose_a_slot_equip_its_sword_and_the_sheet_s_strength_rises_a_frame_later()
    {
        var inv = Inventory.Start();
        var sword = inv.Put("Steel Sword", 0);
        inv.Frame();

        inv.Play.Tap(Key.I);
        Assert.True(inv.Bag.ActiveInHierarchy);
        inv.Play.Tap(Key.Right);  // the focus comes to the first slot
        Assert.Same(inv.BagSlot(0), inv.Play.Focused?.GameObject);
        inv.Play.Tap(Key.Enter);  // opens the action panel, focused on "use"
        Assert.True(inv.Choose.ActiveInHierarchy);
        Assert.Same(inv.Choose.GetChild(0), inv.Play.Focused?.GameObject);
        inv.Play.Tap(Key.Enter);

        Assert.Same(sword, Slots.Thing(inv.Slot("Weapon")));
        // The strength is the base of 1 plus the sword's 15. It is already visible here, so the
        // taps have run the frames that the total and its copy to the sheet need.
        Assert.Equal(16, inv.Factors.Str);
        // Equipping closes the panel, and the focus has to return to the slot it was opened from,
        // or keyboard play would lose its place.
        Assert.Same(inv.BagSlot(0), inv.Play.Focused?.GameObject);

        inv.Play.Tap(Key.Escape);
        Assert.False(inv.Bag.ActiveInHierarchy);
        Assert.NotEqual(0f, inv.World.Time.TimeScale); // Escape closed the bag; it did not pause the game
    }

    [Fact]
    public void The_pad_opens_the_equipment_panel_and_a_worn_item_goes_back_to_the_bag()
    {
        var inv = Inventory.Start();
        var hood = inv.Equip("Hood", "Helmet");
        inv.Frame();

        inv.Play.Tap(PadButtons.Back);
        Assert.True(inv.Equipment.ActiveInHierarchy);
        // The first direction pressed brings the focus into the panel, here to the helmet slot,
        // and A then acts as that slot's take-off button.
        inv.Play.Tap(PadButtons.DPadUp);
        Assert.Same(inv.Slot("Helmet"), inv.Play.Focused?.GameObject);
        inv.Play.Tap(PadButtons.A);

        Assert.Same(hood, Slots.Thing(inv.BagSlot(0)));
        inv.Play.Tap(PadButtons.B);
        Assert.False(inv.Equipment.ActiveInHierarchy);
    }

    [Fact]
    public void Closing_the_bag_also_closes_its_action_panel()
    {
        var inv = Inventory.Start();
        inv.Put("Bread", 0, 2);
        inv.Play.Tap(Key.I);
        inv.Play.Click(inv.BagSlot(0));
        Assert.True(inv.Choose.ActiveInHierarchy);

        inv.Play.Click(inv.Player.Find("Display/Bag/Header/Close")!);
        // The bag is opened again before the check so that the panel's own ActiveSelf flag
        // matters: a flag left on would make the old panel reappear with the bag.
        inv.Play.Tap(Key.I);

        Assert.True(inv.Bag.ActiveInHierarchy);
        Assert.False(inv.Choose.ActiveSelf);
    }
}
