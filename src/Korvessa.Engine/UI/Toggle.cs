using Korvessa.Engine.Content;

namespace Korvessa.Engine.UI;

/// <summary>An on/off box; its check mark object is shown while on.</summary>
public sealed class Toggle : Selectable
{
    public bool IsOn;
    public GameObject? Checkmark;

    /// <summary>Called with the new state (a bool) whenever the user flips it.</summary>
    public GameObject? Target;
    [OperationName(nameof(Target))] public string Operation = "";

    public void Flip()
    {
        if (!CanInteract)
            return;
        IsOn = !IsOn;
        Call(Target, Operation, IsOn);
    }

    internal override void PointerUp(bool inside)
    {
        if (inside)
            Flip();
    }

    internal override void Submit() => Flip();

    internal void UpdateVisuals() => Checkmark?.SetActive(IsOn);
}
