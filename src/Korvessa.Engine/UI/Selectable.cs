using Korvessa.Engine.Content;

namespace Korvessa.Engine.UI;

/// <summary>A widget that the pointer can press and the keyboard or pad can focus.</summary>
public abstract class Selectable : Component
{
    public bool Interactable = true;

    /// <summary>Reachable by arrow keys and the pad (false for widgets only the mouse should use).</summary>
    public bool Navigable = true;

    [RuntimeState] internal bool Hovered;
    [RuntimeState] internal bool Pressed;

    public bool IsHovered => Hovered;
    public bool IsPressed => Pressed;
    public bool IsFocused => World.Ui.Focused == this;

    public bool CanInteract => Interactable && IsActiveAndEnabled;

    /// <summary>The pointer went down on it.</summary>
    internal virtual void PointerDown(System.Numerics.Vector2 canvasPoint) { }

    /// <summary>The pointer moved while held after going down on it.</summary>
    internal virtual void PointerDrag(System.Numerics.Vector2 canvasPoint) { }

    /// <summary>The pointer was released; <paramref name="inside"/> when over the widget.</summary>
    internal virtual void PointerUp(bool inside) { }

    /// <summary>Confirm (Enter, Space, pad A) while focused.</summary>
    internal virtual void Submit() { }

    /// <summary>Left or right while focused; returns true when used (sliders), so focus does not move.</summary>
    internal virtual bool Adjust(int direction) => false;

    internal override void Attached() => World.Ui.Selectables.Add(this);

    internal override void Detached() => World.Ui.Selectables.Remove(this);

    /// <summary>Calls the operation bound in data, with an argument.</summary>
    protected void Call(GameObject? target, string operation, object? argument)
    {
        if (operation.Length == 0)
            return;
        var resolved = OperationTarget.Resolve(GameObject, target, operation);
        if (resolved.Component is null)
        {
            World.Log.Warning("{Widget}: {Error}", GameObject.Name, resolved.Error);
            return;
        }
        World.Guard(resolved.Component, c => Operations.Invoke(c, resolved.Method!, argument), operation);
    }
}
