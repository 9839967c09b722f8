using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;
using SlotRules = Korvessa.Game.Slots;

namespace Korvessa.Game;

/// <summary>
/// The player's equipment: watches the nine equipment slots, keeps the bonus totals, finds the nearest
/// item lying in the world and picks items up into the bag.
/// </summary>
/// <remarks>
/// Declared fields nothing depends on are left out: the slot fields of Wand, Book, Bow, Dagger, Arrow and
/// Equiped, and ID.
/// </remarks>
public sealed class Itens : Component
{
    /// <summary>The weapon slot object.</summary>
    public GameObject? SwordS;

    /// <summary>The item in the weapon slot, refreshed every frame.</summary>
    public GameObject? Sword;

    /// <summary>The weapon item whose bonuses are counted.</summary>
    public GameObject? SwordR;

    /// <summary>The weapon item's bonuses are in the totals.</summary>
    public bool BSwordR;

    /// <summary>The shield / quiver slot object.</summary>
    public GameObject? ShieldS;

    /// <summary>The item in the shield / quiver slot, refreshed every frame.</summary>
    public GameObject? Shield;

    /// <summary>The shield / quiver item whose bonuses are counted.</summary>
    public GameObject? ShieldR;

    /// <summary>The shield / quiver item's bonuses are in the totals.</summary>
    public bool BShieldR;

    /// <summary>The armour slot object.</summary>
    public GameObject? ArmorS;

    /// <summary>The item in the armour slot, refreshed every frame.</summary>
    public GameObject? Armor;

    /// <summary>The armour item whose bonuses are counted.</summary>
    public GameObject? ArmorR;

    /// <summary>The armour item's bonuses are in the totals.</summary>
    public bool BArmorR;

    /// <summary>The legs slot object.</summary>
    public GameObject? LegsS;

    /// <summary>The item in the legs slot, refreshed every frame.</summary>
    public GameObject? Legs;

    /// <summary>The legs item whose bonuses are counted.</summary>
    public GameObject? LegsR;

    /// <summary>The legs item's bonuses are in the totals.</summary>
    public bool BLegsR;

    /// <summary>The boots slot object.</summary>
    public GameObject? BootsS;

    /// <summary>The item in the boots slot, refreshed every frame.</summary>
    public GameObject? Boots;

    /// <summary>The boots item whose bonuses are counted.</summary>
    public GameObject? BootsR;

    /// <summary>The boots item's bonuses are in the totals.</summary>
    public bool BBootsR;

    /// <summary>The gloves slot object.</summary>
    public GameObject? GlovesS;

    /// <summary>The item in the gloves slot, refreshed every frame.</summary>
    public GameObject? Gloves;

    /// <summary>The gloves item whose bonuses are counted.</summary>
    public GameObject? GlovesR;

    /// <summary>The gloves item's bonuses are in the totals.</summary>
    public bool BGlovesR;

    /// <summary>The helmet slot object.</summary>
    public GameObject? HelmetS;

    /// <summary>The item in the helmet slot, refreshed every frame.</summary>
    public GameObject? Helmet;

    /// <summary>The helmet item whose bonuses are counted.</summary>
    public GameObject? HelmetR;

    /// <summary>The helmet item's bonuses are in the totals.</summary>
    public bool BHelmetR;

    /// <summary>The ring slot object.</summary>
    public GameObject? RingS;

    /// <summary>The item in the ring slot, refreshed every frame.</summary>
    public GameObject? Ring;

    /// <summary>The ring item whose bonuses are counted.</summary>
    public GameObject? RingR;

    /// <summary>The ring item's bonuses are in the totals.</summary>
    public bool BRingR;

    /// <summary>The amulet slot object.</summary>
    public GameObject? AmuletS;

    /// <summary>The item in the amulet slot, refreshed every frame.</summary>
    public GameObject? Amulet;

    /// <summary>The amulet item whose bonuses are counted.</summary>
    public GameObject? AmuletR;

    /// <summary>The amulet item's bonuses are in the totals.</summary>
    public bool BAmuletR;

    /// <summary>Scan position over the bag slots during a pick-up; 0 between operations.</summary>
    public int A;

