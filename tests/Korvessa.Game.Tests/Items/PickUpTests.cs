/*
 * Lays items near the player and checks which one Itens picks as nearest, when the button shows,
 * and where PickUP puts the item. The search runs during a frame and leaves its result in
 * Itens.Item, so a frame must pass between laying an item and calling PickUP. Another frame
 * follows so that the item taken from the ground is really gone. Gold goes to the purse, a stack
 * joins a matching one if the scan reaches it, and anything else needs an empty bag slot.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Input;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Items;

/// <summary>The nearest item, the pick-up button's reach, and where a picked item goes.</summary>
public sealed class PickUpTests
{
    [Fact]
    public void A_gold_pile_goes_to_the_purse_even_with_every_bag_slot_full()
    {
        var inv = Inventory.Start();
        inv.FillBag();
        var pile = inv.Lay("Gold Coin", amount: 37);
        inv.Frame();

        inv.Itens.PickUP();
        inv.Frame();

        Assert.Equal(37, inv.Play.Get<PlayerStats>().Gold);
        Assert.False(pile.Exists());
        // Gold needs no slot, so the full bag neither blocks it nor changes.
        Assert.All(Enumerable.Range(0, 24), n => Assert.Equal("Leather Cap", Slots.NameIn(inv.BagSlot(n))));
        Assert.NotNull(inv.World.Find("TakeGold"));
    }

    [Fact]
    public void A_stack_merges_into_the_matching_stack_in_slot_2_behind_occupied_slots_once_and_makes_no_new_object()
    {
        var inv = Inventory.Start();
        inv.Put("Leather Cap", 0);
        inv.Put("Bread", 1, 2);
        var apples = inv.Put("Apple", 2, 4);
        inv.Put("Hood", 3);
        inv.Put("Rat Tail", 4, 1);
        var picked = inv.Lay("Apple", amount: 3);
        inv.Frame();

        // The scan passes the cap and the bread, finds the apples in slot 2 and adds 4 + 3 = 7. It
        // has to stop there: going on would add the amount again or fill the free slot 5.
        inv.Itens.PickUP();
        inv.Frame();

        Assert.Equal(7, Inventory.Record(apples).Amount);
        Assert.False(picked.Exists());
        Assert.True(Slots.IsEmpty(inv.BagSlot(5)));
        // A and Enought are working state of the scan and must be back at their starting values,
        // or the next pick-up would begin from this one's result.
        Assert.Equal((0, false), (inv.Itens.A, inv.Itens.Enought));
        Assert.NotNull(inv.World.Find("TakeItemSound"));
    }

    /// <summary>
    /// The slots are scanned in order and the first empty one ends the search. Slot 1 is free, so
    /// the 3 apples settle there and the 4 in slot 2 are never reached.
    /// </summary>
    [Fact]
    public void A_matching_stack_behind_an_empty_slot_is_not_found_and_the_item_starts_a_new_stack_there()
    {
        var inv = Inventory.Start();
        inv.Put("Leather Cap", 0);
        var apples = inv.Put("Apple", 2, 4);
        inv.Lay("Apple", amount: 3);
        inv.Frame();

        inv.Itens.PickUP();
        inv.Frame();

        var fresh = Slots.Thing(inv.BagSlot(1))!;
        Assert.Equal("Apple", fresh.Name);
        Assert.Equal(3, Inventory.Record(fresh).Amount);
        Assert.Equal(4, Inventory.Record(apples).Amount);
        Assert.True(fresh.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void An_item_taken_into_the_bag_is_a_fresh_copy_of_its_template_keeping_the_name_and_a_stack_its_amount()
    {
        var inv = Inventory.Start();
        var lying = inv.Lay("Simple Arrow", amount: 25);
        inv.Frame();

        inv.Itens.PickUP();
        inv.Frame();

        var taken = Slots.Thing(inv.BagSlot(0))!;
        Assert.False(lying.Exists());
        // The bag receives a new instance, so references to the lying object go stale; name and
        // amount have to be carried over explicitly.
        Assert.NotSame(lying, taken);
        Assert.Equal("Simple Arrow", taken.Name);
        Assert.Equal(25, Inventory.Record(taken).Amount);
        Assert.Equal(Vector3.Zero, taken.Transform.LocalPosition);
    }

    [Fact]
    public void A_non_stackable_item_stays_on_the_ground_when_all_24_slots_are_occupied()
    {
        var inv = Inventory.Start();
        inv.FillBag();
        var sword = inv.Lay("Iron Sword");
        inv.Frame();

        inv.Itens.PickUP();
        inv.Frame();

        Assert.True(sword.Exists());
        // Staying without a parent shows that the sword was not half moved into the panel before
        // the scan failed.
        Assert.Null(sword.Parent);
        Assert.Equal((0, false), (inv.Itens.A, inv.Itens.Enought));
    }

    /// <summary>
    /// The reach is inclusive: 2.0 shows the button and 2.01 hides it. The second item lies 5 units
    /// farther out and must not be chosen.
    /// </summary>
    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.01f, false)]
    [InlineData(0f, true)]
    public void The_pick_up_button_shows_within_2_units_of_the_nearest_item(float distance, bool shown)
    {
        var inv = Inventory.Start();
        inv.Lay("Iron Sword", dx: distance);
        inv.Lay("Hood", dx: distance + 5f);

        inv.Frame();

        Assert.Equal("Iron Sword", inv.Itens.Item!.Name);
        Assert.Equal(shown, inv.Grab.ActiveSelf);
    }

    [Fact]
    public void With_no_item_anywhere_the_button_hides_and_the_bookkeeping_still_runs()
    {
        var inv = Inventory.Start();
        inv.Lay("Hood", dx: 1f);
        inv.Frame();
        Assert.True(inv.Grab.ActiveSelf);

        // Picking up the hood takes away the only lying item, so the search of the following
        // frames comes up empty.
        inv.Itens.PickUP();
        inv.Equip("Iron Sword", "Weapon");
        inv.Frame();
        // Two frames are needed for the sword to reach the sheet: the first counts it, the second
        // copies 1 + 9 = 10. An empty search must not cut that work short.
        inv.Frame();

        Assert.Null(inv.Itens.Item); // the hood sits in the hidden bag, where nothing is found
        Assert.False(inv.Grab.ActiveSelf);
        Assert.Equal(10, inv.Factors.Str);
    }

    [Fact]
    public void Key_E_picks_up_the_item_within_reach_and_the_bag_shows_it()
    {
        var inv = Inventory.Start();
        inv.Lay("Wooden Sword", dx: 1.5f);
        inv.Frame();

        inv.Play.Tap(Key.E);
        inv.Play.Tap(Key.I);

        Assert.True(inv.Bag.ActiveInHierarchy);
        var sword = Slots.Thing(inv.BagSlot(0))!;
        Assert.Equal("Wooden Sword", sword.Name);
        Assert.NotNull(inv.World.Ui.ScreenRectOf(sword));
        Assert.False(sword.GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void Two_clicks_of_the_button_in_one_frame_take_a_gold_pile_once()
    {
        var inv = Inventory.Start();
        inv.Lay("Gold Pouch");
        inv.Frame();

        inv.Itens.PickUP();
        // No frame has run, so Itens.Item has not been searched anew; the second call must not pay
        // out the same 50 again.
        inv.Itens.PickUP();
        inv.Frame();

        Assert.Equal(50, inv.Play.Get<PlayerStats>().Gold);
    }

    /// <summary>
    /// The limit depends on the kind of item: a stack goes at 0, but a single item has 0 as its
    /// ordinary amount, as the cap shows, and goes only at -1.
    /// </summary>
    [Fact]
    public void A_stack_at_0_and_a_single_item_at_minus_1_remove_themselves_a_single_item_at_0_stays()
    {
        var inv = Inventory.Start();
        var apple = inv.Lay("Apple", dx: 3f, amount: 0);
        var cap = inv.Lay("Leather Cap", dx: 4f);
        var hood = inv.Lay("Hood", dx: 5f, amount: -1);

        inv.Frame();

        Assert.False(apple.Exists());
        Assert.False(hood.Exists());
        Assert.True(cap.Exists());
        Assert.Equal(0, Inventory.Record(cap).Amount);
    }

    [Fact]
    public void A_stack_lying_in_the_world_shows_its_amount_small_and_in_a_panel_large()
    {
        var inv = Inventory.Start();
        var lying = inv.Lay("Bread", amount: 6);
        var held = inv.Put("Bread", 0, 9);
        // The bag is shown so that the held bread is updated in the frame below and scales its
        // label.
        inv.Bag.Parent!.SetActive(true);

        inv.Frame();

        var label = Inventory.Record(lying).Quantidade!;
        Assert.Equal("6", label.Value);
        // The label is scaled to 0.02 in the world and to 2 in a panel, a hundredfold difference,
        // so the scale has to follow where the item is.
        Assert.Equal(new Vector3(0.02f, 0.02f, 1f), label.Transform.LocalScale);
        Assert.Equal(new Vector3(2f, 2f, 1f), Inventory.Record(held).Quantidade!.Transform.LocalScale);
        Assert.True(lying.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(lying.GetComponent<Image>()!.Enabled);
    }
}
