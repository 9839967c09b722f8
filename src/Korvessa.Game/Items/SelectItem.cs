using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;
using SlotRules = Korvessa.Game.Slots;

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

    /// <summary>Seconds of light one torch gives.</summary>
    public const float TorchSeconds = 600f;

    /// <summary>Share of the maximum health that food regenerates per tick while its boost lasts.</summary>
    public const double FoodFactor = 0.02;

    /// <summary>The four action buttons are the action panel's first children; everything else is a bag slot.</summary>
    private bool IsActionButton => Choose is not null && Transform.Parent == Choose.Transform;

    protected override void Update()
    {
        if (IsActionButton)
            return;
        var held = SlotRules.Thing(GameObject);
        if (held?.GetComponent<RectTransform>() is { } heldRect && GetComponent<RectTransform>() is { } own)
            heldRect.Size = own.Size;
    }

    /// <summary>On a bag slot: opens the action panel for the item in the slot.</summary>
    public void OnOpen()
    {
        var held = SlotRules.Thing(GameObject);
        if (held is null || Choose is null)
            return;
        Choose.SetActive(true);
        for (var i = 0; i < 4 && i < Choose.ChildCount; i++)
        {
            if (Choose.GetChild(i).GetComponent<SelectItem>() is { } button)
            {
                button.Slot = GameObject;
                button.Item = held;
                // A description shown for the previous item must not stand beside this one.
                if (button.Definition is not null)
                    button.Definition.Value = "";
            }
        }
        // Keys and pad go on from the panel's first action.
        if (Choose.ChildCount > 0 && Choose.GetChild(0).GetComponent<Selectable>() is { } first)
            World.Ui.Focus(first);
    }

    /// <summary>Uses or equips the item: eats food, lights a torch, drinks an antidote, or moves it into its free slot.</summary>
    public void OnClick()
    {
        parente = Slot;
        var item = Item;
        var d = item.Exists() ? item.GetComponent<ItemDefinition>() : null;
        if (item is null || d is null)
        {
            CloseChoose();
            return;
        }

        if (d.Consumivel)
        {
            d.Amount -= 1;
            if (PlayerPart<PlayerHealth>() is { } health)
            {
                health.fator = (int)(FoodFactor * health.playerMaxHealth);
                health.TempoFator += d.TempoDeFator;
            }
            Say("You eat a food");
        }
        if (d.Torcha && PlayerPart<PlayerStats>() is { } stats)
        {
            if (stats.TimerLight <= 0f)
            {
                stats.TimerLight += TorchSeconds;
                Say("Torch used");
                d.Amount -= 1;
            }
            else
            {
                Say("You still have light");
            }
        }
        if (item.Name == "Antidote")
        {
            d.Amount -= 1;
            if (PlayerPart<PlayerHealth>() is { } cured)
                cured.Poisoned = false;
            Say("Poison cured");
        }

        if (d.Sword) MoveInto(item, WeaponSlot);
        if (d.Wand) MoveInto(item, WeaponSlot);
        if (d.Book) MoveInto(item, WeaponSlot);
        if (d.Bow) MoveInto(item, WeaponSlot);
        if (d.Crossbow) MoveInto(item, WeaponSlot);
        if (d.Dagger) MoveInto(item, WeaponSlot);

        if (d.Shield) MoveInto(item, ShieldSlot);
        if (d.Armor) MoveInto(item, ArmorSlot);
        if (d.Legs) MoveInto(item, LegsSlot);
        if (d.Boots) MoveInto(item, BootsSlot);
        if (d.Gloves) MoveInto(item, GlovesSlot);
        if (d.Helmet) MoveInto(item, HelmetSlot);

        if (d.Arrow)
        {
            // Arrows of any kind join the quiver's stack.
            if (SlotRules.Thing(ShieldSlot)?.GetComponent<ItemDefinition>() is { Arrow: true } quiver)
            {
                quiver.Amount += d.Amount;
                Destroy(item);
            }
            MoveInto(item, ShieldSlot);
        }

        if (d.Ring) MoveInto(item, RingSlot);
        if (d.Amulet) MoveInto(item, AmuletSlot);

        item.Transform.LocalPosition = Vector3.Zero;
        CloseChoose();
    }

    /// <summary>Shows the item's description.</summary>
    public void OnInfo()
    {
        if (Definition is not null && Item.Exists() && Item.GetComponent<ItemDefinition>() is { } d)
            Definition.Value = d.Definition;
    }

    /// <summary>Puts the item back into the world at the player's feet.</summary>
    public void OnDrop()
    {
        var item = Item;
        if (!item.Exists() || item.IsDestroyRequested)
        {
            CloseChoose();
            return;
        }
        var here = Player is not null ? Player.Transform.Position : Transform.Position;
        var copy = World.Instantiate(item.Name, here);
        if (copy is null)
        {
            CloseChoose();
            return;
        }
        var d = item.GetComponent<ItemDefinition>();
        if (d is { Amontoavel: true } && copy.GetComponent<ItemDefinition>() is { } copied)
            copied.Amount = d.Amount;
        copy.Name = item.Name;
        if (copy.GetComponent<Image>() is { } icon)
            icon.Enabled = false;
        copy.Transform.Position = here;
        CloseChoose();
        Destroy(item);
    }

    /// <summary>Hides the action panel.</summary>
    public void OnClose() => CloseChoose();

    /// <summary>Moves the item into an equipment slot, only when the slot is free.</summary>
    private static void MoveInto(GameObject item, GameObject? slot)
    {
        if (slot is null || !SlotRules.IsEmpty(slot))
            return;
        item.Transform.SetParent(slot.Transform, worldPositionStays: false);
        item.Transform.LocalPosition = Vector3.Zero;
    }

    private void CloseChoose()
    {
        if (Choose is null)
            return;
        var focusWasHere = World.Ui.Focused is { } focused && focused.Transform.IsChildOf(Choose.Transform);
        Choose.SetActive(false);
        // Keys and pad go back to the slot the panel was opened from.
        if (focusWasHere)
            World.Ui.Focus(Slot?.GetComponent<Selectable>());
    }

    private T? PlayerPart<T>() where T : class => Player?.GetComponent<T>();

    /// <summary>Shows an item message on the player's message line; these exist in English only.</summary>
    private void Say(string message)
    {
        if (PlayerPart<Quests>()?.DefinitionText is { } line)
            line.Value = message;
    }
}
