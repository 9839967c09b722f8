using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>
/// Keeps a camera on the object it hangs under, after everything has moved: it glides after the player
/// instead of jumping with every step, snaps when the player was moved far (an exit in the same scene, a
/// fresh scene), and never shows past the edges of the scene's map.
/// </summary>
public sealed class FollowCamera : Component
{
    /// <summary>How quickly the view closes on the player, per second (0: it stays exactly on the player).</summary>
    public float Smoothing = 8f;

    /// <summary>A jump longer than this (units) is not glided over.</summary>
    public float SnapDistance = 6f;

    /// <summary>Keep the view inside the scene's map.</summary>
    public bool KeepInsideMap = true;

    [RuntimeState] private Vector2 _view;
    [RuntimeState] private bool _placed;

    protected override void LateUpdate()
    {
        if (GameObject.Parent is not { } target)
            return;
        var goal = target.Transform.Position2;
        if (!_placed || Smoothing <= 0f || Vector2.Distance(_view, goal) > SnapDistance)
            _view = goal;
        else
            _view = Vector2.Lerp(_view, goal, 1f - MathF.Exp(-Smoothing * Time.DeltaTime));
        _placed = true;
        var shown = KeepInsideMap ? InsideMap(_view) : _view;
        Transform.Position = new Vector3(shown, Transform.Position.Z);
    }

    /// <summary>The centre nearest <paramref name="centre"/> whose view stays on the map; a map smaller than the view is centred.</summary>
    private Vector2 InsideMap(Vector2 centre)
    {
        var map = MapSize();
        var camera = GetComponent<Camera>();
        if (map is not { } size || camera is null)
            return centre;
        var view = camera.ViewFor(World.Screen);
        var halfWidth = view.Width / 2f / view.PixelsPerUnit;
        var halfHeight = view.Height / 2f / view.PixelsPerUnit;
        return new Vector2(Keep(centre.X, halfWidth, size.X - halfWidth), Keep(centre.Y, -size.Y + halfHeight, -halfHeight));
    }

    private static float Keep(float value, float low, float high) => low > high ? (low + high) / 2f : Math.Clamp(value, low, high);

    private Vector2? MapSize()
    {
        foreach (var renderer in World.Rendering.TileMaps)
        {
            if (renderer.IsActiveAndEnabled && renderer.TiledMap is { } map)
                return new Vector2(map.Width, map.Height);
        }
        return null;
    }
}
