/*
 * Checks what the hour and the scene decide when a scene starts. Play.Scene fixes the hour, the
 * first frame lets NightOff make its decision, and ActiveSelf tells whether the object survived
 * it. The last test reads the darkness style that the player's stats hold in each scene.
 */
namespace Korvessa.Game.Tests.Places;

/// <summary>Day-only and night-only objects, decided once when they start.</summary>
[Collection("Real content")]
public sealed class DayNightTests
{
    /// <summary>
    /// The rows sit on both sides of each border: day covers 6 to 17, night covers 18 to 5. A
    /// day-only object goes at 5 and stays at 6; a night-only one goes at 17 and stays at 18.
    /// </summary>
    [Theory]
    [InlineData(5, true, false, false)]
    [InlineData(6, true, false, true)]
    [InlineData(17, false, true, false)]
    [InlineData(18, false, true, true)]
    [InlineData(0, false, true, true)]
    [InlineData(23, true, false, false)]
    public void An_object_out_of_its_time_of_day_removes_itself_when_it_starts(int hour, bool dayOnly, bool nightOnly, bool stays)
    {
        var play = Play.Scene("main", hour: hour);
        var o = play.World.CreateObject("Lamp");
        var off = o.AddComponent<NightOff>();
        off.DayMonster = dayOnly;
        off.NightMonster = nightOnly;

        play.Frames(1);

        Assert.Equal(stays, o.ActiveSelf);
    }

    [Fact]
    public void The_decision_is_taken_once_so_dusk_does_not_remove_what_stood_by_day()
    {
        var play = Play.Scene("main", hour: 17);
        var o = play.World.CreateObject("Awning");
        o.AddComponent<NightOff>().DayMonster = true;
        play.Frames(1);

        // The hour moves into night only after the first frame has settled the matter, so a check
        // repeated in any of the next ten frames would remove the object.
        play.Clock.Hour = 18;
        play.Frames(10);

        Assert.True(o.ActiveSelf);
    }

    [Theory]
    [InlineData(12, "Unlit Lamp")]
    [InlineData(21, "Lamp")]
    public void The_village_lamps_are_lit_at_night_and_the_awnings_hang_by_day(int hour, string standing)
    {
        var play = Play.Scene("main", hour: hour);

        var lamps = play.World.Objects.Where(o => o.Name is "Lamp" or "Unlit Lamp").ToList();
        Assert.NotEmpty(lamps);
        // Both kinds of lamp are listed at either hour, and the name picks which is active: at 12
        // each "Unlit Lamp" stands and each "Lamp" is off, at 21 the reverse.
        Assert.All(lamps, l => Assert.Equal(l.Name == standing, l.ActiveSelf));
        var awnings = play.World.Objects.Where(o => o.Name == "Awning").ToList();
        Assert.NotEmpty(awnings);
        Assert.All(awnings, a => Assert.Equal(hour < 18, a.ActiveSelf));
    }

    [Theory]
    [InlineData("main", 1)]
    [InlineData("Floresta", 1)]
    [InlineData("Caverna", 2)]
    public void Each_scene_gives_the_player_its_darkness_style(string scene, int style)
    {
        var play = Play.Scene(scene);

        Assert.Equal(style, play.Get<PlayerStats>().Estilo);
    }
}