    /// <summary>The nearest item lying in the world.</summary>
    public GameObject? Item;

    /// <summary>The bag panel; its children 0..23 are the bag slots.</summary>
    public GameObject? Bag;

    /// <summary>The pick-up button, shown while the nearest item is within 2 units.</summary>
    public GameObject? Grab;

    /// <summary>Running equipment damage total.</summary>
    public int Damage;

    /// <summary>Running equipment defence total.</summary>
    public int Defense;

    /// <summary>Running equipment magic total.</summary>
    public int Magic;

    /// <summary>During a pick-up: the item went into an existing stack.</summary>
    public bool Enought;

    /// <summary>How far (in the plane) the nearest item may lie for the pick-up button to show.</summary>
    public const float GrabRange = 2f;

    private const int BagSlots = 24;

    protected override void Start()
    {
        Damage = 1;
        Defense = 1;
        Magic = 1;
    }

    protected override void Update()
    {
        Sword = SlotRules.Thing(SwordS);
        Shield = SlotRules.Thing(ShieldS);
        Armor = SlotRules.Thing(ArmorS);
        Legs = SlotRules.Thing(LegsS);
        Boots = SlotRules.Thing(BootsS);
        Gloves = SlotRules.Thing(GlovesS);
        Helmet = SlotRules.Thing(HelmetS);
        Ring = SlotRules.Thing(RingS);
        Amulet = SlotRules.Thing(AmuletS);

        FindClosestItem();
        Grab?.SetActive(Item.Exists() && CombatMath.Planar(Item, GameObject) <= GrabRange);

        // Handed over before this frame's bookkeeping: the sheet sees a change of equipment a frame later.
        if (GetComponent<PlayerStats>() is { } stats)
        {
            stats.fatorStr = Damage;
            stats.fatorRes = Defense;
            stats.fatorInt = Magic;
        }

        Enter(Sword, ref SwordR, ref BSwordR, EntryEffect.Weapon);
        Enter(Shield, ref ShieldR, ref BShieldR, EntryEffect.None);
        Enter(Armor, ref ArmorR, ref BArmorR, EntryEffect.None);
        Enter(Legs, ref LegsR, ref BLegsR, EntryEffect.None);
        Enter(Boots, ref BootsR, ref BBootsR, EntryEffect.None);
        Enter(Gloves, ref GlovesR, ref BGlovesR, EntryEffect.None);
        Enter(Helmet, ref HelmetR, ref BHelmetR, EntryEffect.None);
        Enter(Ring, ref RingR, ref BRingR, EntryEffect.Ring);
        Enter(Amulet, ref AmuletR, ref BAmuletR, EntryEffect.Amulet);

        Swap(Sword, ref SwordR, BSwordR);
        Swap(Shield, ref ShieldR, BShieldR);
        Swap(Armor, ref ArmorR, BArmorR);
        Swap(Legs, ref LegsR, BLegsR);
        Swap(Boots, ref BootsR, BBootsR);
        Swap(Gloves, ref GlovesR, BGlovesR);
        Swap(Helmet, ref HelmetR, BHelmetR);
        Swap(Ring, ref RingR, BRingR);
        Swap(Amulet, ref AmuletR, BAmuletR);

        Leave(Sword, SwordR, ref BSwordR);
        Leave(Shield, ShieldR, ref BShieldR);
        Leave(Armor, ArmorR, ref BArmorR);
        Leave(Legs, LegsR, ref BLegsR);
        Leave(Boots, BootsR, ref BBootsR);
        Leave(Gloves, GlovesR, ref BGlovesR);
        Leave(Helmet, HelmetR, ref BHelmetR);
        Leave(Ring, RingR, ref BRingR);
        Leave(Amulet, AmuletR, ref BAmuletR);
    }

    /// <summary>The item tagged "Item" nearest to the player (first listed wins a tie), also kept in <see cref="Item"/>.</summary>
    public GameObject? FindClosestItem()
    {
        Item = World.NearestWithTag("Item", Transform.Position);
        return Item;
    }

