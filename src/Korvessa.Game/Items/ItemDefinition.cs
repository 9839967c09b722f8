using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>The record of every item object: its kind, its count and what it adds when equipped.</summary>
public sealed class ItemDefinition : Component
{
    /// <summary>For a weapon: its attack template.</summary>
    public GameObject? Create;

    /// <summary>A pile of gold: picking it up adds Amount to the player's gold.</summary>
    public bool Gold;

    /// <summary>The count: stack size, gold worth or arrows left; below 0 the item is used up.</summary>
    public int Amount;

    /// <summary>Weapon kind: sword.</summary>
    public bool Sword;

    /// <summary>Weapon kind: wand.</summary>
    public bool Wand;

    /// <summary>Weapon kind: book.</summary>
    public bool Book;

    /// <summary>Weapon kind: bow.</summary>
    public bool Bow;

    /// <summary>Weapon kind: crossbow.</summary>
    public bool Crossbow;

    /// <summary>Weapon kind: dagger.</summary>
    public bool Dagger;

    /// <summary>Armour kind: shield.</summary>
    public bool Shield;

    /// <summary>Armour kind: armour.</summary>
    public bool Armor;

    /// <summary>Armour kind: legs.</summary>
    public bool Legs;

    /// <summary>Armour kind: boots.</summary>
    public bool Boots;

    /// <summary>Armour kind: gloves.</summary>
    public bool Gloves;

    /// <summary>Armour kind: helmet.</summary>
    public bool Helmet;

    /// <summary>Arrows; they go to the shield slot, the quiver.</summary>
    public bool Arrow;

    /// <summary>Jewellery kind: ring.</summary>
    public bool Ring;

    /// <summary>Jewellery kind: amulet.</summary>
    public bool Amulet;

    /// <summary>A silver weapon.</summary>
    public bool Silver;

    /// <summary>Toggled by equip; nothing else reads it.</summary>
    public bool Equiped;

    /// <summary>Damage bonus while equipped.</summary>
    public int Damage;

    /// <summary>Defence bonus while equipped.</summary>
    public int Defense;

    /// <summary>The item object's own name, set on activation.</summary>
    public string Name = "";

    /// <summary>Magic bonus while equipped.</summary>
    public int Magic;

    /// <summary>Latch of equip.</summary>
    public bool click;

    /// <summary>When set, equip clears click first.</summary>
    public bool OnInvetory;

    /// <summary>The description; also the identity of a stack.</summary>
    public string Definition = "";

    /// <summary>The label that shows Amount.</summary>
    public Text? Quantidade;

    /// <summary>Stackable.</summary>
    public bool Amontoavel;

    /// <summary>A torch.</summary>
    public bool Torcha;

    /// <summary>Food.</summary>
    public bool Consumivel;

    /// <summary>Declared with the record; nothing reads it.</summary>
    public int FatorDeCura;

    /// <summary>Food: seconds of boosted regeneration that eating it adds.</summary>
    public float TempoDeFator;

    /// <summary>A ring or amulet that cures poison while equipped.</summary>
    public bool AntiPoison;

    /// <summary>An amulet that protects from life drain.</summary>
    public bool Garlic;

    /// <summary>The label's scale while the item sits in a panel and while it lies in the world.</summary>
    private static readonly Vector3 PanelLabelScale = new(2f, 2f, 1f), WorldLabelScale = new(0.02f, 0.02f, 1f);

    [RuntimeState] private Image? _icon;
    [RuntimeState] private SpriteRenderer? _groundSprite;
    [RuntimeState] private Collider2D? _clickArea;
    [RuntimeState] private int _shownAmount;

    /// <summary>The item sits in a panel: its icon image is enabled.</summary>
    public bool InPanel => (_icon ??= GetComponent<Image>()) is { Enabled: true };

    protected override void Start()
    {
        Name = GameObject.Name;
        _shownAmount = int.MinValue;
        _icon = GetComponent<Image>();
        _groundSprite = GetComponent<SpriteRenderer>();
        _clickArea = GetComponent<Collider2D>();
        ShowWhereItIs();
    }

    protected override void Update()
    {
        if (Gold)
            ShowAmount();
        if (Amontoavel)
        {
            ShowAmount();
            if (Quantidade is not null)
                Quantidade.Transform.LocalScale = InPanel ? PanelLabelScale : WorldLabelScale;
            if (Amount <= 0)
                Destroy(GameObject);
        }
        else if (Amount < 0)
        {
            Destroy(GameObject);
        }
        ShowWhereItIs();
    }

    /// <summary>The label shows the amount; the text is only rebuilt when the amount changed.</summary>
    private void ShowAmount()
    {
        if (Quantidade is null || Amount == _shownAmount)
            return;
        _shownAmount = Amount;
        Quantidade.Value = Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Toggles <see cref="Equiped"/> once; the latch holds until <see cref="OnInvetory"/> releases it.</summary>
    public void equip()
    {
        if (OnInvetory)
            click = false;
        if (click)
            return;
        Equiped = !Equiped;
        click = true;
    }

    /// <summary>
    /// One object serves both places: in a panel only the icon shows; on the ground only the ground
    /// sprite and the click area, so a panel item is neither drawn nor touched in the world.
    /// </summary>
    private void ShowWhereItIs()
    {
        var onGround = !InPanel;
        if (_groundSprite is not null)
            _groundSprite.Enabled = onGround;
        if (_clickArea is not null)
            _clickArea.Enabled = onGround;
    }
}
