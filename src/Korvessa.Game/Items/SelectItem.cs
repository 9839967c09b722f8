using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>On every bag slot and on each of the four item action buttons: use, information, drop, close.</summary>
public sealed class SelectItem : Component
{
    /// <summary>The helmet equipment slot.</summary>
    public GameObject? HelmetSlot;

    /// <summary>The armour equipment slot.</summary>
    public GameObject? ArmorSlot;

    /// <summary>The weapon equipment slot.</summary>
    public GameObject? WeaponSlot;

    /// <summary>The legs equipment slot.</summary>
    public GameObject? LegsSlot;

    /// <summary>The boots equipment slot.</summary>
    public GameObject? BootsSlot;

    /// <summary>The gloves equipment slot.</summary>
    public GameObject? GlovesSlot;

    /// <summary>The amulet equipment slot.</summary>
    public GameObject? AmuletSlot;

    /// <summary>The ring equipment slot.</summary>
    public GameObject? RingSlot;

    /// <summary>The shield equipment slot.</summary>
    public GameObject? ShieldSlot;

    /// <summary>On an action button: the item being acted on.</summary>
    public GameObject? Item;

    /// <summary>The player object.</summary>
    public GameObject? Player;

    /// <summary>The action panel; its children 0..3 are the four action buttons.</summary>
    public GameObject? Choose;

    /// <summary>Set to Slot when the use action starts; nothing reads it.</summary>
    public GameObject? parente;

    /// <summary>On an action button: the bag slot the panel was opened from.</summary>
    public GameObject? Slot;

    /// <summary>On the information button: where the description is shown.</summary>
    public Text? Definition;

    public void OnOpen() { } // behaviour: Part 6.2

    public void OnClick() { } // behaviour: Part 6.2

    public void OnInfo() { } // behaviour: Part 6.2

    public void OnDrop() { } // behaviour: Part 6.2

    public void OnClose() { } // behaviour: Part 6.2
}
