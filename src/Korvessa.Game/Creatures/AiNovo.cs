using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;

namespace Korvessa.Game;

/// <summary>A simpler creature behaviour that seeks the object named "Player" and roams otherwise.</summary>
public sealed class AiNovo : Component
{
    /// <summary>Speed in units per second.</summary>
    public float speed;

    /// <summary>Planar distance to the player, refreshed every frame.</summary>
    public float distance;

    /// <summary>The creature's body, fetched on activation.</summary>
    [RuntimeState] public Rigidbody2D? myRigidbody;

    /// <summary>Roaming walk under way.</summary>
    public bool moving;

    /// <summary>Base time of the roaming rhythm; walk and pause last 1.25 times this.</summary>
    public float timeBetweenMove;

    /// <summary>Pause countdown.</summary>
    public float timeBetweenMoveCounter;

    /// <summary>Walk countdown.</summary>
    public float timeToMoveCounter;

    /// <summary>Velocity of the current roaming walk (units per second).</summary>
    public Vector3 moveDirection;

    /// <summary>The player's position as seen in the previous frame.</summary>
    public Vector3 Player;

    public void randomMove() { } // behaviour: Part 5.2
}
