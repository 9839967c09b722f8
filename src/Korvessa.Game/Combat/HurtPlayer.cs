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

    public void Attacking() { } // behaviour: Part 3.3

    public void DistanceAt() { } // behaviour: Part 3.3

    public void DistanceAt2() { } // behaviour: Part 3.3
}
