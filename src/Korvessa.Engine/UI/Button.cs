using Korvessa.Engine.Content;
using Korvessa.Engine.Input;

namespace Korvessa.Engine.UI;

/// <summary>
/// Calls an operation named in data when clicked: <see cref="Operation"/> is "Component.Method" (or
/// "Method"), run on <see cref="Target"/> or, when unset, on the nearest object up from the button that
/// has it. A keyboard or pad shortcut clicks it too while it is shown.
/// </summary>
public sealed class Button : Selectable
{
    public GameObject? Target;
    [OperationName(nameof(Target))] public string Operation = "";

    /// <summary>Passed to operations that take one argument (converted to the parameter's kind).</summary>
    public string Argument = "";

    public Key Shortcut = Key.None;
    public PadButtons PadShortcut = PadButtons.None;

    /// <summary>Sprites of the button's image per state; empty keeps the image's own.</summary>
    [SpriteName] public string HoverSprite = "";
    [SpriteName] public string PressedSprite = "";
    [SpriteName] public string DisabledSprite = "";

    [RuntimeState] private string? _normalSprite;

    /// <summary>Clicks the button as a pointer or key would (does nothing when not interactable).</summary>
    public void Click()
    {
        if (!CanInteract)
            return;
        World.Audio.Play("UiClick", 0.6f);
        Call(Target, Operation, Argument.Length > 0 ? Argument : null);
    }

    internal override void PointerUp(bool inside)
    {
        if (inside)
            Click();
    }

    internal override void Submit() => Click();

    /// <summary>The sprite the button's image shows in its current state.</summary>
    internal void RefreshSprite(Image image)
    {
        _normalSprite ??= image.Sprite;
        var wanted = !CanInteract && DisabledSprite.Length > 0 ? DisabledSprite
            : Pressed && PressedSprite.Length > 0 ? PressedSprite
            : (Hovered || IsFocused) && HoverSprite.Length > 0 ? HoverSprite
            : _normalSprite;
        image.Sprite = wanted;
    }
}
