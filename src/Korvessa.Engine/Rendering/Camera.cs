using System.Numerics;

namespace Korvessa.Engine.Rendering;

/// <summary>
/// An orthographic view of the world centred on its object. <see cref="OrthographicSize"/> is half
/// the visible height in world units. Cameras draw in order of <see cref="Depth"/>; a camera that does
/// not show the world only fills its viewport with its background (the cover shown while a scene starts).
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize = 6f;
    public int Depth;

    /// <summary>The camera screen points are converted through (the first enabled one).</summary>
    public bool Main = true;

    public bool ShowsWorld = true;
    public Color Background = Color.Black;

    /// <summary>Viewport as fractions of the screen, from the bottom-left corner.</summary>
    public float ViewportX;
    public float ViewportY;
    public float ViewportWidth = 1f;
    public float ViewportHeight = 1f;

    /// <summary>Snap the zoom to whole multiples of the art's pixel size so pixel art stays crisp.</summary>
    public bool PixelPerfect = true;

    /// <summary>Draw the screen user interface over this camera's view (false for a mini view).</summary>
    public bool DrawsInterface = true;

    internal override void Attached() => World.Rendering.Cameras.Add(this);

    internal override void Detached() => World.Rendering.Cameras.Remove(this);

    /// <summary>How this camera maps the world onto a screen of the given size.</summary>
    public CameraView ViewFor(ScreenInfo screen)
    {
        var vw = Math.Max(1f, ViewportWidth * screen.Width);
        var vh = Math.Max(1f, ViewportHeight * screen.Height);
        var vx = ViewportX * screen.Width;
        var vy = screen.Height - (ViewportY + ViewportHeight) * screen.Height;
        var desired = vh / (2f * MathF.Max(0.01f, OrthographicSize));
        const int ppu = SpriteLibrary.PixelsPerUnit;
        var pixelsPerUnit = PixelPerfect && desired >= ppu ? ppu * MathF.Max(1f, MathF.Round(desired / ppu)) : desired;
        var p = Transform.Position;
        return new CameraView(new Vector2(p.X, p.Y), pixelsPerUnit, vx, vy, vw, vh);
    }
}

/// <summary>A camera's mapping for one frame: world centre, pixels per world unit and the viewport in screen pixels (y down).</summary>
public readonly record struct CameraView(Vector2 Center, float PixelsPerUnit, float X, float Y, float Width, float Height)
{
    public Vector2 WorldToScreen(Vector2 world) =>
        new(X + Width / 2f + (world.X - Center.X) * PixelsPerUnit, Y + Height / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new(Center.X + (screen.X - X - Width / 2f) / PixelsPerUnit, Center.Y - (screen.Y - Y - Height / 2f) / PixelsPerUnit);

    /// <summary>The visible world rectangle: minimum and maximum corners.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var halfW = Width / 2f / PixelsPerUnit;
        var halfH = Height / 2f / PixelsPerUnit;
        return (new Vector2(Center.X - halfW, Center.Y - halfH), new Vector2(Center.X + halfW, Center.Y + halfH));
    }
}
