namespace Korvessa.Engine.Rendering;

/// <summary>
/// Covers the whole view with a colour while shown: the night (darkness that lights cut through) or a
/// tint such as the poison flash. Drawn over the world, under the user interface.
/// </summary>
public sealed class ScreenOverlay : Component
{
    public Color Color = new(0.04f, 0.04f, 0.19f, 0.55f);

    /// <summary>Lights cut holes in this overlay (darkness), or not (a plain tint).</summary>
    public bool LitByLights = true;

    public int Order;

    internal override void Attached() => World.Rendering.Overlays.Add(this);

    internal override void Detached() => World.Rendering.Overlays.Remove(this);
}
