using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>A simpler creature behaviour: comes closer when the player is near and roams otherwise.</summary>
public sealed class AiGeral : Component
{
    /// <summary>Speed in units per second, of pursuit steps and of the roaming velocity.</summary>
    public float moveSpeed;

    /// <summary>Planar distance to the player, refreshed every frame.</summary>
    public float playerDistance;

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

    /// <summary>The player's transform.</summary>
    public Transform? player;

    /// <summary>The creature's animator, fetched on activation.</summary>
    [RuntimeState] public Animator? anim;

    /// <summary>Facing.</summary>
    public Vector2 lastMove;

    /// <summary>Position at the end of the previous frame.</summary>
    public Vector2 currentPosition;

    /// <summary>Position at the end of the frame before.</summary>
    public Vector2 lastPosition;

    /// <summary>Horizontal distance to the player after a pursuit step.</summary>
    public float difX;

    /// <summary>Vertical distance to the player after a pursuit step.</summary>
    public float difY;

    public void chase() { } // behaviour: Part 5.2
}
