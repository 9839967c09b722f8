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

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        anim = Player?.GetComponent<Animator>();
    }

    /// <summary>While the player is in a melee exchange, faces the fought creature along its stronger axis.</summary>
    protected override void Update()
    {
        var melee = World.Shared<HurtEnemy.ClassWide>();
        if (!melee.isAtk)
            return;
        if (rb is not null)
            rb.Velocity = Vector2.Zero;
        var enemy = melee.enemyToSend;
        if (!enemy.Exists())
            return;
        var e = enemy.Transform.Position2;
        turnTransform = CombatMath.MoveTowards(Transform.Position2, e, Time.DeltaTime * moveSpeed);
        var dx = e.X - turnTransform.X;
        var dy = e.Y - turnTransform.Y;
        difX = MathF.Abs(dx);
        difY = MathF.Abs(dy);
        if (difY > difX)
        {
            if (dy > 0f)
                lastMove = new Vector2(0f, 1f);
            else if (dy < 0f)
                lastMove = new Vector2(0f, -1f);
        }
        else if (dx < 0f)
        {
            lastMove = new Vector2(-1f, 0f);
        }
        else if (dx > 0f)
        {
            lastMove = new Vector2(1f, 0f);
        }
        anim?.SetFloat("AtkX", lastMove.X);
        anim?.SetFloat("AtkY", lastMove.Y);
    }
}
