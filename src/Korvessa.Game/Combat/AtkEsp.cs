using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The networked special shot of room play.</summary>
/// <remarks>The declared Arrow field, which nothing reads, is left out.</remarks>
public sealed class AtkEsp : Component
{
    /// <summary>Cooldown timer.</summary>
    public float timer;

    /// <summary>Cooldown length.</summary>
    public float TimeToUse;

    /// <summary>Flight speed of the shot.</summary>
    public float speed;

    /// <summary>Copy of the player's current target.</summary>
    public GameObject? enemy;

    /// <summary>Set when a shot is fired.</summary>
    public bool atk;

    /// <summary>The damage rolled for the latest shot.</summary>
    public int damageToReceive;

    public void attack() { } // behaviour: Part 3.4
}
