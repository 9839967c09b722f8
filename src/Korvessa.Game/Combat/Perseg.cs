using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;

namespace Korvessa.Game;

/// <summary>The homing projectile: flies straight at its victim every frame and hits it within 1 unit.</summary>
/// <remarks>Declared fields nothing depends on are left out: vForce, Corretion, Mais, Giro.</remarks>
public sealed class Perseg : Component
{
    /// <summary>An arrow: "ArrowSound" plays at launch.</summary>
    public bool Arrow;

    /// <summary>A lightning bolt: "ThunderSound" plays at launch.</summary>
    public bool Thunder;

    /// <summary>Raw damage, before the victim's defence.</summary>
    public int damageToReceive;

    /// <summary>Flight speed in world units per second.</summary>
    public float speed;

    /// <summary>The victim.</summary>
    public GameObject? enemy;

    /// <summary>Launch heading in degrees.</summary>
    public float angle;

    /// <summary>Unit vector from the victim to the projectile at launch.</summary>
    public Vector3 vDirection;

    /// <summary>The attacker, credited in a creature's experience ledger.</summary>
    public GameObject? Player;

    /// <summary>The hit stuns the victim.</summary>
    public bool Stun;

    /// <summary>The hit counts as a silver weapon.</summary>
    public bool Silver;

    /// <summary>The projectile's rigid body, fetched on activation.</summary>
    [RuntimeState] public Rigidbody2D? myRigidbody;

    /// <summary>Launch: the first step, the sound, and the heading, which is set only here.</summary>
    protected override void Start()
    {
        myRigidbody = GetComponent<Rigidbody2D>();
        if (!enemy.Exists())
            return;
        Step();
        var d = Transform.Position - enemy.Transform.Position;
        vDirection = d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d);
        if (Arrow)
            Instantiate("ArrowSound", Transform.Position, Transform.Rotation);
        if (Thunder)
            Instantiate("ThunderSound", Transform.Position, Transform.Rotation);
        if (vDirection != Vector3.Zero)
        {
            angle = MathF.Atan2(vDirection.Y, vDirection.X) * 57.29578f + 180f;
            Transform.Rotation = angle;
        }
    }

    protected override void Update()
    {
        if (!enemy.Exists())
        {
            Destroy(GameObject);
            return;
        }
        Step();
        if (CombatMath.Planar(GameObject, enemy) > 1f)
            return;
        if (enemy.CompareTag("Enemy") || enemy.CompareTag("Ally"))
        {
            if (enemy.GetComponent<EnemyHealth>() is not { } health)
                return;
            health.HurtEnemy(damageToReceive, Player, Stun, Silver);
            Destroy(GameObject);
        }
        else if (enemy.CompareTag("Player"))
        {
            if (enemy.GetComponent<PlayerHealth>() is not { } health)
                return;
            if (Stun)
                health.StunBool = true;
            health.changeHealth(damageToReceive, health.def);
            Destroy(GameObject);
        }
    }

    protected override void OnCollisionEnter(GameObject other) => FirstTouch(other);

    protected override void OnTriggerEnter(GameObject other) => FirstTouch(other);

    protected override void OnCollisionStay(GameObject other) => Touching(other);

    protected override void OnTriggerStay(GameObject other) => Touching(other);

    private void FirstTouch(GameObject other)
    {
        if (other.CompareTag("FalsaCol"))
            World.Physics.IgnoreCollision(other, GameObject);
    }

    /// <summary>Bodies are flown through (only the victim is hurt, by distance); walls stop the flight.</summary>
    private void Touching(GameObject other)
    {
        switch (other.Tag)
        {
            case "Enemy" or "Ally" or "FalsaCol" or "Player":
                World.Physics.IgnoreCollision(other, GameObject);
                break;
            case "Mapa":
                Destroy(GameObject);
                break;
        }
    }

    /// <summary>Straight at the victim's current position (all three axes), never past it.</summary>
    private void Step()
    {
        if (!enemy.Exists())
            return;
        Transform.Position = CombatMath.MoveTowards(Transform.Position, enemy.Transform.Position, speed * Time.DeltaTime);
    }
}
