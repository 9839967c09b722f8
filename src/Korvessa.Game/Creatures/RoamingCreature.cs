using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;

namespace Korvessa.Game;

/// <summary>
/// What the four simpler creature behaviours share: the roaming rhythm of pauses and straight walks, each
/// lasting 1.25 times <see cref="timeBetweenMove"/>, walked by the body's velocity. Each behaviour keeps its
/// own pursuit and its own roaming step.
/// </summary>
public abstract class RoamingCreature : Component
{
    /// <summary>The creature's body, fetched on activation.</summary>
    [RuntimeState] public Rigidbody2D? myRigidbody;

    /// <summary>Roaming walk (or pursuit) under way.</summary>
    public bool moving;

    /// <summary>Base time of the roaming rhythm; walk and pause last 1.25 times this.</summary>
    public float timeBetweenMove;

    /// <summary>Pause countdown.</summary>
    public float timeBetweenMoveCounter;

    /// <summary>Walk countdown.</summary>
    public float timeToMoveCounter;

    /// <summary>Velocity of the current roaming walk (units per second).</summary>
    public Vector3 moveDirection;

    /// <summary>On activation: both countdowns at 1.25 × timeBetweenMove, and the body fetched.</summary>
    protected void StartRoaming()
    {
        timeBetweenMoveCounter = 1.25f * timeBetweenMove;
        timeToMoveCounter = 1.25f * timeBetweenMove;
        myRigidbody = GetComponent<Rigidbody2D>();
    }

    protected void SetVelocity(Vector2 velocity)
    {
        if (myRigidbody is not null)
            myRigidbody.Velocity = velocity;
    }
}
