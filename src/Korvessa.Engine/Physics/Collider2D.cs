using System.Numerics;

namespace Korvessa.Engine.Physics;

/// <summary>
/// A shape of its object's body. A trigger overlaps without stopping anything and reports
/// enter and stay; a solid collider stops bodies and reports first touch and while touching.
/// A collider on an object without a <see cref="Rigidbody2D"/> makes a static body.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset;
    public bool IsTrigger;

    /// <summary>
    /// Found by point queries (a click on a creature) but never touching anything: no contacts, no reports.
    /// Crowds of such areas would otherwise cost an overlap test per pair and frame.
    /// </summary>
    public bool QueryOnly;

    [RuntimeState] internal nkast.Aether.Physics2D.Dynamics.Fixture? Fixture;
    [RuntimeState] internal int Id;
    [RuntimeState] internal Vector4 BuiltShape;
    [RuntimeState] internal Vector2 BuiltScale;

    /// <summary>The shape's parameters; when they change the fixture is rebuilt at the next physics step.</summary>
    internal abstract Vector4 Shape { get; }

    internal override void Attached() => World.Physics.Attach(this);

    internal override void Detached() => World.Physics.Detach(this);

    internal override void HierarchyActiveChanged(bool active) => World.Physics.Refresh(GameObject);

    internal override void OnEnabledChanged() => World.Physics.Refresh(GameObject);

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool Contains(Vector2 point)
    {
        if (Fixture is null)
            return false;
        var p = new nkast.Aether.Physics2D.Common.Vector2(point.X, point.Y);
        return Fixture.TestPoint(ref p);
    }

    internal abstract nkast.Aether.Physics2D.Dynamics.Fixture CreateFixture(nkast.Aether.Physics2D.Dynamics.Body body, Vector2 scale);

    internal abstract float Area { get; }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    internal override nkast.Aether.Physics2D.Dynamics.Fixture CreateFixture(nkast.Aether.Physics2D.Dynamics.Body body, Vector2 scale) =>
        body.CreateRectangle(MathF.Max(0.01f, MathF.Abs(Size.X * scale.X)), MathF.Max(0.01f, MathF.Abs(Size.Y * scale.Y)), 1f,
            new nkast.Aether.Physics2D.Common.Vector2(Offset.X * scale.X, Offset.Y * scale.Y));

    internal override float Area => MathF.Abs(Size.X * Size.Y);

    internal override Vector4 Shape => new(Size.X, Size.Y, Offset.X, Offset.Y);
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal override nkast.Aether.Physics2D.Dynamics.Fixture CreateFixture(nkast.Aether.Physics2D.Dynamics.Body body, Vector2 scale) =>
        body.CreateCircle(MathF.Max(0.01f, MathF.Abs(Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)))), 1f,
            new nkast.Aether.Physics2D.Common.Vector2(Offset.X * scale.X, Offset.Y * scale.Y));

    internal override float Area => MathF.PI * Radius * Radius;

    internal override Vector4 Shape => new(Radius, 0f, Offset.X, Offset.Y);
}
