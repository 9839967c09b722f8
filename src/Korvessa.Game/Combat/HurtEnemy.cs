using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>
/// The player's melee state, published class-wide for the attack facing, and the networked strike
/// button of room play.
/// </summary>
/// <remarks>
/// Declared fields nothing depends on are left out: damageNumber, difX, difY, diFX, diFY, attk,
/// moveSpeed, currentPosition, lastPosition, timert, Melee.
/// </remarks>
public sealed class HurtEnemy : Component
{
    /// <summary>Values shared by every player of a world.</summary>
    public sealed class ClassWide
    {
        /// <summary>The player is in a melee exchange with its target this frame.</summary>
        public bool isAtk;

        /// <summary>The player's current target (kept when there is none).</summary>
        public GameObject? enemyToSend;

        /// <summary>Copy of the component's lastMove; nothing reads it.</summary>
        public Vector2 lastMovem;
    }

    /// <summary>Lowest damage of the networked strike.</summary>
    public int minDamageToGive;

    /// <summary>Upper bound (excluded) of the networked strike's damage.</summary>
    public int maxDamageToGive;

    /// <summary>Planar distance to the target.</summary>
    public float enemyDistance;

    /// <summary>The damage rolled for the latest networked strike.</summary>
    public int damageToReceive;

    /// <summary>The player's animator, fetched on activation and every frame.</summary>
    [RuntimeState] public Animator? anim;

    /// <summary>A networked strike was made less than 0.4 s ago and the target is within 2 units.</summary>
    public bool atk;

    /// <summary>Copy of the player's current target.</summary>
    public GameObject? enemy;

    /// <summary>Copied every frame into the class-wide lastMovem.</summary>
    public Vector2 lastMove;

    /// <summary>Cooldown timer of the networked strike.</summary>
    public float timer;

    /// <summary>Cooldown length of the networked strike.</summary>
    public float timeToClick;

    /// <summary>Time since the latest networked strike.</summary>
    public float timerAnim;

    /// <summary>Reach of the melee exchange and of the networked strike.</summary>
    private const float Reach = 2f;

    protected override void Start()
    {
        timer = 0f;
        anim = GetComponent<Animator>();
        atk = false;
    }

    protected override void Update()
    {
        var shared = World.Shared<ClassWide>();
        enemy = GetComponent<Target>()?.Inimigo;
        anim = GetComponent<Animator>();
        timer += Time.DeltaTime;
        shared.isAtk = atk;
        shared.lastMovem = lastMove;
        if (enemy.Exists())
        {
            shared.enemyToSend = enemy;
            var d = CombatMath.Planar(GameObject, enemy);
            if (d > Reach)
            {
                shared.isAtk = false;
                atk = false;
            }
            enemyDistance = d;
        }
        else
        {
            atk = false;
            shared.isAtk = false;
        }
        if (atk)
        {
            timerAnim += Time.DeltaTime;
            if (timerAnim >= 0.4f)
            {
                atk = false;
                timerAnim = 0f;
            }
        }
    }

    /// <summary>The networked strike of room play: no experience is credited for it.</summary>
    public void attack()
    {
        if (!enemy.Exists() || CombatMath.Planar(GameObject, enemy) >= Reach || timer < timeToClick)
            return;
        atk = true;
        timer = 0f;
        damageToReceive = Random.Range(minDamageToGive, maxDamageToGive);
        var strike = World.Room.Instantiate(World, "Melee", enemy.Transform.Position, Transform.Rotation);
        if (strike?.GetComponent<Melee>() is { } melee)
        {
            melee.Enemy = enemy;
            melee.Damage = damageToReceive;
        }
    }
}
