using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>A simpler creature behaviour: comes closer when the player is near and roams otherwise.</summary>
public sealed class AiGeral : RoamingCreature
{
    /// <summary>Speed in units per second, of pursuit steps and of the roaming velocity.</summary>
    public float moveSpeed;

    /// <summary>Planar distance to the player, refreshed every frame.</summary>
    public float playerDistance;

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

    /// <summary>Scene objects cannot be authored with the player, who is created when the scene starts: it is found by name.</summary>
    public const string PlayerName = "Jogador";

    protected override void Start()
    {
        StartRoaming();
        anim = GetComponent<Animator>();
        currentPosition = Transform.Position2;
        lastPosition = currentPosition;
    }

    /// <summary>The player, bound to the object named "Jogador" whenever it is missing; false when there is none.</summary>
    private bool BindPlayer()
    {
        if (player is not null && player.GameObject.Exists())
            return true;
        player = World.Find(PlayerName)?.Transform;
        return player is not null;
    }

    protected override void Update()
    {
        if (!BindPlayer())
            return;
        playerDistance = DistanceToPlayer();
        if (playerDistance > 1.5f && playerDistance < 7f)
        {
            SetVelocity(Vector2.Zero);
            moving = true;
            Steps.MoveToward(Transform, player!.Position2, moveSpeed * Time.DeltaTime);
            Face();
        }
        else
        {
            chase();
        }
        WriteAnimator();
        lastPosition = currentPosition;
        currentPosition = Transform.Position2;
    }

    /// <summary>Roaming beyond 7: pauses and straight walks of 1.25 × timeBetweenMove each, at a random velocity.</summary>
    public void chase()
    {
        playerDistance = DistanceToPlayer();
        if (!(playerDistance > 7f))
            return;
        var dt = Time.DeltaTime;
        if (moving)
        {
            timeToMoveCounter -= dt;
            SetVelocity(new Vector2(moveDirection.X, moveDirection.Y));
            moving = true;
            if (timeToMoveCounter < 0f)
            {
                timeBetweenMoveCounter = 1.25f * timeBetweenMove;
                moving = false;
                SetVelocity(Vector2.Zero);
            }
        }
        else
        {
            timeBetweenMoveCounter -= dt;
            if (timeBetweenMoveCounter < 0f)
            {
                timeToMoveCounter = 1.25f * timeBetweenMove;
                moveDirection = new Vector3(Random.Range(-1f, 1f) * moveSpeed, Random.Range(-1f, 1f) * moveSpeed, 0f);
                moving = true;
                FaceWalk();
            }
        }
    }

    private float DistanceToPlayer() => player is null ? 0f : Steps.Planar(player.Position, Transform.Position);


    private void Face() =>
        lastMove = FacingRule.AfterStep(player!.Position, Transform.Position, currentPosition, lastPosition, lastMove, out difX, out difY);

    /// <summary>A new walk faces along its larger axis; a tie keeps the facing.</summary>
    private void FaceWalk()
    {
        var dx = moveDirection.X;
        var dy = moveDirection.Y;
        if (MathF.Abs(dy) > MathF.Abs(dx))
        {
            if (dy > 0f)
                lastMove = new Vector2(0f, 1f);
            else if (dy < 0f)
                lastMove = new Vector2(0f, -1f);
        }
        else if (MathF.Abs(dy) < MathF.Abs(dx))
        {
            lastMove = dx > 0f ? new Vector2(1f, 0f) : new Vector2(-1f, 0f);
        }
    }

    private void WriteAnimator()
    {
        if (anim is null)
            return;
        anim.SetFloat("MoveX", lastMove.X);
        anim.SetFloat("MoveY", lastMove.Y);
        anim.SetFloat("LastMoveX", lastMove.X);
        anim.SetFloat("LastMoveY", lastMove.Y);
        anim.SetBool("moving", moving);
    }
}
