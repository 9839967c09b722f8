/*
 * Checks two small components that rewrite values as frames run: UImanager copies the player's
 * health into a slider, and setposition holds its object at a fixed local offset. Each test first
 * sets values that differ from the expected ones, then runs frames.
 */
using System.Numerics;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Places;

/// <summary>The health slider and the pinned offset.</summary>
[Collection("Real content")]
public sealed class SmallPartsTests
{
    [Fact]
    public void The_health_slider_follows_the_players_health_from_zero_and_leaves_the_mana_slider_alone()
    {
        var play = Play.Scene("main");
        var ui = play.World.CreateObject("Bars").AddComponent<UImanager>();
        ui.Player = play.Player;
        ui.healthBar = play.World.CreateObject("Health").AddComponent<Slider>();
        ui.ManaBar = play.World.CreateObject("Mana").AddComponent<Slider>();
        // Both minimums start at 5 so that the reset to 0 is visible, while the mana value of 3
        // must survive it.
        ui.healthBar.MinValue = ui.ManaBar.MinValue = 5;
        ui.ManaBar.Value = 3;
        var health = play.Get<PlayerHealth>();

        play.Frames(1);
        // Changing health between two frames shows that the slider keeps following it; one filled
        // only at the start would still read the old value.
        play.Get<PlayerHealth>().changeHealth(60, 0);
        play.Frames(1);

        Assert.Equal((0f, (float)health.playerMaxHealth, (float)health.playerCurrentHealth), (ui.healthBar.MinValue, ui.healthBar.MaxValue, ui.healthBar.Value));
        Assert.True(health.playerCurrentHealth < health.playerMaxHealth);
        Assert.Equal((0f, 3f), (ui.ManaBar.MinValue, ui.ManaBar.Value));
        // The test never assigns thePs, so the component has to find the player's stats itself.
        Assert.Same(play.Get<PlayerStats>(), ui.thePs);
    }

    [Fact]
    public void Setposition_pins_its_object_every_frame()
    {
        var play = Play.Scene("main");
        var o = play.World.CreateObject("Pinned", parent: play.Player);
        o.AddComponent<setposition>();
        // This offset is far from the expected one, so a single frame has to overwrite all three
        // coordinates, relative to the player as parent.
        o.Transform.LocalPosition = new Vector3(9, 9, 9);

        play.Frames(1);

        Assert.Equal(new Vector3(-3, 1.5f, 0), o.Transform.LocalPosition);
    }
}
