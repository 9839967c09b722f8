using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A creature ability: poisons a nearby player at random intervals.</summary>
public sealed class PoisonSkill : Component
{
    /// <summary>Seconds since the last attempt.</summary>
    public float timer;

    /// <summary>Upper bound of the interval.</summary>
    public float Max;

    /// <summary>Lower bound of the interval.</summary>
    public float Min;

    /// <summary>The current interval.</summary>
    public float timing;
}
