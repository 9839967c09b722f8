/*
 * Switches the overlay by the clock's hour, through one check run at start and on each update.
 */
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game.Demo;

/// <summary>Shows the darkness overlay from dusk to dawn by the device clock.</summary>
public sealed class DemoNight : Component
{
    public ScreenOverlay? Darkness;
    public int DuskHour = 19;
    public int DawnHour = 6;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Darkness is null)
            return;
        var hour = World.Clock.Hour;
        // Either test suffices because the night spans midnight: with 19 and 6, hours 19 and 5 are
        // night, 6 is day.
        var night = hour >= DuskHour || hour < DawnHour;
        if (Darkness.Enabled != night)
            Darkness.Enabled = night;
    }
}
