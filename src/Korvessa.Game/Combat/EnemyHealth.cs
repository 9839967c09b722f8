using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// A creature's health and defence: every hit, the experience ledger, the stun, the health bar, and on
/// death the drops, the respawn marker, the payout and the removal.
/// </summary>
/// <remarks>
/// Declared fields nothing depends on are left out: thePlayerStats, minRange, maxRange, enemyPos, Enemy,
/// enemy, timeToRespawn, gameOverUI, DamageNumberDisplay, Numbers, Nu, StunAnim, Silverr and the
/// class-wide destroyed and damageNumber.
/// </remarks>
public sealed class EnemyHealth : Component
{
    /// <summary>A city dweller: targeting it makes the player an outlaw.</summary>
    public bool Citizen;

    /// <summary>A city soldier: hostile only while the player is an outlaw.</summary>
    public bool SoldierCity;

    /// <summary>Death leaves no respawn marker.</summary>
    public bool NoRespawn;

    /// <summary>Defence, subtracted from every hit.</summary>
    public int Def;

    /// <summary>Maximum health.</summary>
    public int MaxHealth;

    /// <summary>Current health.</summary>
    public int CurrentHealth;

    /// <summary>The experience the whole creature is worth, shared by damage dealt.</summary>
    public int expToGive;

    /// <summary>The distinct attackers, in the order of their first hit (authored capacity).</summary>
    public GameObject?[] Hitters = [];

    /// <summary>Experience each attacker has earned so far, parallel to Hitters.</summary>
    public float[] Exp = [];

    /// <summary>Entries used in Hitters and Exp.</summary>
    public int number;

    /// <summary>Position at activation; where the creature respawns.</summary>
    public Vector3 firsPos;

    /// <summary>The bar inside the creature's health display; full width 1.</summary>
    public RectTransform? healthBar;

    /// <summary>Its name is the template of the respawn marker.</summary>
    public GameObject? Respaw;

    /// <summary>Items this creature can drop; each entry's name is a template.</summary>
    public GameObject?[] Itens = [];

    /// <summary>Drop chance in percent, parallel to Itens.</summary>
    public float[] Probabilidade = [];

    /// <summary>Stack rule of each drop, parallel to Itens.</summary>
    public int[] Quantidade = [];

    /// <summary>Length of Itens on activation; counts down while the drops are rolled.</summary>
    public int QuantidadeDeItens;

    /// <summary>The latest drop roll, 0 to 99.</summary>
    public float prob;

    /// <summary>The respawn step has run.</summary>
    public bool dead;

    /// <summary>The summoner of a summoned minion.</summary>
    public GameObject? Master;

    /// <summary>A summoned minion: vanishes once Master is gone.</summary>
    public bool Summon;

    /// <summary>Stunned.</summary>
    public bool StunBool;

    /// <summary>The stun effect of the current stun has been created.</summary>
    public bool StunInvoque;

    /// <summary>Seconds the current stun has lasted.</summary>
    public float timerStun;

    /// <summary>The stun effect object of the current stun.</summary>
    public GameObject? Stuuun;

    /// <summary>The creature carries a light.</summary>
    public bool HaveLight;

    /// <summary>Exists only at night.</summary>
    public bool NightMonster;

    /// <summary>Exists only by day.</summary>
    public bool DayMonster;

    /// <summary>Silver weapons deal double damage.</summary>
    public bool WeakSilver;

    /// <summary>Device clock hour, refreshed on activation and every frame.</summary>
    public int hora;

    /// <summary>Payout: the attacker of the current ledger entry.</summary>
    public GameObject? PlayerToReceive;

    /// <summary>Payout: the experience of the current ledger entry.</summary>
    public int ExpToGive;

    /// <summary>Ledger search index.</summary>
    public int Ha;

    public void HurtEnemy(int damageToReceive, GameObject? Player, bool stun, bool silver) { } // behaviour: Part 3.2

    public void changeHealth(int damageToReceive) { } // behaviour: Part 3.2

    public void SetMaxHealth() { } // behaviour: Part 3.2

    public void Quantidadee(int Quan, GameObject? ID) { } // behaviour: Part 3.2

    public void Defeated() { } // behaviour: Part 3.2
}
