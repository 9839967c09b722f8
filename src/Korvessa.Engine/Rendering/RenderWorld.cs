using System.Numerics;

namespace Korvessa.Engine.Rendering;

/// <summary>What there is to draw, kept as components attach and detach; the host reads it every frame.</summary>
public sealed class RenderWorld
{
    public List<SpriteRenderer> Sprites { get; } = [];
    public List<Animator> Animators { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<TileMapRenderer> TileMaps { get; } = [];
    public List<LightSource> Lights { get; } = [];
    public List<ScreenOverlay> Overlays { get; } = [];

    /// <summary>The first enabled, active camera marked main, in creation order.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
            {
                if (c.Main && c.IsActiveAndEnabled)
                    return c;
            }
            return null;
        }
    }

    /// <summary>A screen point (pixels, y down) as a world point through the main camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, ScreenInfo info)
    {
        var camera = MainCamera;
        return camera is null ? screen : camera.ViewFor(info).ScreenToWorld(screen);
    }

    internal void AdvanceAnimations(float dt)
    {
        foreach (var a in Animators)
        {
            if (a.IsActiveAndEnabled)
                a.Advance(dt);
        }
    }
}
