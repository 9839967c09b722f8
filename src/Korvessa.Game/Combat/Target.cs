using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;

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

    /// <summary>Planar range of a non-player character's panel and of a sign's message.</summary>
    private const float NpcRange = 5f, SignRange = 4f, AutoTargetRange = 13f;

    /// <summary>How long an attack winds up (sword, bow, crossbow) or is held (wand, book, dagger).</summary>
    private const float WindUp = 0.4f;

    protected override void Start()
    {
        timer = 0f;
        anim = GetComponent<Animator>();
        atk = false;
    }

    protected override void Update()
    {
        if (GetComponent<PlayerHealth>() is { StunBool: true })
            return;
        anim = GetComponent<Animator>();
        if (!atk)
        {
            boolmelee = false;
            booldistance = false;
            boolcross = false;
        }
        anim?.SetBool("melee", boolmelee);
        anim?.SetBool("distance", booldistance);
        anim?.SetBool("cross", boolcross);
        if (Input.PointerDown)
        {
            var p = Input.PointerPosition;
            Toque(new Vector3(p.X, p.Y, 0f));
        }
        timer += Time.DeltaTime;

        if (Inimigo.Exists())
        {
            if (Inimigo.GetComponent<EnemyHealth>() is { Citizen: true })
            {
                PK = true;
                PKICON?.SetActive(true);
                timerPk = 0f;
            }
            if (circulo.Exists())
            {
                var t = Inimigo.Transform.Position;
                circulo.Transform.Position = new Vector3(t.X, t.Y + 2f, 0f);
            }
            DispatchWeapon();
        }
        else
        {
            timerPk += Time.DeltaTime;
            if (timerPk >= 60f)
            {
                PK = false;
                PKICON?.SetActive(false);
            }
        }
        if (!Inimigo.Exists() || Enemy != Inimigo)
        {
            DropMarker();
            Select = false;
        }
    }

    /// <summary>Handles one tap at a screen point (pixels, depth 0).</summary>
    public void Toque(Vector3 posicao)
    {
        click = false;
        var point = World.Rendering.ScreenToWorld(new Vector2(posicao.X, posicao.Y), World.Screen);
        var tapped = World.Physics.OverlapPoint(point)?.GameObject;
        if (tapped is not null && !click)
        {
            switch (tapped.Tag)
            {
                case "NPC":
                    if (CombatMath.Planar(GameObject, tapped) <= NpcRange)
                        OpenPanelOf(tapped);
                    break;
                case "Message":
                    if (CombatMath.Planar(GameObject, tapped) <= SignRange)
                        ShowMessageOf(tapped);
                    break;
                case "Crea":
                    Harvest(tapped);
                    break;
                case "Enemy":
                    SelectByTap(tapped);
                    break;
            }
        }
        click = false;
    }

    /// <summary>The nearest creature tagged "Enemy" (first listed wins a tie), also kept in <see cref="ClosestEnemy"/>.</summary>
    public GameObject? FindClosestEnemy()
    {
        ClosestEnemy = World.NearestWithTag("Enemy", Transform.Position);
        return ClosestEnemy;
    }

    /// <summary>The auto-target toggle: drops any target, or selects the nearest creature within 13.</summary>
    public void SelectEnemy()
    {
        if (!ClosestEnemy.Exists())
            return;
        if (CombatMath.Planar(GameObject, ClosestEnemy) > AutoTargetRange)
            return;
        if (Inimigo.Exists())
        {
            Drop();
            return;
        }
        Choose(ClosestEnemy);
    }

    public void AutoAttack()
    {
        FindClosestEnemy();
        SelectEnemy();
    }

    public void Sword() => WindUpAttack(2f, quiver: false, AttackFlag.Melee);

    public void Arrow() => WindUpAttack(10f, quiver: true, AttackFlag.Distance);

    public void Cross() => WindUpAttack(10f, quiver: true, AttackFlag.Cross);

    public void Magic() => ImmediateAttack(7f, cast: true);

    public void Holy() => ImmediateAttack(6f, cast: true);

    public void Dagger() => ImmediateAttack(2f, cast: false);

    // ---- selection ----

    private void SelectByTap(GameObject creature)
    {
        click = true;
        if (Inimigo.Exists() && creature == Inimigo)
        {
            Drop();
            return;
        }
        if (Inimigo.Exists())
        {
            DropMarker();
            circulo = PlaceMarker(creature);
            Inimigo = Enemy = creature;
            return;
        }
        Choose(creature);
    }

    private void Choose(GameObject creature)
    {
        Select = true;
        Inimigo = Enemy = creature;
        DropMarker();
        circulo = PlaceMarker(creature);
    }

    private void Drop()
    {
        Select = false;
        DropMarker();
        Inimigo = null;
    }

    private GameObject? PlaceMarker(GameObject creature)
    {
        if (Circulo is null)
            return null;
        var t = creature.Transform.Position;
        return Instantiate(Circulo, new Vector3(t.X, t.Y + 2f, 0f), Transform.Rotation);
    }

    private void DropMarker()
    {
        Destroy(circulo);
        circulo = null;
    }

    // ---- other taps ----

    private void OpenPanelOf(GameObject character)
    {
        click = true;
        if (PastaNPCS is null)
            return;
        for (var i = 0; i < PastaNPCS.ChildCount; i++)
        {
            var panel = PastaNPCS.GetChild(i);
            if (panel.Name == character.Name)
            {
                panel.SetActive(true);
                return;
            }
        }
    }

    private void ShowMessageOf(GameObject sign)
    {
        click = true;
        var message = sign.GetComponent<Messager>();
        var line = GetComponent<Quests>()?.DefinitionText;
        if (message is not null && line is not null)
            line.Value = message.Message;
    }

    private void Harvest(GameObject source)
    {
        click = true;
        var crea = source.GetComponent<CreationTouch>();
        if (crea?.Object is null)
            return;
        var name = crea.Object.Name;
        var here = Transform.Position;
        for (var n = 0; n < crea.Amount; n++)
        {
            var dx = Random.Range(-2, 2);
            var dy = Random.Range(-2, 2);
            var copy = Instantiate(name, new Vector3(here.X + dx, here.Y + dy, 0f), Transform.Rotation);
            if (copy is not null)
                copy.Name = name;
        }
    }

    // ---- weapons ----

    private enum AttackFlag { Melee, Distance, Cross }

    /// <summary>Hands the target to the step of every kind the equipped weapon has, in a fixed order.</summary>
    private void DispatchWeapon()
    {
        var weapon = GetComponent<Itens>()?.Sword;
        var w = weapon.Exists() ? weapon.GetComponent<ItemDefinition>() : null;
        if (w is null)
        {
            Tecnica = Melee;
            Sword();
            return;
        }
        // The attack template is set before each step so that a wand's first cast, released in the very
        // frame the weapon is first used, already creates the wand's own projectile.
        if (w.Sword) { Tecnica = w.Create; Sword(); }
        if (w.Bow) { Tecnica = w.Create; Arrow(); }
        if (w.Crossbow) { Tecnica = w.Create; Cross(); }
        if (w.Wand) { Tecnica = w.Create; Magic(); }
        if (w.Book) { Tecnica = w.Create; Holy(); }
        if (w.Dagger) { Tecnica = w.Create; Dagger(); }
    }

    /// <summary>Sword, bow and crossbow: start, face the target for 0.4 s with the pose, then release.</summary>
    private void WindUpAttack(float range, bool quiver, AttackFlag flag)
    {
        TimeToHit = 2f;
        DistanceToAttack = range;
        var target = Inimigo;
        if (!target.Exists())
            return;
        var d = CombatMath.Planar(target, GameObject);
        if (d < DistanceToAttack && timer >= TimeToHit && (!quiver || SpendArrow()))
        {
            atk = true;
            Face(target);
            timer = 0f;
        }
        if (d >= DistanceToAttack)
        {
            atk = false;
            return;
        }
        if (!atk)
            return;
        Face(target);
        SetFlag(flag, true);
        timerAnim += Time.DeltaTime;
        if (timerAnim < WindUp)
            return;
        damageToReceive = CombatMath.RollDamage(Random, Stats?.currentStr ?? 0, 0.7, 1.3);
        if (flag == AttackFlag.Melee)
            ReleaseStrike(target, silverAndStun: true);
        else
            ReleaseProjectile(target);
        SetFlag(flag, false);
        atk = false;
        timerAnim = 0f;
    }

    /// <summary>Wand, book and dagger: release at the start, then hold the attack for 0.4 s.</summary>
    private void ImmediateAttack(float range, bool cast)
    {
        TimeToHit = 2f;
        if (cast)
            speed = 20f;
        DistanceToAttack = range;
        var target = Inimigo;
        if (!target.Exists())
            return;
        var d = CombatMath.Planar(target, GameObject);
        var health = GetComponent<PlayerHealth>();
        if (d < DistanceToAttack && timer >= TimeToHit && (!cast || (health is not null && health.PlayerCurrentMana >= CostOfUse)))
        {
            if (cast)
                health!.useMana(CostOfUse);
            atk = true;
            timer = 0f;
            if (cast)
            {
                damageToReceive = CombatMath.RollDamage(Random, Stats?.currentInt ?? 0, 0.8, 1.2);
                ReleaseProjectile(target);
            }
            else
            {
                damageToReceive = CombatMath.RollDamage(Random, Stats?.currentStr ?? 0, 0.8, 1.2);
                ReleaseStrike(target, silverAndStun: false);
            }
        }
        if (d >= DistanceToAttack)
        {
            atk = false;
            return;
        }
        if (!atk)
            return;
        timerAnim += Time.DeltaTime;
        if (timerAnim >= WindUp)
        {
            atk = false;
            timerAnim = 0f;
        }
    }

    private PlayerStats? Stats => GetComponent<PlayerStats>();

    /// <summary>Spends one arrow from the quiver (the shield slot) when it holds arrows.</summary>
    private bool SpendArrow()
    {
        var quiver = GetComponent<Itens>()?.Shield;
        var arrows = quiver.Exists() ? quiver.GetComponent<ItemDefinition>() : null;
        if (arrows is not { Arrow: true, Amount: >= 1 })
            return false;
        arrows.Amount -= 1;
        return true;
    }

    private void ReleaseStrike(GameObject target, bool silverAndStun)
    {
        if (Tecnica is null)
            return;
        var strike = Instantiate(Tecnica.Name, target.Transform.Position, Transform.Rotation);
        var melee = strike?.GetComponent<Melee>();
        if (melee is null)
            return;
        melee.Enemy = target;
        melee.Player = GameObject;
        melee.Damage = damageToReceive;
        if (!silverAndStun)
            return;
        melee.Silver = Silver;
        if (Stun)
        {
            Stun = false;
            melee.Stun = true;
        }
    }

    private void ReleaseProjectile(GameObject target)
    {
        if (Tecnica is null)
            return;
        var shot = Instantiate(Tecnica.Name, Transform.Position, Transform.Rotation);
        if (shot is null)
            return;
        World.Physics.IgnoreCollision(GameObject, shot);
        var perseg = shot.GetComponent<Perseg>();
        if (perseg is null)
            return;
        perseg.enemy = target;
        perseg.speed = speed;
        perseg.Player = GameObject;
        perseg.damageToReceive = damageToReceive;
    }

    /// <summary>Turns the character towards the target (the walking facing reads it).</summary>
    private void Face(GameObject target)
    {
        var move = GetComponent<MoveJoystick>();
        if (move is null)
            return;
        var t = target.Transform.Position;
        var p = Transform.Position;
        move.lastMove = new Vector2(t.X - p.X, t.Y - p.Y);
    }

    private void SetFlag(AttackFlag flag, bool value)
    {
        switch (flag)
        {
            case AttackFlag.Melee: boolmelee = value; break;
            case AttackFlag.Distance: booldistance = value; break;
            case AttackFlag.Cross: boolcross = value; break;
        }
    }
}
