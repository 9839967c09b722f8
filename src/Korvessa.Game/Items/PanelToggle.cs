using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The buttons that open and close the bag and the equipment panel (mouse, keys I and C, pad).</summary>
public sealed class PanelToggle : Component
{
    /// <summary>The panel this button shows and hides.</summary>
    public GameObject? Panel;

    /// <summary>Hidden whenever the panel is hidden: the bag's action panel, so it never reopens on a stale item.</summary>
    public GameObject? AlsoHide;

    /// <summary>
    /// Panels hidden when this one is shown: the sheet and the bag share the middle of the screen, and one
    /// left open underneath the other would keep the keys while covered.
    /// </summary>
    public GameObject?[] Closes = [];

    /// <summary>Shows the panel when hidden, hides it when shown.</summary>
    public void Toggle()
    {
        if (Panel is null)
            return;
        if (Panel.ActiveSelf)
        {
            Hide();
            return;
        }
        foreach (var other in Closes)
            other?.SetActive(false);
        Panel.SetActive(true);
    }

    public void Hide()
    {
        Panel?.SetActive(false);
        AlsoHide?.SetActive(false);
    }
}
