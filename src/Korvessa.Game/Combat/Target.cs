using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>
/// The player's half of every fight: taps on the world, the selected creature and its marker, the
/// outlaw flag, the attack cooldown and animation flags, and the hand-over to the weapon's attack step.
/// </summary>
/// <remarks>
/// Declared fields nothing depends on are left out: Warrior, Archer, Mage, Priest, Rogue, Colisor,
/// Master, Clis, currentPosition, lastPosition, SET, PKLIZOU, Name, Level, Class, Info, Seteded,
/// Circulo2, circulo2, Select2.
/// </remarks>
public sealed class Target : Component
{
    /// <summary>The unarmed strike: its name is the template the sword step creates without a weapon.</summary>
    public GameObject? Melee;

    /// <summary>Range of the weapon in use, written by the weapon step.</summary>
    public float DistanceToAttack;

    /// <summary>The selected target creature; empty when none.</summary>
    public GameObject? Inimigo;

    /// <summary>The selected ally, the target of ally healing.</summary>
    public GameObject? Seted;

    /// <summary>The creature chosen by the last selection; when it differs from Inimigo the selection drops.</summary>
    public GameObject? Enemy;

    /// <summary>Template of the target marker.</summary>
    public GameObject? Circulo;

    /// <summary>The live marker object.</summary>
    public GameObject? circulo;

    /// <summary>The attack template of the equipped weapon.</summary>
    public GameObject? Tecnica;

    /// <summary>Mana cost of one wand or book cast.</summary>
    public int CostOfUse;

    /// <summary>A target is selected.</summary>
    public bool Select;

    /// <summary>The player's animator, fetched on activation and every frame.</summary>
    [RuntimeState] public Animator? anim;

    /// <summary>Guard inside one selection call.</summary>
    public bool click;

    /// <summary>Attack cooldown timer in seconds.</summary>
    public float timer;

    /// <summary>Cooldown length in seconds.</summary>
    public float TimeToHit;

    /// <summary>Seconds without a target since the outlaw flag was last renewed.</summary>
    public float timerPk;

    /// <summary>The damage rolled for the latest attack.</summary>
    public int damageToReceive;

    /// <summary>An attack is under way (wind-up or hold).</summary>
    public bool atk;

    /// <summary>Wind-up or hold timer of the current attack.</summary>
    public float timerAnim;

    /// <summary>Flight speed handed to bow and crossbow projectiles.</summary>
    public float speed;

    /// <summary>Outlaw flag: the player has targeted a citizen.</summary>
    public bool PK;

    /// <summary>Indicator shown while PK is set.</summary>
    public GameObject? PKICON;

    /// <summary>Folder of dialogue panels, one per character, named as the character.</summary>
    public GameObject? PastaNPCS;

    /// <summary>Attack animation flag "melee".</summary>
    public bool boolmelee;

    /// <summary>Attack animation flag "distance".</summary>
    public bool booldistance;

    /// <summary>Attack animation flag "cross".</summary>
    public bool boolcross;

    /// <summary>Result of the last nearest-creature search.</summary>
    public GameObject? ClosestEnemy;

    /// <summary>The next sword strike stuns its target.</summary>
    public bool Stun;

    /// <summary>The equipped weapon is silver.</summary>
    public bool Silver;

    /// <summary>Handles one tap at a screen point (pixels, depth 0).</summary>
    public void Toque(Vector3 posicao) { } // behaviour: Part 3.1

    public GameObject? FindClosestEnemy() => null; // behaviour: Part 3.1

    public void SelectEnemy() { } // behaviour: Part 3.1

    public void AutoAttack() { } // behaviour: Part 3.1

    public void Sword() { } // behaviour: Part 3.7

    public void Arrow() { } // behaviour: Part 3.7

    public void Cross() { } // behaviour: Part 3.7

    public void Magic() { } // behaviour: Part 3.7

    public void Holy() { } // behaviour: Part 3.7

    public void Dagger() { } // behaviour: Part 3.7
}
