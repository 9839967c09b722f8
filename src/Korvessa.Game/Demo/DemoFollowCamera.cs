using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game.Demo;

/// <summary>Keeps its camera over a target after everything has moved, without showing past the map's edges.</summary>
public sealed class DemoFollowCamera : Component
{
    public Transform? Target;

    /// <summary>The world rectangle the view stays inside; unset (max not above min) means no limit.</summary>
    public Vector2 BoundsMin;
    public Vector2 BoundsMax;

    protected override void LateUpdate()
    {
        if (Target is null || Target.GameObject.IsDestroyed)
            return;
        var t = Target.Position;
        var x = t.X;
        var y = t.Y;
        if (GetComponent<Camera>() is { } camera && BoundsMax.X > BoundsMin.X && BoundsMax.Y > BoundsMin.Y)
        {
            var view = camera.ViewFor(World.Screen);
            var halfWidth = view.Width / 2f / view.PixelsPerUnit;
            var halfHeight = view.Height / 2f / view.PixelsPerUnit;
            x = Keep(x, BoundsMin.X + halfWidth, BoundsMax.X - halfWidth);
            y = Keep(y, BoundsMin.Y + halfHeight, BoundsMax.Y - halfHeight);
        }
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
    }

    /// <summary>Clamps to [low, high]; when the view is wider than the bounds, centres on them.</summary>
    private static float Keep(float value, float low, float high) =>
        low > high ? (low + high) / 2f : Math.Clamp(value, low, high);
}
