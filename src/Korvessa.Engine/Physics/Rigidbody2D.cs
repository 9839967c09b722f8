using System.Numerics;

namespace Korvessa.Engine.Physics;

public enum BodyKind
{
    /// <summary>Moved by the game (its position set each frame) and stopped by walls and other bodies.</summary>
    Dynamic,

    /// <summary>Moved by the game only; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves (walls, signs, characters standing in place).</summary>
    Static,
}

/// <summary>
/// Makes its object a physics body. Walking is a displacement of the object's position, not a force:
/// the physics step turns each frame's displacement into a movement that walls still stop. The body's
/// <see cref="Velocity"/> adds a steady movement of its own; pushes from collisions never persist.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public BodyKind BodyType = BodyKind.Dynamic;

    /// <summary>Mass in the body's own units; heavier bodies are pushed less.</summary>
    public float Mass = 1f;

    /// <summary>World units per second, applied every physics step.</summary>
    public Vector2 Velocity;

    [RuntimeState] internal PhysicsBody? Body;

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step (walls still stop it).</summary>
    public void MovePosition(Vector2 position)
    {
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(position, z);
    }

    internal override void Attached() => World.Physics.Attach(this);

    internal override void Detached() => World.Physics.Detach(this);

    internal override void HierarchyActiveChanged(bool active) => World.Physics.Refresh(GameObject);

    internal override void OnEnabledChanged() => World.Physics.Refresh(GameObject);
}
