using System.Numerics;

namespace Korvessa.Game;

/// <summary>How a walking creature picks which way it faces after a step toward a target.</summary>
public static class FacingRule
{
    /// <summary>
    /// The axis comes from where the target lies (seen from <paramref name="position"/>, after the step), the
    /// sign from the creature's own movement between <paramref name="lastPosition"/> and
    /// <paramref name="currentPosition"/> (the ends of the two previous frames). When that movement is nil on the
    /// chosen axis the facing stays <paramref name="facing"/>.
    /// </summary>
    public static Vector2 AfterStep(Vector3 target, Vector3 position, Vector2 currentPosition, Vector2 lastPosition, Vector2 facing, out float difX, out float difY)
    {
        difX = MathF.Abs(target.X - position.X);
        difY = MathF.Abs(target.Y - position.Y);
        if (difY > difX)
        {
            if (currentPosition.Y > lastPosition.Y)
                return new Vector2(0f, 1f);
            if (currentPosition.Y < lastPosition.Y)
                return new Vector2(0f, -1f);
            return facing;
        }
        if (currentPosition.X < lastPosition.X)
            return new Vector2(-1f, 0f);
        if (currentPosition.X > lastPosition.X)
            return new Vector2(1f, 0f);
        return facing;
    }
}
