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

    public void attack() { } // behaviour: Part 3.3
}
