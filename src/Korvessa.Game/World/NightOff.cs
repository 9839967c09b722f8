using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Removes its object on activation when it is out of its time of day.</summary>
public sealed class NightOff : Component
{
    /// <summary>Exists only by day.</summary>
    public bool DayMonster;

    /// <summary>Exists only by night.</summary>
    public bool NightMonster;
}
