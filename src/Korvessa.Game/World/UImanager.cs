using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>A health slider that follows the player's health.</summary>
/// <remarks>Authored fields nothing uses are left out: counter, levelText, expText, expMax, the class-wide UIExists.</remarks>
public sealed class UImanager : Component
{
    /// <summary>The player object.</summary>
    public GameObject? Player;

    /// <summary>The health slider.</summary>
    public Slider? healthBar;

    /// <summary>The mana slider (not updated).</summary>
    public Slider? ManaBar;

    /// <summary>The player's attributes, fetched on activation.</summary>
    [RuntimeState] public PlayerStats? thePs;
}
