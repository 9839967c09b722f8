using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;

namespace Korvessa.Game;

/// <summary>A simpler creature behaviour that seeks the object named "Player" and roams otherwise.</summary>
public sealed class AiNovo : RoamingCreature
{
    /// <summary>Speed in units per second.</summary>
    public float speed;

    /// <summary>Planar distance to the player, refreshed every frame.</summary>
    public float distance;

    /// <summary>The player's position as seen in the previous frame.</summary>
    public Vector3 Player;

    /// <summary>The object this behaviour seeks by name (in rooms, the networked players).</summary>
    public const string PlayerName = "Player";

    protected override void Start()
    {
        StartRoaming();
    }

    protected override void Update()
    {
        var target = World.Find(PlayerName);
        if (target is null)
            return;
        // The distance is to where the player was seen last frame; then that point is refreshed.
        distance = Steps.Planar(Transform.Position, Player);
        Player = target.Transform.Position;
        if (distance > 1.8f && distance < 7f)
            Steps.MoveToward(Transform, new Vector2(Player.X, Player.Y), speed * Time.DeltaTime);
        else
            randomMove();
    }

    /// <summary>Roaming beyond 7: pauses (standing still) and straight walks of 1.25 × timeBetweenMove each.</summary>
    public void randomMove()
    {
        distance = Steps.Planar(Transform.Position, Player);
        if (!(distance > 7f))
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
            }
        }
        else
        {
            SetVelocity(Vector2.Zero);
            timeBetweenMoveCounter -= dt;
            if (timeBetweenMoveCounter < 0f)
            {
                timeToMoveCounter = 1.25f * timeBetweenMove;
                moveDirection = new Vector3(Random.Range(-1f, 1f) * speed, Random.Range(-1f, 1f) * speed, 0f);
                moving = true;
            }
        }
    }
}
