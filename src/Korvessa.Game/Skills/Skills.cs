using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>A skill button of the skill bar: its cooldown, its counter and the effect it fires.</summary>
public sealed class Skills : Component
{
    /// <summary>Its name is the grey wolf companion template.</summary>
    public GameObject? Lobo;

    /// <summary>Its name is the lion companion template.</summary>
    public GameObject? Lion;

    /// <summary>Its name is the fighter lion companion template.</summary>
    public GameObject? FighterLeo;

    /// <summary>Its name is the dark wolf companion template.</summary>
    public GameObject? DarkWolf;

    /// <summary>Time the current timed effect has run.</summary>
    public float timer;

    /// <summary>Remaining cooldown in seconds; the skill can fire at 0 or below.</summary>
    public float CoolDown;

    /// <summary>Cooldown of this skill in seconds.</summary>
    public float CoolDownMax;

    /// <summary>The player object.</summary>
    public GameObject? Player;

    /// <summary>Duration of this skill's timed effect in seconds.</summary>
    public float duração;

    /// <summary>This button's berserker effect is running.</summary>
    public bool BerserkUsed;

    /// <summary>This button's defence effect is running.</summary>
    public bool DefUsed;

    /// <summary>This button's speed effect is running.</summary>
    public bool RunUsed;

    /// <summary>This button's double attack effect is running.</summary>
    public bool doubleUsed;

    /// <summary>This button's instinct effect is running.</summary>
    public bool InstincUsed;

    /// <summary>Set when this button summons its grey wolf.</summary>
    public bool WolfUsed;

    /// <summary>Set when this button summons its lion.</summary>
    public bool LionUsed;

    /// <summary>Set when this button summons its fighter lion.</summary>
    public bool FighterLionUsed;

    /// <summary>Set when this button summons its dark wolf.</summary>
    public bool DarkWolfUsed;

    /// <summary>A timed effect is running: the cooldown is held and the counter shows "...".</summary>
    public bool Used;

    /// <summary>Weapon damage or defence saved when a doubling starts.</summary>
    public int Real;

    /// <summary>Walking speed saved when the speed boost starts.</summary>
    public float RealFloat;

    /// <summary>The cooldown counter drawn over the button.</summary>
    public Text? texto;

    /// <summary>Copy of the player's Strengt.</summary>
    public int Str;

    /// <summary>Copy of the player's Resistence.</summary>
    public int Def;

    /// <summary>Copy of the player's Level.</summary>
    public int Level;

    /// <summary>The live grey wolf summoned by this button.</summary>
    public GameObject? Lob;

    /// <summary>The live lion summoned by this button.</summary>
    public GameObject? Lio;

    /// <summary>The live fighter lion summoned by this button.</summary>
    public GameObject? Liof;

    /// <summary>The live dark wolf summoned by this button.</summary>
    public GameObject? LobBlac;

    public void Berseker() { } // not built yet: comes with the skill bar

    public void Defensive() { } // not built yet: comes with the skill bar

    public void Speeder() { } // not built yet: comes with the skill bar

    public void Double() { } // not built yet: comes with the skill bar

    public void Instinct() { } // not built yet: comes with the skill bar

    public void StunUse() { } // not built yet: comes with the skill bar

    public void LoboCinza() { } // not built yet: comes with the skill bar

    public void Leao() { } // not built yet: comes with the skill bar

    public void LeaoGuerreiro() { } // not built yet: comes with the skill bar

    public void LoboPreto() { } // not built yet: comes with the skill bar
}
