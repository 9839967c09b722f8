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

    /// <summary>An axis moves the character only beyond this, either way.</summary>
    public const float Threshold = 0.4f;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        myBody = GetComponent<Rigidbody2D>();
        moveSpeed = realMove;
    }

    protected override void Update() => Walking();

    /// <summary>
    /// Keyboard or pad and the on-screen joystick, per axis and adding up; the vertical axis is written last,
    /// so a diagonal walk faces up or down.
    /// </summary>
    public void Walking()
    {
        playerMoving = false;
        var stunned = GetComponent<PlayerHealth>() is { StunBool: true };
        if (!stunned)
        {
            var step = moveSpeed * Time.DeltaTime;
            var attacking = GetComponent<Target>() is { atk: true };

            var h = Input.GetAxisRaw("Horizontal");
            if (Beyond(h))
            {
                Transform.Translate(new Vector3(h * step, 0f, 0f));
                playerMoving = true;
                if (!attacking)
                    lastMove = new Vector2(h, 0f);
            }
            var v = Input.GetAxisRaw("Vertical");
            if (Beyond(v))
            {
                Transform.Translate(new Vector3(0f, v * step, 0f));
                playerMoving = true;
                if (!attacking)
                    lastMove = new Vector2(0f, v);
            }

            var jhRaw = Input.GetVirtualAxisRaw("Horizontal");
            if (Beyond(jhRaw))
            {
                Transform.Translate(new Vector3(Input.GetVirtualAxis("Horizontal") * step, 0f, 0f));
                if (!attacking)
                {
                    playerMoving = true;
                    lastMove = new Vector2(jhRaw, 0f);
                }
            }
            var jvRaw = Input.GetVirtualAxisRaw("Vertical");
            if (Beyond(jvRaw))
            {
                Transform.Translate(new Vector3(0f, Input.GetVirtualAxis("Vertical") * step, 0f));
                if (!attacking)
                {
                    playerMoving = true;
                    lastMove = new Vector2(0f, jvRaw);
                }
            }

            // Collision pushes must not leave the character drifting while the joystick rests; exactly
            // ±0.4 neither moves nor rests.
            if (myBody is not null && Resting(jhRaw))
                myBody.Velocity = new Vector2(0f, myBody.Velocity.Y);
            if (myBody is not null && Resting(jvRaw))
                myBody.Velocity = new Vector2(myBody.Velocity.X, 0f);
        }
        if (anim is null)
            return;
        anim.SetBool("moving", playerMoving);
        anim.SetFloat("LastMoveX", lastMove.X);
        anim.SetFloat("LastMoveY", lastMove.Y);
    }

    private static bool Beyond(float axis) => axis > Threshold || axis < -Threshold;

    private static bool Resting(float axis) => axis > -Threshold && axis < Threshold;
}
