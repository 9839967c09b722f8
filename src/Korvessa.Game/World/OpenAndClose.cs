using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A panel switch: shows one panel and hides another.</summary>
public sealed class OpenAndClose : Component
{
    /// <summary>What "FastTravel" holds once the unlock was bought in the gem shop.</summary>
    public const string FastTravelKey = "FastTravel";
    public const string Owned = "Sim";
    public const string NotOwnedPt = "Você não possui, pode comprar na loja";
    public const string NotOwnedEn = "You don't have it, you can buy on the store";

    /// <summary>The panel to show.</summary>
    public GameObject? Open;

    /// <summary>The panel to hide.</summary>
    public GameObject? Close;

    /// <summary>The player object (for the message line).</summary>
    public GameObject? Player;

    public void open() => Open?.SetActive(true);

    public void close() => Close?.SetActive(false);

    public void openandclose()
    {
        Open?.SetActive(true);
        Close?.SetActive(false);
    }

    /// <summary>Opens the fast-travel panel once it was bought; otherwise says where to buy it.</summary>
    public void OpenTravel()
    {
        if (Prefs.GetString(FastTravelKey) == Owned)
        {
            Open?.SetActive(true);
            return;
        }
        if (Player?.GetComponent<Quests>()?.DefinitionText is { } line)
            line.Value = Language.Pick(Prefs, NotOwnedPt, NotOwnedEn);
    }
}
