using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A strike object: homes in on its victim and deals its damage once on arrival.</summary>
/// <remarks>The declared Distance field, which nothing reads, is left out.</remarks>
public sealed class Melee : Component
{
    /// <summary>The victim.</summary>
    public GameObject? Enemy;

    /// <summary>Raw damage of the blow, before the victim's defence.</summary>
    public int Damage;

    /// <summary>Travel speed in world units per second.</summary>
    public float speed;

    /// <summary>The attacker, credited in the victim's experience ledger.</summary>
    public GameObject? Player;

    /// <summary>The blow stuns the victim.</summary>
    public bool Stun;

    /// <summary>The blow comes from a silver weapon.</summary>
    public bool Silver;

    protected override void Start() => Instantiate("MeleeSound", Transform.Position, Transform.Rotation);

    protected override void Update()
    {
        // A victim removed before arrival leaves nothing to hit; the blow must not find anyone else.
        if (!Enemy.Exists())
        {
            Destroy(GameObject);
            return;
        }
        var next = CombatMath.MoveTowards(Transform.Position2, Enemy.Transform.Position2, speed * Time.DeltaTime);
        Transform.Position = new Vector3(next, 0f);
        if (CombatMath.Planar(GameObject, Enemy) > 1f)
            return;
        if (Enemy.CompareTag("Enemy") || Enemy.CompareTag("Ally"))
        {
            if (Enemy.GetComponent<EnemyHealth>() is not { } health)
                return;
            health.HurtEnemy(Damage, Player, Stun, Silver);
        }
        else if (Enemy.CompareTag("Player"))
        {
            if (Enemy.GetComponent<PlayerHealth>() is not { } health)
                return;
            health.HurtPlayer(Damage, Stun);
        }
        else
        {
            return;
        }
        Effects.Release(GameObject);
        Destroy(GameObject);
    }
}
