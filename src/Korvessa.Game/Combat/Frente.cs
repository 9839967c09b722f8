using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;

namespace Korvessa.Game;

/// <summary>The trap arrow: flies straight along its right-hand axis and hurts a player it bumps into.</summary>
public sealed class Frente : Component
{
    /// <summary>Authored; nothing reads it.</summary>
    public GameObject? Som;

    private const float Speed = 10f;
    private const int Damage = 60;

    protected override void Start() => Instantiate("ArrowSound", Transform.Position, Transform.Rotation);

    protected override void Update()
    {
        var radians = Transform.Rotation * (MathF.PI / 180f);
        var right = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var next = Transform.Position2 + right * Speed * Time.DeltaTime;
        if (GetComponent<Rigidbody2D>() is { } body)
            body.MovePosition(next);
        else
            Transform.Position = new Vector3(next, Transform.Position.Z);
    }

    protected override void OnCollisionEnter(GameObject other) => Hit(other);

    protected override void OnTriggerEnter(GameObject other) => Hit(other);

    /// <summary>The first body touched ends the arrow; only a player is hurt.</summary>
    private void Hit(GameObject other)
    {
        if (GameObject.IsDestroyRequested)
            return;
        if (other.CompareTag("Player"))
            other.GetComponent<PlayerHealth>()?.HurtPlayer(Damage, false);
        Destroy(GameObject);
    }
}
