using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// Tints a widget's image by its state (normal, hovered or focused, pressed, disabled) and dims its
/// label while disabled. Buttons swap sprites by state themselves; sliders and toggles have no state
/// sprites, so the tint is how the keyboard and pad focus shows on them.
/// </summary>
public sealed class ButtonTint : Component
{
    public Color Normal = Color.White;
    public Color Highlighted = Color.White;
    public Color Pressed = Color.White;
    public Color Disabled = Color.White;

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
