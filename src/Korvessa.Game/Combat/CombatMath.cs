using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Distances, steps and rolls shared by the fight components.</summary>
public static class CombatMath
{
    /// <summary>Distance in the plane (x and y) between two objects.</summary>
    public static float Planar(GameObject a, GameObject b) => Vector2.Distance(a.Transform.Position2, b.Transform.Position2);

    /// <summary>Moves <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="step"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        var length = d.Length();
        if (length <= step || length == 0f)
            return to;
        return from + d / length * step;
    }

    /// <summary>As <see cref="MoveTowards(Vector3, Vector3, float)"/> in the plane.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        var length = d.Length();
        if (length <= step || length == 0f)
            return to;
        return from + d / length * step;
    }

    /// <summary>
    /// The weapon damage roll: an integer from trunc(A × lo) to trunc(A × hi + 1) − 1. The products are
    /// taken in double precision, so 90 × 0.7 gives 62, not 63.
    /// </summary>
    public static int RollDamage(IRandom random, int attribute, double lo, double hi) =>
        random.Range((int)Math.Truncate(attribute * lo), (int)Math.Truncate(attribute * hi + 1));
}
