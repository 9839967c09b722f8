using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Items;

/// <summary>
/// The scene "main" with its real player, bag and equipment panel, without the things lying around the
/// spawn point: items are put into slots or on the ground by name, from the real item templates.
/// </summary>
internal sealed class Inventory
{
    private Inventory(Play play) => Play = play;

    public Play Play { get; }

    public static Inventory Start(Play? play = null)
    {
        play ??= Play.Scene("main");
        if (play.World.Find("StarterItems") is { } kit)
            play.World.Destroy(kit);
        play.Frames(1, 0f);
        return new Inventory(play);
    }

    public World World => Play.World;
    public GameObject Player => Play.Player;
    public Itens Itens => Play.Get<Itens>();
    public GameObject Bag => Player.Find("Display/Bag/Slots")!;
    public GameObject Equipment => Player.Find("Display/Equipment/Slots")!;
    public GameObject Choose => Player.Find("Display/Bag/Choose")!;
    public GameObject Grab => Player.Find("Display/ItemButtons/Grab")!;
    public Text MessageLine => Play.Get<Quests>().DefinitionText!;

    public GameObject BagSlot(int n) => Bag.GetChild(n);
    public GameObject Slot(string equipment) => Equipment.Find(equipment)!;

    /// <summary>A copy of an item template placed into a slot, as the profile load does.</summary>
    public GameObject Put(string template, GameObject slot, int? amount = null)
    {
        var item = World.Instantiate(template, Player.Transform.Position)!;
        if (amount is { } a)
            item.GetComponent<ItemDefinition>()!.Amount = a;
        item.Transform.SetParent(slot.Transform, worldPositionStays: false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.GetComponent<Image>()!.Enabled = true;
        return item;
    }

    public GameObject Put(string template, int bagSlot, int? amount = null) => Put(template, BagSlot(bagSlot), amount);

    public GameObject Equip(string template, string slot) => Put(template, Slot(slot));

    /// <summary>An item lying in the world at (x, y), <paramref name="dx"/> units east of the player by default.</summary>
    public GameObject Lay(string template, float dx = 0.5f, float dy = 0f, int? amount = null)
    {
        var p = Player.Transform.Position;
        var item = World.Instantiate(template, new Vector3(p.X + dx, p.Y + dy, 0f))!;
        if (amount is { } a)
            item.GetComponent<ItemDefinition>()!.Amount = a;
        return item;
    }

    /// <summary>Every bag slot filled with a single item.</summary>
    public void FillBag(string template = "Leather Cap")
    {
        for (var n = 0; n < 24; n++)
            Put(template, n);
    }

    public static ItemDefinition Record(GameObject item) => item.GetComponent<ItemDefinition>()!;

    public (int Damage, int Defense, int Magic) Totals => (Itens.Damage, Itens.Defense, Itens.Magic);

    public (int Str, int Res, int Int) Factors
    {
        get
        {
            var stats = Play.Get<PlayerStats>();
            return (stats.fatorStr, stats.fatorRes, stats.fatorInt);
        }
    }

    /// <summary>Opens the action panel on a bag slot and returns its button of the given index (0 use, 1 info, 2 drop, 3 close).</summary>
    public SelectItem Action(int bagSlot, int button)
    {
        BagSlot(bagSlot).GetComponent<SelectItem>()!.OnOpen();
        return Choose.GetChild(button).GetComponent<SelectItem>()!;
    }

    public void Frame() => Play.Frames(1);
}
