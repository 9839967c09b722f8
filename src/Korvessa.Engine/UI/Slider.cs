using System.Numerics;
using Korvessa.Engine.Content;

namespace Korvessa.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill (and a handle)
/// and, when interactable, dragged by the pointer or moved by left and right.
/// </summary>
public sealed class Slider : Selectable
{
    public float Value;
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;

    /// <summary>Stretched horizontally from the left to the value.</summary>
    public RectTransform? Fill;

    public RectTransform? Handle;

    /// <summary>Called with the new value (a float) whenever the user changes it.</summary>
    public GameObject? Target;
    [OperationName(nameof(Target))] public string Operation = "";

    public float Normalized => MaxValue > MinValue ? Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f) : 0f;

    /// <summary>Sets the value as the user would, calling the bound operation when it changes.</summary>
    public void SetValue(float value)
    {
        var v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
            v = MathF.Round(v);
        if (v == Value)
            return;
        Value = v;
        Call(Target, Operation, Value);
    }

    internal override void PointerDown(Vector2 canvasPoint) => PointerDrag(canvasPoint);

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        var rect = GameObject.UiFrame.CanvasRect;
        if (rect.Width <= 0f)
            return;
        var t = Math.Clamp((canvasPoint.X - rect.X) / rect.Width, 0f, 1f);
        SetValue(MinValue + t * (MaxValue - MinValue));
    }

    internal override bool Adjust(int direction)
    {
        var step = WholeNumbers ? 1f : (MaxValue - MinValue) / 10f;
        SetValue(Value + direction * step);
        return true;
    }

    /// <summary>Places the fill and handle for the current value (run by the layout each frame).</summary>
    internal void UpdateVisuals()
    {
        var t = Normalized;
        if (Fill is not null)
        {
            Fill.AnchorMin = new Vector2(0f, Fill.AnchorMin.Y);
            Fill.AnchorMax = new Vector2(t, Fill.AnchorMax.Y);
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
        }
    }
}
