using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The mini-view button of the player.</summary>
public sealed class Botoes : Component
{
    /// <summary>Authored; nothing uses it.</summary>
    public GameObject? HealSet;

    /// <summary>The mini-view camera object.</summary>
    public GameObject? Cameram;

    /// <summary>The mini view is shown.</summary>
    public bool Clicou;

    /// <summary>1 while the mini view is shown, else 0.</summary>
    public int i;

    /// <summary>Shows the mini view, or hides it when it is shown.</summary>
    public void Mini()
    {
        i = 0;
        if (Clicou)
        {
            Cameram?.SetActive(false);
            Clicou = false;
            return;
        }
        Cameram?.SetActive(true);
        Clicou = true;
        i = 1;
    }
}
