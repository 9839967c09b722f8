using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>A simpler creature behaviour that hands the nearest player to its attack component.</summary>
public sealed class Antigo : RoamingCreature
{
    /// <summary>Speed in units per second.</summary>
    public float moveSpeed;

    /// <summary>Planar distance to the player, refreshed every frame.</summary>
    public float playerDistance;

    /// <summary>Nearest object tagged "Player", found every frame.</summary>
    public GameObject? player;

    /// <summary>The creature's animator, fetched on activation.</summary>
    [RuntimeState] public Animator? anim;

    [RuntimeState] private HurtPlayer? _attack;

    protected override void Start()
    {
        StartRoaming();
        anim = GetComponent<Animator>();
        _attack = GetComponent<HurtPlayer>();
    }

    protected override void Update()
    {
        if (FindClosestPlayer() is not { } target)
            return;
        if (_attack is not null)
            _attack.player = target.Transform;
        playerDistance = Steps.Planar(target.Transform.Position, Transform.Position);
        if (playerDistance > 1.5f && playerDistance < 7f)
        {
            SetVelocity(Vector2.Zero);
            moving = true;
            anim?.SetBool("moving", true);
            Steps.MoveToward(Transform, target.Transform.Position2, moveSpeed * Time.DeltaTime);
        }
        // From 5 to 7 the pursuit step and the roaming step both run.
        if (playerDistance > 5f)
            chase();
        if (playerDistance < 1.5f)
        {
            moving = false;
            anim?.SetBool("moving", false);
        }
    }

    /// <summary>Roaming: pauses (standing still) and straight walks of 1.25 × timeBetweenMove each, at a random velocity.</summary>
    public void chase()
    {
        var dt = Time.DeltaTime;
        if (moving)
        {
            timeToMoveCounter -= dt;
            SetVelocity(new Vector2(moveDirection.X, moveDirection.Y));
            moving = true;
            anim?.SetBool("moving", true);
            if (timeToMoveCounter < 0f)
            {
                timeBetweenMoveCounter = 1.25f * timeBetweenMove;
                moving = false;
                anim?.SetBool("moving", false);
            }
        }
        else
        {
            SetVelocity(Vector2.Zero);
            timeBetweenMoveCounter -= dt;
            if (timeBetweenMoveCounter < 0f)
            {
                timeToMoveCounter = 1.25f * timeBetweenMove;
                moveDirection = new Vector3(Random.Range(-1f, 1f) * moveSpeed, Random.Range(-1f, 1f) * moveSpeed, 0f);
                moving = true;
                anim?.SetBool("moving", true);
            }
        }
    }

    /// <summary>The nearest object tagged "Player" by squared distance (the first found wins a tie), stored in <see cref="player"/>.</summary>
    public GameObject? FindClosestPlayer()
    {
        player = World.NearestWithTag("Player", Transform.Position);
        return player;
    }
}
