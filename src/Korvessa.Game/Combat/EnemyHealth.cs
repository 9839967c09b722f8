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

    protected override void Start()
    {
        if (HaveLight)
        {
            var light = Instantiate("Light", Transform.Position, Transform.Rotation);
            light?.Transform.SetParent(Transform);
        }
        QuantidadeDeItens = Itens.Length;
        CurrentHealth = MaxHealth;
        firsPos = Transform.Position;
        hora = World.Clock.Hour;
        // Decided once, here: a creature of the wrong time of day sits out the whole visit.
        var day = hora >= 6 && hora <= 17;
        if ((DayMonster && !day) || (NightMonster && day))
            GameObject.SetActive(false);
    }

    protected override void Update()
    {
        hora = World.Clock.Hour;
        if (CurrentHealth >= MaxHealth)
            CurrentHealth = MaxHealth;
        RunStun();
        FollowOutlawFlag();
        if (Summon && !Master.Exists())
            Destroy(GameObject);
        DrawHealthBar();
        if (CurrentHealth <= 0)
            Die();
    }

    /// <summary>One hit: silver doubling, then defence, capped at the health left; the ledger and the number.</summary>
    public void HurtEnemy(int damageToReceive, GameObject? Player, bool stun, bool silver)
    {
        if (stun)
            StunBool = true;
        var d = damageToReceive;
        if (WeakSilver && silver)
            d *= 2;
        d -= Def;
        if (d <= 0)
            d = 0;
        if (d > CurrentHealth)
            d = CurrentHealth;
        var share = MaxHealth != 0 ? d * (float)expToGive / MaxHealth : 0f;
        Credit(Player, share);
        changeHealth(d);
    }

    public void changeHealth(int damageToReceive)
    {
        CurrentHealth -= damageToReceive;
        CombatNumbers.Show(GameObject, "DamageNumber", damageToReceive);
    }

    public void SetMaxHealth() => CurrentHealth = MaxHealth;

    public void Quantidadee(int Quan, GameObject? ID)
    {
        var item = ID?.GetComponent<ItemDefinition>();
        if (item is not null)
            item.Amount = Quan;
    }

    /// <summary>Pays every attacker tagged "Player" its share, truncated, and removes the creature.</summary>
    public void Defeated()
    {
        for (number--; number >= 0; number--)
        {
            if (number >= Hitters.Length || number >= Exp.Length)
                continue;
            PlayerToReceive = Hitters[number];
            ExpToGive = (int)Exp[number];
            if (PlayerToReceive.Exists() && PlayerToReceive.CompareTag("Player"))
                PlayerToReceive.GetComponent<PlayerStats>()?.AddExperience(ExpToGive);
        }
        // The numbers over the creature finish rising, so the killing blow is seen too.
        Effects.Release(GameObject);
        Destroy(GameObject);
    }

    /// <summary>Adds the share to the attacker's ledger entry, or opens one while there is room.</summary>
    private void Credit(GameObject? attacker, float share)
    {
        var used = Math.Min(number, Math.Min(Hitters.Length, Exp.Length));
        for (Ha = used - 1; Ha >= 0; Ha--)
        {
            if (Hitters[Ha] == attacker)
            {
                Exp[Ha] += share;
                return;
            }
        }
        // A full ledger (or one already paid out) takes no new attacker: that share is not paid.
        if (number < 0 || number >= Hitters.Length || number >= Exp.Length)
            return;
        Hitters[number] = attacker;
        Exp[number] = share;
        number++;
    }

    private void RunStun()
    {
        if (!StunBool)
            return;
        if (!StunInvoque)
        {
            var p = Transform.Position;
            Stuuun = Instantiate("StunAnim", p, Transform.Rotation);
            if (Stuuun is not null)
            {
                Stuuun.Transform.SetParent(Transform);
                Stuuun.Transform.Position = new Vector3(p.X, p.Y + 2f, p.Z);
            }
            StunInvoque = true;
            Instantiate("StunSound", p, Transform.Rotation);
        }
        timerStun += Time.DeltaTime;
        if (timerStun >= 4f)
        {
            timerStun = 0f;
            StunBool = false;
            StunInvoque = false;
            Destroy(Stuuun);
        }
    }

    /// <summary>City soldiers fight only an outlaw.</summary>
    private void FollowOutlawFlag()
    {
        if (!SoldierCity)
            return;
        var ai = GetComponent<Ai>();
        var jogador = ai?.Jogador;
        if (ai is null || !jogador.Exists() || jogador.Name != "Jogador")
            return;
        var outlaw = jogador.GetComponent<Target>()?.PK ?? false;
        ai.Passive = !outlaw;
        if (GetComponent<HurtPlayer>() is { } attacks)
            attacks.Enabled = outlaw;
    }

    private void DrawHealthBar()
    {
        if (healthBar is null)
            return;
        var f = MaxHealth != 0 ? CurrentHealth / (float)MaxHealth : 0f;
        healthBar.Size = new Vector2(f, healthBar.Size.Y);
        healthBar.Transform.LocalPosition = new Vector3(f - 1f, 0f, 0f);
    }

    private void Die()
    {
        RollDrops();
        var ai = GetComponent<Ai>();
        if (!dead && !(ai?.WarGG ?? false) && !NoRespawn && Respaw is not null)
        {
            var marker = Instantiate(Respaw.Name, Transform.Position, Transform.Rotation);
            if (marker?.GetComponent<Respawn>() is { } respawn)
            {
                respawn.Position = firsPos;
                respawn.Enemy = GameObject.Name;
            }
        }
        dead = true;
        Defeated();
    }

    /// <summary>Each entry, from the last to the first, drops on its own roll; only once per creature.</summary>
    private void RollDrops()
    {
        var rotation = Transform.Rotation;
        for (QuantidadeDeItens--; QuantidadeDeItens >= 0; QuantidadeDeItens--)
        {
            var i = QuantidadeDeItens;
            if (i >= Itens.Length)
                continue;
            prob = Random.Range(0, 100);
            var chance = i < Probabilidade.Length ? Probabilidade[i] : 0f;
            if (prob < 100f - chance)
                continue;
            var dx = Random.Range(-2, 2);
            var dy = Random.Range(-2, 2);
            var quantity = i < Quantidade.Length ? Quantidade[i] : 0;
            var item = Itens[i];
            if (quantity <= 0 || item is null)
                continue;
            var amount = quantity >= 2 ? Random.Range(1, quantity) : 0;
            var p = Transform.Position;
            var copy = Instantiate(item.Name, new Vector3(p.X + dx, p.Y + dy, 0f), rotation);
            if (copy is null)
                continue;
            copy.Name = item.Name;
            if (quantity >= 2)
                Quantidadee(amount, copy);
        }
    }
}
