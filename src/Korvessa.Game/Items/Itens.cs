using Korvessa.Engine;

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

    public GameObject? FindClosestItem() => null; // behaviour: Part 6.1

    public void PickUP() { } // behaviour: Part 6.1
}
