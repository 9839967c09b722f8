using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// Current and maximum health and mana of the player: regeneration, damage intake with defence, poison,
/// stun, the health bar and the start of the death sequence.
/// </summary>
/// <remarks>
/// Leftover fields nothing depends on are left out: damageNumber, anim, Hpgain, LevelUp, gameOverUi,
/// trab, enemy, proporcao, Respawn, StunAnim.
/// </remarks>
public sealed class PlayerHealth : Component
{
    /// <summary>Values shared by every player of a world.</summary>
    public sealed class ClassWide
    {
        /// <summary>Cleared whenever a player object activates.</summary>
        public bool dead;

        /// <summary>Copy of the last player's gameEnded.</summary>
        public bool gameEndede;

        /// <summary>Copy of gameEndede.</summary>
        public bool gameEndedee;
    }

    /// <summary>Maximum health, followed from PlayerStats.Health.</summary>
    public int playerMaxHealth;

    /// <summary>Current health, kept within 1..maximum at the end of every frame.</summary>
    public int playerCurrentHealth;

    /// <summary>Maximum mana, followed from PlayerStats.Mana.</summary>
    public int PlayerMaxMana;

    /// <summary>Current mana, 0..maximum.</summary>
    public int PlayerCurrentMana;

    /// <summary>Current health as a float, refreshed every frame.</summary>
    public float cchealth;

    /// <summary>Authored flag copied every frame into the class-wide gameEndede.</summary>
    public bool gameEnded;

    /// <summary>The health bar fill.</summary>
    public RectTransform? healthBar;

    /// <summary>Health restored per regeneration tick.</summary>
    public int fator;

    /// <summary>Mana restored per regeneration tick.</summary>
    public int fatorMana;

    /// <summary>Defence subtracted from incoming damage, copied from PlayerStats.currentRes.</summary>
    public int def;

    /// <summary>Seconds since the last regeneration tick.</summary>
    public float timer;

    /// <summary>Seconds of regeneration boost left.</summary>
    public float TempoFator;

    /// <summary>Reset to 0 when a boost ends.</summary>
    public float TimerFator;

    /// <summary>Poisoned.</summary>
    public bool Poisoned;

    /// <summary>Seconds since the poison began.</summary>
    public float TimerPoisoned;

    /// <summary>Seconds since the last poison tick.</summary>
    public float ReTimePoisoned;

    /// <summary>Screen tint shown at each poison tick.</summary>
    public GameObject? PoisonScreen;

    /// <summary>Stunned: walking, attacking and skills are blocked.</summary>
    public bool StunBool;

    /// <summary>The stun effect has been created for the current stun.</summary>
    public bool StunInvoque;

    /// <summary>Seconds the current stun has lasted.</summary>
    public float timerStun;

    /// <summary>The stun effect object while a stun lasts.</summary>
    public GameObject? Stuun;

    /// <summary>Set every frame by the equipment from the equipped amulet.</summary>
    public bool Garlic;

    public void HurtPlayer(int damageToGive, bool stun) { } // behaviour: Part 2.2

    public void changeHealth(int damageToGive, int Def) { } // behaviour: Part 2.2

    public void gainHealth(int Gain) { } // behaviour: Part 2.2

    public void useMana(int Cost) { } // behaviour: Part 2.2

    public void gainMana(int Gain) { } // behaviour: Part 2.2

    public void EndGame() { } // behaviour: Part 2.2

    public void Suicidio() { } // behaviour: Part 2.2

    public void OnChangeHealth(float Health) { } // behaviour: Part 2.2

    public void CmdSetHealth(int playerCurrentHealth) { } // behaviour: Part 2.2
}
