using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A creature ability: drains health from its victim at random intervals and heals itself by as much.</summary>
/// <remarks>The declared timerDuring field, which nothing reads, is left out.</remarks>
public sealed class LifeDrain : Component
{
    /// <summary>Seconds since the last drain.</summary>
    public float timer;

    /// <summary>Upper bound of the random interval between drains.</summary>
    public float Max;

    /// <summary>Lower bound of the random interval between drains.</summary>
    public float Min;

    /// <summary>The current interval.</summary>
    public float timing;

    /// <summary>Health moved by one drain.</summary>
    public int MuchDrain;

    /// <summary>The victim is protected by garlic this frame.</summary>
    public bool Oua;

    /// <summary>The current victim.</summary>
    public GameObject? Player;

    /// <summary>A drain has hit a player.</summary>
    public bool Foi;
}
