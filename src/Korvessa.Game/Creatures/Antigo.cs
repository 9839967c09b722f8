using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>A simpler creature behaviour that hands the nearest player to its attack component.</summary>
public sealed class Antigo : Component
{
    /// <summary>Speed in units per second.</summary>
    public float moveSpeed;

    /// <summary>Planar distance to the player, refreshed every frame.</summary>
    public float playerDistance;

    /// <summary>The creature's body, fetched on activation.</summary>
    [RuntimeState] public Rigidbody2D? myRigidbody;

    /// <summary>Roaming walk or pursuit under way.</summary>
    public bool moving;

    /// <summary>Base time of the roaming rhythm; walk and pause last 1.25 times this.</summary>
    public float timeBetweenMove;

    /// <summary>Pause countdown.</summary>
    public float timeBetweenMoveCounter;

    /// <summary>Walk countdown.</summary>
    public float timeToMoveCounter;

    /// <summary>Velocity of the current roaming walk (units per second).</summary>
    public Vector3 moveDirection;

    /// <summary>Nearest object tagged "Player", found every frame.</summary>
    public GameObject? player;

    /// <summary>The creature's animator, fetched on activation.</summary>
    [RuntimeState] public Animator? anim;

    public void chase() { } // behaviour: Part 5.2

    public GameObject? FindClosestPlayer() => null; // behaviour: Part 5.2
}
