namespace Korvessa.Engine.UI;

public enum CanvasMode
{
    /// <summary>Laid out against a 1280×720 reference and scaled to any window.</summary>
    Screen,

    /// <summary>Placed in the world (bars and numbers over creatures); one canvas unit is one world unit times the object's scale.</summary>
    World,
}

/// <summary>The root of a user-interface tree.</summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode = CanvasMode.Screen;

    /// <summary>Canvases draw in increasing order; a higher one is on top and gets the pointer first.</summary>
    public int SortOrder;

    public float ReferenceWidth = 1280f;
    public float ReferenceHeight = 720f;

    internal override void Attached() => World.Ui.Canvases.Add(this);

    internal override void Detached() => World.Ui.Canvases.Remove(this);

    /// <summary>Canvas units per screen pixel inverse: screen pixels per canvas unit for a screen canvas.</summary>
    public float ScaleFor(ScreenInfo screen)
    {
        // Match width and height equally (geometric mean), so corners stay corners at any aspect.
        var sx = screen.Width / ReferenceWidth;
        var sy = screen.Height / ReferenceHeight;
        return MathF.Sqrt(sx * sy);
    }
}
