using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>A number rising from a character; numbers that bump into each other merge.</summary>
public sealed class FloatingNumber : Component
{
    /// <summary>Rising speed, world units per second.</summary>
    public float moveSpeed;

    /// <summary>The number shown.</summary>
    public int damageNumber;

    /// <summary>The text that shows the number.</summary>
    public Text? displayNumber;

    /// <summary>Height difference to the last number this one bumped into.</summary>
    public float T;
}