    /// <summary>Picks up the nearest item: gold goes to the purse, anything else into the bag.</summary>
    public void PickUP()
    {
        var picked = Item;
        // Already taken this frame (the button clicked twice before the end of the frame): nothing is left to take.
        if (!picked.Exists() || picked.IsDestroyRequested)
            return;
        var definition = picked.GetComponent<ItemDefinition>();
        if (definition is null)
            return;
        var here = Transform.Position;
        var rotation = Transform.Rotation;

        if (definition.Gold)
        {
            if (GetComponent<PlayerStats>() is { } stats)
                stats.Gold += definition.Amount;
            Instantiate("TakeGold", here, rotation);
            Destroy(picked);
            return;
        }

        A = 0;
        if (!SlotRules.IsEmpty(SlotRules.Slot(Bag, 0)))
        {
            for (; A < BagSlots && SlotRules.Slot(Bag, A) is { } slot && !SlotRules.IsEmpty(slot); A++)
            {
                var stack = SlotRules.Thing(slot)!.GetComponent<ItemDefinition>();
                if (definition.Amontoavel && stack is { Amontoavel: true } && stack.Definition == definition.Definition)
                {
                    stack.Amount += definition.Amount;
                    Destroy(picked);
                    Enought = true;
                    Instantiate("TakeItemSound", here, rotation);
                    break;
                }
            }
        }

        var target = SlotRules.Slot(Bag, A);
        if (!Enought && target is not null && SlotRules.IsEmpty(target))
            TakeIntoBag(picked, definition, target, here, rotation);

        Enought = false;
        A = 0;
    }

    private void TakeIntoBag(GameObject picked, ItemDefinition definition, GameObject slot, Vector3 here, float rotation)
    {
        var copy = Instantiate(picked.Name, here, rotation);
        if (copy is null)
            return;
        if (definition.Amontoavel && copy.GetComponent<ItemDefinition>() is { } copied)
            copied.Amount = definition.Amount;
        Instantiate("TakeItemSound", here, rotation);
        copy.Name = picked.Name;
        Destroy(picked);
        copy.Transform.SetParent(slot.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        if (copy.GetComponent<Image>() is { } icon)
            icon.Enabled = true;
    }

    // ---- bonus bookkeeping ----

    /// <summary>What an item does to the player when it enters its slot, besides its bonuses.</summary>
    private enum EntryEffect { None, Weapon, Ring, Amulet }

    private void Enter(GameObject? current, ref GameObject? remembered, ref bool counted, EntryEffect effect)
    {
        if (current is null || counted)
            return;
        counted = true;
        remembered = current;
        var item = current.GetComponent<ItemDefinition>();
        Add(item, +1);
        if (item is null)
            return;
        switch (effect)
        {
            case EntryEffect.Weapon:
                if (GetComponent<Target>() is { } target)
                    target.Silver = item.Silver;
                break;
            case EntryEffect.Ring:
                if (item.AntiPoison && GetComponent<PlayerHealth>() is { } ringHealth)
                    ringHealth.Poisoned = false;
                break;
            case EntryEffect.Amulet:
                if (GetComponent<PlayerHealth>() is { } health)
                {
                    if (item.AntiPoison)
                        health.Poisoned = false;
                    health.Garlic = item.Garlic;
                }
                break;
        }
    }

    private void Swap(GameObject? current, ref GameObject? remembered, bool counted)
    {
        if (current is null || current == remembered || !counted)
            return;
        Add(Bonuses(remembered), -1);
        Add(current.GetComponent<ItemDefinition>(), +1);
        remembered = current;
    }

    private void Leave(GameObject? current, GameObject? remembered, ref bool counted)
    {
        if (current is not null || !counted)
            return;
        counted = false;
        Add(Bonuses(remembered), -1);
    }

    /// <summary>The remembered item's record, or null once it no longer exists (arrows used up in the quiver).</summary>
    private static ItemDefinition? Bonuses(GameObject? remembered) =>
        remembered.Exists() ? remembered.GetComponent<ItemDefinition>() : null;

    private void Add(ItemDefinition? item, int sign)
    {
        if (item is null)
            return;
        Damage += sign * item.Damage;
        Defense += sign * item.Defense;
        Magic += sign * item.Magic;
    }
}
