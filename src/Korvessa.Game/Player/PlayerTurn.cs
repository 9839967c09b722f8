using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>Turns the player towards the creature it fights and feeds the attack facing.</summary>
public sealed class PlayerTurn : Component
{
    /// <summary>The player's rigid body, fetched on activation.</summary>
    [RuntimeState] public Rigidbody2D? rb;

    /// <summary>Attack facing: one of the four unit directions once set.</summary>
    public Vector2 lastMove;

    /// <summary>The object whose animator receives the attack facing.</summary>
    public GameObject? Player;

    /// <summary>Animator of Player, fetched on activation.</summary>
    [RuntimeState] public Animator? anim;

    /// <summary>Step length factor used to place the facing point.</summary>
    public int moveSpeed;

    /// <summary>Horizontal distance between the creature and the facing point.</summary>
    public float difX;

    /// <summary>Vertical distance between the creature and the facing point.</summary>
    public float difY;

    /// <summary>The facing point of the current frame.</summary>
    public Vector2 turnTransform;
}
