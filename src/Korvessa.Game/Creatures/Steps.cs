using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The straight-line steps and planar distances every creature behaviour walks by.</summary>
public static class Steps
{
    /// <summary>Distance in the plane (x and y), ignoring depth.</summary>
    public static float Planar(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>Distance in the plane between two objects.</summary>
    public static float Planar(GameObject a, GameObject b) => Planar(a.Transform.Position, b.Transform.Position);

    /// <summary>
    /// <paramref name="from"/> moved toward <paramref name="to"/> by <paramref name="length"/>, never past it;
    /// a negative length moves straight away from it. Standing on the goal, nothing moves.
    /// </summary>
    public static Vector2 Toward(Vector2 from, Vector2 to, float length)
    {
        var offset = to - from;
        var distance = offset.Length();
        if (distance == 0f || (length >= 0f && distance <= length))
            return to;
        return from + offset / distance * length;
    }

    /// <summary>Moves an object in the plane toward a point by <paramref name="length"/> (see <see cref="Toward"/>), keeping its depth.</summary>
    public static void MoveToward(Transform transform, Vector2 goal, float length)
    {
        var p = transform.Position;
        var next = Toward(new Vector2(p.X, p.Y), goal, length);
        transform.Position = new Vector3(next, p.Z);
    }
}
