using System.Numerics;

namespace Korvessa.Engine.UI;

/// <summary>
/// The rectangle of a widget inside its parent's rectangle. The anchors are fractions of the parent's
/// rectangle; the object's local position is the offset of the pivot from the anchor reference point;
/// <see cref="Size"/> is the size (or, with stretched anchors, what is added to the anchored size).
/// Canvas units have y up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Size = new(100f, 100f);

    /// <summary>The rectangle's size as last laid out, in its own units.</summary>
    public Vector2 LaidOutSize => GameObject.UiFrame.Size;

    /// <summary>The rectangle as last laid out, in canvas units (bottom-left and size).</summary>
    public UiRect CanvasRect => GameObject.UiFrame.CanvasRect;
}

/// <summary>A rectangle in canvas units, y up.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
}

/// <summary>Where a widget was laid out this frame.</summary>
internal struct UiFrame
{
    /// <summary>Frame number of the layout; stale frames are not drawn or hit.</summary>
    public long Stamp;
    public Canvas Canvas;

    /// <summary>Canvas point of the object's local origin (its pivot) and the scale of its local units.</summary>
    public Vector2 Origin;
    public Vector2 Scale;

    /// <summary>The rectangle in local units: bottom-left relative to the pivot, and size.</summary>
    public Vector2 Min;
    public Vector2 Size;

    public readonly UiRect CanvasRect => new(Origin.X + Min.X * Scale.X, Origin.Y + Min.Y * Scale.Y, Size.X * Scale.X, Size.Y * Scale.Y);
}
