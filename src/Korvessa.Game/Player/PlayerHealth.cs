using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;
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

    /// <summary>Seconds between regeneration ticks.</summary>
    private const float RegenerationTick = 2f;

    /// <summary>How long a stun lasts, from its start.</summary>
    private const float StunSeconds = 4f;

    /// <summary>Seconds between poison ticks, the damage of each, and how long a poison lasts.</summary>
    private const float PoisonTick = 1.5f, PoisonSeconds = 30f;
    private const int PoisonDamage = 3;

    protected override void Start()
    {
        var stats = GetComponent<PlayerStats>();
        if (stats is not null)
        {
            playerMaxHealth = stats.Health;
            PlayerMaxMana = stats.Mana;
        }
        playerCurrentHealth = playerMaxHealth;
        PlayerCurrentMana = PlayerMaxMana;
        World.Shared<ClassWide>().dead = false;
        fator = 1;
        fatorMana = 1;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        timer += dt;
        RunStun(dt);
        if (WearsAntiPoison())
            Poisoned = false;
        RunPoison(dt);
        RunBoost(dt);
        if (timer >= RegenerationTick)
        {
            if (playerCurrentHealth < playerMaxHealth)
                playerCurrentHealth += fator;
            if (PlayerCurrentMana < PlayerMaxMana)
                PlayerCurrentMana += fatorMana;
            timer = 0f;
        }
        var stats = GetComponent<PlayerStats>();
        if (stats is not null)
        {
            playerMaxHealth = stats.Health;
            PlayerMaxMana = stats.Mana;
            def = stats.currentRes;
        }
        DrawBar(playerCurrentHealth);
        cchealth = playerCurrentHealth;
        var shared = World.Shared<ClassWide>();
        shared.gameEndede = gameEnded;
        shared.gameEndedee = shared.gameEndede;
        if (playerCurrentHealth <= 0)
        {
            EndGame();
            playerCurrentHealth = 1;
        }
        if (playerCurrentHealth >= playerMaxHealth)
            playerCurrentHealth = playerMaxHealth;
        cchealth = playerCurrentHealth;
    }

    /// <summary>A creature's hit: stuns when asked, then costs the damage less the player's defence.</summary>
    public void HurtPlayer(int damageToGive, bool stun)
    {
        if (stun)
            StunBool = true;
        changeHealth(damageToGive, def);
    }

    /// <summary>Takes damage less <paramref name="Def"/> (never below 0) and shows what was taken; 0 reads "Block".</summary>
    public void changeHealth(int damageToGive, int Def)
    {
        var target = GetComponent<Target>();
        if (target is not null)
            target.timerPk = 0f;
        var taken = damageToGive - Def;
        if (taken <= 0)
            taken = 0;
        playerCurrentHealth -= taken;
        CombatNumbers.Show(GameObject, "DamageNumber", taken);
        if (playerCurrentHealth >= playerMaxHealth)
            playerCurrentHealth = playerMaxHealth;
    }

    public void gainHealth(int Gain) => playerCurrentHealth = Math.Min(playerCurrentHealth + Gain, playerMaxHealth);

    public void useMana(int Cost) => PlayerCurrentMana = Math.Max(PlayerCurrentMana - Cost, 0);

    public void gainMana(int Gain) => PlayerCurrentMana = Math.Min(PlayerCurrentMana + Gain, PlayerMaxMana);

    /// <summary>The death: the sheet takes the experience penalty and the profile respawns the player at home.</summary>
    public void EndGame() => GetComponent<PlayerStats>()?.Dead();

    /// <summary>The "return home" button: the death sequence runs on the next frame.</summary>
    public void Suicidio() => playerCurrentHealth = -1;

    public void OnChangeHealth(float Health)
    {
        cchealth = Health;
        DrawBar(Health);
    }

    public void CmdSetHealth(int playerCurrentHealth) => cchealth = playerCurrentHealth;

    protected override void OnCollisionEnter(GameObject other) => PickUpFullHeal(other);

    protected override void OnTriggerEnter(GameObject other) => PickUpFullHeal(other);

    private void PickUpFullHeal(GameObject other)
    {
        if (!other.CompareTag("RestoreHp") || other.IsDestroyRequested)
            return;
        playerCurrentHealth = playerMaxHealth;
        Destroy(other);
    }

    private void RunStun(float dt)
    {
        if (!StunBool)
            return;
        if (!StunInvoque)
        {
            var p = Transform.Position;
            Stuun = Instantiate("StunAnim", p, Transform.Rotation);
            if (Stuun is not null)
            {
                Stuun.Transform.SetParent(Transform);
                Stuun.Transform.Position = new Vector3(p.X, p.Y + 2f, p.Z);
            }
            StunInvoque = true;
            var walking = GetComponent<MoveJoystick>();
            if (walking is not null)
                walking.playerMoving = false;
            Instantiate("StunSound", p, Transform.Rotation);
            var target = GetComponent<Target>();
            if (target is not null)
                target.atk = false;
            var anim = GetComponent<Animator>();
            anim?.SetBool("melee", false);
            anim?.SetBool("cross", false);
            anim?.SetBool("distance", false);
        }
        timerStun += dt;
        if (timerStun >= StunSeconds)
        {
            timerStun = 0f;
            StunBool = false;
            StunInvoque = false;
            Destroy(Stuun);
        }
    }

    /// <summary>An anti-poison amulet or ring in a counted equipment slot.</summary>
    private bool WearsAntiPoison()
    {
        var items = GetComponent<Itens>();
        if (items is null)
            return false;
        return (items.BAmuletR && IsAntiPoison(items.AmuletR)) || (items.BRingR && IsAntiPoison(items.RingR));

        static bool IsAntiPoison(GameObject? item) => item.Exists() && item.GetComponent<ItemDefinition>() is { AntiPoison: true };
    }

    private void RunPoison(float dt)
    {
        if (!Poisoned)
            return;
        ReTimePoisoned += dt;
        TimerPoisoned += dt;
        if (ReTimePoisoned >= PoisonTick)
        {
            PoisonScreen?.SetActive(true);
            changeHealth(PoisonDamage, 0);
            ReTimePoisoned = 0f;
        }
        if (TimerPoisoned >= PoisonSeconds)
        {
            Poisoned = false;
            TimerPoisoned = 0f;
            ReTimePoisoned = 0f;
        }
    }

    /// <summary>A running boost restores 2 % of the maximum health per tick instead of 1.</summary>
    private void RunBoost(float dt)
    {
        if (fator == 1 && TempoFator < 0f)
            return;
        TempoFator -= dt;
        fator = (int)(playerMaxHealth * 0.02f);
        if (TempoFator <= 0f)
        {
            TempoFator = 0f;
            TimerFator = 0f;
            fator = 1;
        }
    }

    /// <summary>The bar's fill spans the health's share of the full width: size (f, height), offset f − 1.</summary>
    private void DrawBar(float health)
    {
        if (healthBar is null)
            return;
        var f = health / playerMaxHealth;
        healthBar.Size = new Vector2(f, healthBar.Size.Y);
        healthBar.Transform.LocalPosition = new Vector3(f - 1f, 0f, 0f);
    }
}
