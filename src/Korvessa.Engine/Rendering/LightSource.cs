namespace Korvessa.Engine.Rendering;

/// <summary>A light that cuts through darkness overlays (the torch, lamps, a goblin's head lamp).</summary>
public sealed class LightSource : Component
{
    /// <summary>Radius in world units.</summary>
    public float Radius = 4f;

    /// <summary>0..1: how much of the darkness is lifted at the centre.</summary>
    public float Intensity = 1f;

    public Color Color = Color.White;

    internal override void Attached() => World.Rendering.Lights.Add(this);

    internal override void Detached() => World.Rendering.Lights.Remove(this);
}
