using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>A creature's attacks: when to strike its victim, the 0.4 s wind-up and the projectile that carries the damage.</summary>
/// <remarks>Declared fields nothing depends on are left out: damageNumber, waitASec, starting, timeToClick.</remarks>
public sealed class HurtPlayer : Component
{
    /// <summary>Attacks from range with the DistanceObject projectile.</summary>
    public bool Distance;

    /// <summary>Its name is the template of the ranged projectile.</summary>
    public GameObject? DistanceObject;

    /// <summary>Flight speed handed to the projectiles; 20 when authored as 0.</summary>
    public float speed;

    /// <summary>Attack range; 2.5 when authored as 0.</summary>
    public float distanceToAttack;

    /// <summary>Lowest damage roll.</summary>
    public int minDamageToGive;

    /// <summary>Upper bound (excluded) of the damage roll.</summary>
    public int maxDamageToGive;

    /// <summary>Planar distance to the victim.</summary>
    public float playerDistance;

    /// <summary>The victim (the player or an ally), set by the creature's behaviour.</summary>
    public Transform? player;

    /// <summary>The damage rolled for the latest attack.</summary>
    public int damageToGive;

    /// <summary>The creature's animator, fetched on activation.</summary>
    [RuntimeState] public Animator? anim;

    /// <summary>A near or ranged attack is winding up.</summary>
    public bool atk;

    /// <summary>Cooldown timer.</summary>
    public float timer;

    /// <summary>Wind-up timer shared by all attacks.</summary>
    public float timert;

    /// <summary>Cooldown length of the near and ranged attacks.</summary>
    public float timestamp;

    /// <summary>Cooldown length of the special far attack.</summary>
    public float timestamp2;

    /// <summary>Has a near attack and, at a distance, a special far attack.</summary>
    public bool Multi;

    /// <summary>The special far attack is winding up.</summary>
    public bool Special;

    /// <summary>The near attack is armed to stun from time to time.</summary>
    public bool Stunner;

    /// <summary>Seconds between armings; a random 10..34 when authored as 0.</summary>
    public float StunTime;

    /// <summary>Seconds since the last arming.</summary>
    public float timerStun;

    /// <summary>The next near attack is armed to stun.</summary>
    public bool StunAtive;

    /// <summary>How long every attack winds up before its projectile leaves.</summary>
    private const float WindUp = 0.4f;

    protected override void Start()
    {
        if (speed == 0f)
            speed = 20f;
        if (distanceToAttack == 0f)
            distanceToAttack = 2.5f;
        timer = 0f;
        anim = GetComponent<Animator>();
        atk = false;
        if (StunTime == 0f)
            StunTime = NextStunTime();
    }

    protected override void Update()
    {
        if (GetComponent<EnemyHealth>() is { StunBool: true })
            return;
        timer += Time.DeltaTime;
        if (Stunner)
        {
            timerStun += Time.DeltaTime;
            if (timerStun >= StunTime)
            {
                StunAtive = true;
                timerStun = 0f;
                StunTime = NextStunTime();
            }
        }
        if (player is not null && player.GameObject.Exists())
        {
            var d = CombatMath.Planar(player.GameObject, GameObject);
            playerDistance = d;
            if (Multi)
            {
                if (d < distanceToAttack)
                    Attacking();
                else
                    atk = false;
                if (1.2f * distanceToAttack <= d && d < 3f * distanceToAttack)
                    DistanceAt2();
                else
                    Special = false;
            }
            else if (d >= distanceToAttack)
            {
                atk = false;
            }
            else if (Distance)
            {
                DistanceAt();
            }
            else
            {
                Attacking();
            }
        }
        if (atk && GetComponent<Ai>() is { } ai)
            ai.moving = false;
        anim?.SetBool("atk", atk);
        if (Multi)
            anim?.SetBool("special", Special);
    }

    /// <summary>The near blow: "Melee 1" from point-blank range, armed to stun now and then.</summary>
    public void Attacking()
    {
        if (timer < timestamp || !WoundUp(ref atk))
            return;
        var blow = Release("Melee 1");
        if (blow is not null && StunAtive && Random.Range(1, 6) >= 2)
            blow.Stun = true;
        if (StunAtive)
        {
            timerStun = 0f;
            StunAtive = false;
            StunTime = NextStunTime();
        }
        atk = false;
        Restart();
    }

    /// <summary>The ranged shot of creatures that fight from afar.</summary>
    public void DistanceAt()
    {
        if (timer < timestamp || !WoundUp(ref atk))
            return;
        Release(DistanceObject?.Name);
        atk = false;
        Restart();
    }

    /// <summary>The special far attack of creatures with a near and a far attack.</summary>
    public void DistanceAt2()
    {
        if (timer < timestamp2 || !WoundUp(ref Special))
            return;
        Release(DistanceObject?.Name);
        Special = false;
        Restart();
    }

    /// <summary>Raises the step's flag and winds up; true once the 0.4 s have passed.</summary>
    private bool WoundUp(ref bool flag)
    {
        flag = true;
        timert += Time.DeltaTime;
        return timert >= WindUp;
    }

    private void Restart()
    {
        timer = 0f;
        timert = 0f;
    }

    /// <summary>Rolls the damage and sends a projectile from the creature to its victim.</summary>
    private Perseg? Release(string? template)
    {
        damageToGive = Random.Range(minDamageToGive, maxDamageToGive);
        if (string.IsNullOrEmpty(template) || player is null)
            return null;
        var shot = Instantiate(template, Transform.Position, Transform.Rotation);
        if (shot is null)
            return null;
        World.Physics.IgnoreCollision(GameObject, shot);
        var perseg = shot.GetComponent<Perseg>();
        if (perseg is null)
            return null;
        perseg.enemy = player.GameObject;
        perseg.speed = speed;
        perseg.Player = GameObject;
        perseg.damageToReceive = damageToGive;
        return perseg;
    }

    private float NextStunTime() => Random.Range(10, 35);
}
