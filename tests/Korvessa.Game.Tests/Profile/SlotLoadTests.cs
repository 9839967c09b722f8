/*
 * Checks that bag, equipment and skill-bar slots survive a trip through the preferences. A test
 * fills slots with Put or writes the keys directly, calls Save or Load on StatusEDados, and then
 * inspects the keys, the rebuilt slots or both. The slot's child index is also the number at the
 * end of its key, so the two must stay in step. WithFeather supplies the stackable template that
 * item tests need for re-creating an item by name.
 */
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Profile;

/// <summary>Bag, equipment and skill-bar slots are stored by position and re-created from their names.</summary>
public sealed class SlotLoadTests
{
    /// <summary>The real content plus a stackable item, the way item templates are made.</summary>
    private static ContentStore WithFeather()
    {
        // Load builds a separate store, so adding Feather leaves the shared content that other
        // tests read unchanged.
        var store = RealContent.Load();
        var feather = new GameObject("Feather", "Item");
        feather.AddComponent<ItemDefinition>().Amontoavel = true;
        // Starts disabled so that the stack test's Enabled check proves the image was switched on
        // along the way.
        feather.AddComponent<Image>().Enabled = false;
        store.Templates.Add(feather);
        return store;
    }

    /// <summary>
    /// Slot is a zero-based child index under the panel's Slots object. An unknown template, panel
    /// or missing component breaks the test here rather than in a later assertion.
    /// </summary>
    private static GameObject Put(Play play, string template, int slot, int amount, string panel = "Bag")
    {
        var item = play.World.Instantiate(template, default)!;
        item.GetComponent<ItemDefinition>()!.Amount = amount;
        item.Transform.SetParent(play.Player.Find($"Display/{panel}/Slots")!.GetChild(slot).Transform, worldPositionStays: false);
        return item;
    }

    [Fact]
    public void A_stack_of_37_in_bag_slot_5_comes_back_as_one_object_of_the_same_name_and_amount()
    {
        var play = Play.Scene("main", content: WithFeather());
        Put(play, "Feather", 5, 37);

        play.Get<StatusEDados>().Save();

        Assert.Equal(("Feather", 37), (play.Prefs.GetString("Slot5"), play.Prefs.GetInt("SlotAmount5")));
        var slot = play.Again("main").Player.Find("Display/Bag/Slots")!.GetChild(5);
        // Single also rules out a stack rebuilt as 37 separate objects.
        var item = Assert.Single(slot.Transform.Children).GameObject;
        Assert.Equal("Feather", item.Name);
        Assert.Equal(37, item.GetComponent<ItemDefinition>()!.Amount);
        Assert.True(item.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Equipment_slots_are_kept_by_position_whatever_they_hold()
    {
        var play = Play.Scene("main", content: WithFeather());
        Put(play, "Feather", 9, 4, "Equipment");

        play.Get<StatusEDados>().Save();

        Assert.Equal(("Feather", 4), (play.Prefs.GetString("Equiped9"), play.Prefs.GetInt("AmountEquiped9")));
        var again = play.Again("main");
        Assert.Equal("Feather", Slots.NameIn(again.Player.Find("Display/Equipment/Slots")!.GetChild(9)));
        // Ten entries, indexes 0 to 9: the empty ones read none and Feather keeps index 9 instead
        // of moving to the front.
        Assert.Equal(["none", "none", "none", "none", "none", "none", "none", "none", "none", "Feather"], again.Get<StatusEDados>().Equiped);
    }

    [Fact]
    public void An_empty_slot_is_stored_as_none_and_loading_it_empties_the_slot()
    {
        var play = Play.Scene("main", content: WithFeather());
        play.Get<StatusEDados>().Save();
        Assert.Equal(("none", 0), (play.Prefs.GetString("Slot3"), play.Prefs.GetInt("SlotAmount3")));
        // Added after Save, so the preferences still hold none for slot 3 and Load has to remove
        // this object.
        var stray = Put(play, "Feather", 3, 2);

        play.Get<StatusEDados>().Load();
        // The checks look at the state one frame after Load, so a removal that completes during
        // that frame counts.
        play.Frames(1);

        Assert.False(stray.Exists());
        Assert.True(Slots.IsEmpty(play.Player.Find("Display/Bag/Slots")!.GetChild(3)));
    }

    [Fact]
    public void A_stored_name_without_a_template_leaves_its_slot_empty_with_one_log_line_and_the_rest_loads()
    {
        var play = Play.Scene("main", content: WithFeather());
        Put(play, "Feather", 5, 3);
        play.Get<StatusEDados>().Save();
        // Written after Save, which would otherwise overwrite both names with the slots' real
        // contents.
        play.Prefs.SetString("Slot2", "Ghost Blade");
        play.Prefs.SetString("SkillSlot1", "SkillGhost");

        var again = play.Again("main");

        var bag = again.Player.Find("Display/Bag/Slots")!;
        Assert.True(Slots.IsEmpty(bag.GetChild(2)));
        Assert.Equal("Feather", Slots.NameIn(bag.GetChild(5)));
        Assert.Single(again.Log.Warnings, w => w.Contains("Ghost Blade"));
        Assert.Single(again.Log.Warnings, w => w.Contains("SkillGhost"));
        Assert.Equal(3, Slots.Thing(bag.GetChild(5))!.GetComponent<ItemDefinition>()!.Amount);
    }

    [Fact]
    public void A_stored_skill_is_a_fresh_copy_of_the_learnable_skill_placed_in_its_slot()
    {
        var play = Play.Scene("main");
        var pasta = play.Player.Find("Display/SkillBar/Pasta")!;
        var speed = play.World.CreateObject("SkillSpeed", parent: pasta);
        // The source is inactive, so the ActiveSelf check below shows that the copy was activated,
        // not merely duplicated.
        speed.SetActive(false);
        play.Prefs.SetString("SkillSlot2", "SkillSpeed");

        play.Get<StatusEDados>().Load();

        var slot = play.Player.Find("Display/SkillBar/Slots")!.GetChild(2);
        var copy = Slots.Thing(slot)!;
        Assert.NotSame(speed, copy);
        Assert.Equal("SkillSpeed", copy.Name);
        Assert.True(copy.ActiveSelf);
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One), (copy.Transform.LocalPosition, copy.Transform.LocalScale));
        Assert.Equal("SkillSpeed", play.Get<StatusEDados>().Skills[2]);
    }
}
