using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>
/// The behaviour of almost every creature: target choice, wandering, pursuit, avoidance, flight when
/// weak, sprints, wall bounces and the walking animation; companions, war allies and the carriage too.
/// </summary>
public sealed class Ai : Component
{
    /// <summary>Companion of the player: hunts "Enemy" creatures and follows its owner.</summary>
    public bool Aly;

    /// <summary>Fights on the player's side in war scenes.</summary>
    public bool AlyWar;

    /// <summary>War mode: pursues from up to 300 units; never respawned.</summary>
    public bool WarGG;

    /// <summary>Random momentary reversal.</summary>
    public bool RandMove;

    /// <summary>Flees when weak.</summary>
    public bool RunWeak;

    /// <summary>Health share at or below which a RunWeak creature flees (authored as a percentage).</summary>
    public float PercetLifeRun;

    /// <summary>Reference object: a companion's owner, the nearer of target and ally, or a carriage's destination.</summary>
    public GameObject? Player;

    /// <summary>Keeps away from its target when closer than distanceToAvoid.</summary>
    public bool Avoider;

    /// <summary>Avoidance radius; 5 when authored as 0.</summary>
    public float distanceToAvoid;

    /// <summary>Attack reach where pursuit stops; 2 when authored as 0.</summary>
    public float distanceToAttack;

    /// <summary>Current target.</summary>
    public GameObject? player;

    /// <summary>The nearest object of the hunted tag found by the last search.</summary>
    public GameObject? Jogador;

    /// <summary>Nearest object tagged "Ally".</summary>
    public GameObject? aly;

    /// <summary>Planar distance to the target.</summary>
    public float playerDistance;

    /// <summary>Walking speed; a negative value moves away from goals.</summary>
    public float moveSpeed;

    /// <summary>True while the creature walks.</summary>
    public bool moving;

    /// <summary>Length of a wandering walk in seconds.</summary>
    public float timeBetweenMove;

    /// <summary>Walk timer.</summary>
    public float timeBetweenMoveCounter;

    /// <summary>Pause timer.</summary>
    public float timeToMoveCounter;

    /// <summary>Length of the pause between wandering walks in seconds.</summary>
    public float timeToMove;

    /// <summary>Goal point of the current wandering walk or wall bounce.</summary>
    public Vector3 moveDirection;

    /// <summary>The creature's animator, fetched on activation.</summary>
    [RuntimeState] public Animator? anim;

    /// <summary>Facing, written to "LastMoveX"/"LastMoveY".</summary>
    public Vector2 lastMove;

    /// <summary>Position at the end of the previous frame.</summary>
    public Vector2 currentPosition;

    /// <summary>Position at the end of the frame before.</summary>
    public Vector2 lastPosition;

    /// <summary>Vertical distance to the current goal.</summary>
    public float difY;

    /// <summary>Horizontal distance to the current goal.</summary>
    public float difX;

    /// <summary>A wandering walk is under way.</summary>
    public bool Walkin;

    /// <summary>Sprint duration timer.</summary>
    public float timerSprintando;

    /// <summary>Sprint trial timer.</summary>
    public float timerSprint;

    /// <summary>Speed saved at the start of a sprint.</summary>
    public float Speed;

    /// <summary>May sprint; false while a sprint runs.</summary>
    public bool Sprint;

    /// <summary>A sprint is running.</summary>
    public bool Sprinted;

    /// <summary>Only wanders; looks for no target.</summary>
    public bool Passive;

    /// <summary>Wall-bounce timer.</summary>
    public float tempoNega;

    /// <summary>Ambient-sound timer.</summary>
    public float timerSound;

    /// <summary>Optional ambient sound template, created now and then near the target.</summary>
    public GameObject? NaturalSound;

    /// <summary>Random-reversal timer.</summary>
    public float timerToAvoid;

    /// <summary>Carriage: drives to "CheckCarro" and delivers a document.</summary>
    public bool Carroagem;

    /// <summary>Wall bounce under way.</summary>
    public bool Mapou;

    /// <summary>The random direction of the current wall bounce has been chosen.</summary>
    public bool Ramdoming;

    /// <summary>Random x offset of the current wall bounce, −3..3.</summary>
    public float Xi;

    /// <summary>Random y offset of the current wall bounce, −3..3.</summary>
    public float Yi;

    public GameObject? FindClosestPlayer() => null; // behaviour: Part 5.1

    public GameObject? FindClosestAly() => null; // behaviour: Part 5.1

    public void chase() { } // behaviour: Part 5.1
}
