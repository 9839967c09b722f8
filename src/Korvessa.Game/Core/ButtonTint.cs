using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// Colours a widget's image by its state (normal, hovered or focused, pressed, disabled), so the
/// keyboard and pad focus can be seen even on plain rectangles.
/// </summary>
public sealed class ButtonTint : Component
{
    public Color Normal = Color.FromHex("#c9ad78");
    public Color Highlighted = Color.FromHex("#f3e2b3");
    public Color Pressed = Color.FromHex("#a88c5a");
    public Color Disabled = Color.FromHex("#c9ad7866");

    /// <summary>The label, dimmed while the widget is disabled.</summary>
    public Text? Label;

    public float DisabledLabelOpacity = 0.45f;

    [RuntimeState] private Selectable? _selectable;
    [RuntimeState] private Image? _image;

    protected override void Start()
    {
        _selectable = GetComponent<Selectable>();
        _image = GetComponent<Image>();
        Paint();
    }

    // After every frame step, so the colour shown is the state the frame left.
    protected override void LateUpdate() => Paint();

    private void Paint()
    {
        if (_selectable is null || _image is null)
            return;
        var enabled = _selectable.Interactable;
        _image.Color = !enabled ? Disabled
            : _selectable.IsPressed ? Pressed
            : _selectable.IsHovered || _selectable.IsFocused ? Highlighted
            : Normal;
        Label?.SetOpacity(enabled ? 1f : DisabledLabelOpacity);
    }
}
