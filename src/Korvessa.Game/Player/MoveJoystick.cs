using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>Walks the player from the input axes and the on-screen joystick and feeds the walking animation.</summary>
public sealed class MoveJoystick : Component
{
    /// <summary>Current walking speed, world units per second; copied from realMove on activation.</summary>
    public float moveSpeed;

    /// <summary>Base walking speed.</summary>
    public float realMove;

    /// <summary>True in a frame in which the character walked.</summary>
    public bool playerMoving;

    /// <summary>Last walking direction, as the raw axis value that moved last.</summary>
    public Vector2 lastMove;

    /// <summary>The player's animator, fetched on activation.</summary>
    [RuntimeState] public Animator? anim;

    /// <summary>The player's rigid body, fetched on activation.</summary>
    [RuntimeState] public Rigidbody2D? myBody;
}
