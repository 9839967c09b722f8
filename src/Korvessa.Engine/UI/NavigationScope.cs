using Korvessa.Engine.Content;

namespace Korvessa.Engine.UI;

/// <summary>
/// Marks a panel whose buttons the keyboard and pad move between while it is shown (pause, dialogue,
/// bag). While one is shown, arrows and the left stick move the focus instead of the character, and
/// Escape or pad B calls its cancel operation (usually the panel's close).
/// </summary>
public sealed class NavigationScope : Component
{
    /// <summary>Higher scopes take the keys first when several panels are shown.</summary>
    public int Priority;

    public GameObject? CancelTarget;
    [OperationName(nameof(CancelTarget))] public string CancelOperation = "";

    internal override void Attached() => World.Ui.Scopes.Add(this);

    internal override void Detached() => World.Ui.Scopes.Remove(this);

    /// <summary>Runs the cancel operation; false when there is none.</summary>
    public bool Cancel()
    {
        if (CancelOperation.Length == 0)
            return false;
        var resolved = OperationTarget.Resolve(GameObject, CancelTarget, CancelOperation);
        if (resolved.Component is null)
            return false;
        Operations.Invoke(resolved.Component, resolved.Method!, null);
        return true;
    }
}
