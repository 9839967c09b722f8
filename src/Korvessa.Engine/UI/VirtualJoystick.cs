using System.Numerics;

namespace Korvessa.Engine.UI;

/// <summary>
/// The on-screen joystick: dragging inside it (mouse or touch) moves its knob and sets the virtual axes
/// "Horizontal" and "Vertical" (value and raw value, −1..1, y up); released, both read 0.
/// </summary>
public sealed class VirtualJoystick : Selectable
{
    public RectTransform? Knob;

    /// <summary>How far the knob travels from the centre, in canvas units (0: half the joystick's width).</summary>
    public float Radius;

    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";

    [RuntimeState] private Vector2 _offset;

    public Vector2 RawValue => _offset;

    public VirtualJoystick() => Navigable = false;

    internal override void PointerDown(Vector2 canvasPoint) => PointerDrag(canvasPoint);

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        var rect = GameObject.UiFrame.CanvasRect;
        var radius = Radius > 0f ? Radius * GameObject.UiFrame.Scale.X : rect.Width / 2f;
        if (radius <= 0f)
            return;
        var d = (canvasPoint - rect.Center) / radius;
        if (d.LengthSquared() > 1f)
            d = Vector2.Normalize(d);
        SetOffset(d);
    }

    internal override void PointerUp(bool inside) => SetOffset(Vector2.Zero);

    /// <summary>Pushes the stick as a drag would (tests, replay).</summary>
    public void SetOffset(Vector2 offset)
    {
        _offset = offset;
        World.Input.SetVirtualAxis(HorizontalAxis, offset.X, offset.X);
        World.Input.SetVirtualAxis(VerticalAxis, offset.Y, offset.Y);
        if (Knob is not null)
        {
            var radius = Radius > 0f ? Radius : (Transform.GameObject.GetComponent<RectTransform>()?.Size.X ?? 0f) / 2f;
            Knob.Transform.LocalPosition = new Vector3(offset * radius, 0f);
        }
    }

    internal override void HierarchyActiveChanged(bool active)
    {
        if (!active && GameObject.World is not null)
            SetOffset(Vector2.Zero);
    }
}
