using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The buttons that open and close the bag and the equipment panel (mouse, keys I and C, pad).</summary>
public sealed class PanelToggle : Component
{
    /// <summary>The panel this button shows and hides.</summary>
    public GameObject? Panel;

    /// <summary>Hidden whenever the panel is hidden: the bag's action panel, so it never reopens on a stale item.</summary>
    public GameObject? AlsoHide;

    /// <summary>Shows the panel when hidden, hides it when shown.</summary>
    public void Toggle()
    {
        if (Panel is null)
            return;
        if (Panel.ActiveSelf)
            Hide();
        else
            Panel.SetActive(true);
    }

    public void Hide()
    {
        Panel?.SetActive(false);
        AlsoHide?.SetActive(false);
    }
}
