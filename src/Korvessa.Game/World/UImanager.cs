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

    protected override void Start()
    {
        if (healthBar is not null)
            healthBar.MinValue = 0f;
        if (ManaBar is not null)
            ManaBar.MinValue = 0f;
        thePs = Player?.GetComponent<PlayerStats>();
    }

    protected override void Update()
    {
        if (healthBar is null || Player?.GetComponent<PlayerHealth>() is not { } health)
            return;
        healthBar.MaxValue = health.playerMaxHealth;
        healthBar.Value = health.playerCurrentHealth;
    }
}
