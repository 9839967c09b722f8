using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>
/// Removes its object on activation when it is out of its time of day. The decision is taken once: an
/// object standing at 17:59 stays after 18:00 until the scene is loaded again.
/// </summary>
public sealed class NightOff : Component
{
    /// <summary>Exists only by day.</summary>
    public bool DayMonster;

    /// <summary>Exists only by night.</summary>
    public bool NightMonster;

    protected override void Start()
    {
        var day = DayAndNight.IsDay(World.Clock.Hour);
        if (DayMonster && !day)
            GameObject.SetActive(false);
        if (day && NightMonster)
            GameObject.SetActive(false);
    }
}
