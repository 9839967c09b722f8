/*
 * Checks PlayerStats at two depths. Rules that need only numbers run on a bare sheet in an empty
 * world, where a zero-length step recomputes the derived values and no time passes. What the
 * player sees or presses (display texts, keyboard, torch, night overlay, message line) runs in the
 * scene "main", where a test writes fields, steps frames and reads the objects under "Jogador".
 * Values therefore have to be set before the frame that is meant to pick them up, and texts read
 * after it.
 */
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Character;

/// <summary>The character sheet: effective attributes, points, the heads-up display's texts, torch, rank, night and message line.</summary>
public sealed class SheetTests
{
    /// <summary>A sheet on its own, so nothing else writes the equipment bonuses.</summary>
    private static (World World, PlayerStats Stats) Sheet()
    {
        var world = new World();
        var stats = world.CreateObject("Jogador", "Player").AddComponent<PlayerStats>();
        // Level 1 adds nothing to any attribute, because the level is divided as an integer (1 / 2
        // and 1 / 5 are both 0).
        stats.Level = 1;
        return (world, stats);
    }

    /// <summary>
    /// Strength and intelligence take the whole equipment bonus plus level / 2: at level 7, 10 + 4
    /// + 3 = 17. Resistance takes half its bonus, truncated after the addition, plus level / 5: 3 +
    /// 2.5 gives 5, and 7 / 5 adds 1, so 6.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 4, 3, 5, 17, 6)]   // 3 + 2.5 truncates to 5, + 7 / 5
    [InlineData(4, 10, 0, 3, 0, 12, 3)]   // level 4: / 5 adds nothing
    [InlineData(10, 5, 0, 2, 1, 10, 4)]   // 2.5 truncates to 2, + 2
    [InlineData(1, 5, -3, 2, -3, 2, 0)]   // 0.5 truncates toward zero
    public void Effective_attributes_add_the_equipment_and_the_level(int level, int str, int fatorStr, int res, int fatorRes, int currentStr, int currentRes)
    {
        var (world, stats) = Sheet();
        stats.Level = level;
        stats.Strengt = str;
        stats.fatorStr = fatorStr;
        stats.Resistence = res;
        stats.fatorRes = fatorRes;
        // Intelligence gets the same inputs as strength, so the expected tuple can use currentStr
        // for both.
        stats.Inteligence = str;
        stats.fatorInt = fatorStr;

        // A step of zero seconds is enough to activate the component and compute the effective
        // values.
        world.Step(0f);

        Assert.Equal((currentStr, currentRes, currentStr), (stats.currentStr, stats.currentRes, stats.currentInt));
    }

    [Theory]
    [InlineData(nameof(PlayerStats.AddStr), 1, 0, 0, 0, 0)]
    [InlineData(nameof(PlayerStats.AddRes), 0, 1, 0, 0, 0)]
    [InlineData(nameof(PlayerStats.AddInt), 0, 0, 1, 0, 0)]
    [InlineData(nameof(PlayerStats.AddMana), 0, 0, 0, 5, 0)]
    [InlineData(nameof(PlayerStats.AddHp), 0, 0, 0, 0, 10)]
    public void A_point_raises_one_attribute_and_without_points_nothing_changes(string button, int str, int res, int intel, int mana, int health)
    {
        var (_, stats) = Sheet();
        // GetMethod with only a name finds public methods, so each Add method must stay public,
        // without parameters and without overloads for this to work.
        var press = () => typeof(PlayerStats).GetMethod(button)!.Invoke(stats, null);

        // With no points the press must change nothing, and the balance must not drop below zero.
        press();
        Assert.Equal((0, 0, 0, 0, 0, 0), (stats.StatsPoints, stats.Strengt, stats.Resistence, stats.Inteligence, stats.Mana, stats.Health));

        // One point and two presses: the second press finds the balance at 0, so the expected row
        // is a single gain, such as 5 mana or 10 health.
        stats.StatsPoints = 1;
        press();
        press();
        Assert.Equal((0, str, res, intel, mana, health), (stats.StatsPoints, stats.Strengt, stats.Resistence, stats.Inteligence, stats.Mana, stats.Health));
    }

    [Fact]
    public void The_display_shows_every_value_of_the_sheet()
    {
        var play = Play.Scene("main");
        var stats = play.Get<PlayerStats>();
        stats.Level = 3;
        stats.currentExp = 40;
        stats.Gold = 1234;
        stats.Gem = 7;
        stats.StatsPoints = 6;
        stats.Rank = "Royal Knight";
        // 7.9 is close enough to 8 to tell truncating from rounding: the display has to read "7
        // s".
        play.Get<PlayerHealth>().TempoFator = 7.9f;
        play.Get<PlayerHealth>().playerCurrentHealth = 64;
        play.Frames(2);

        string Shown(string path) => play.Find("Jogador/Display/" + path).GetComponent<Text>()!.Value;
        Assert.Equal("3", Shown("Hud/Status/Level"));
        Assert.Equal("40 / 93", Shown("Hud/Status/Exp"));
        Assert.Equal("64 / 100", Shown("Hud/Status/HealthBar/Health"));
        Assert.Equal("30 / 30", Shown("Hud/Status/Mana/Label"));
        Assert.Equal("Royal Knight", Shown("Hud/Status/Rank"));
        Assert.Equal("7 s", Shown("Hud/Status/Regen"));
        Assert.Equal("Gold: 1234", Shown("Hud/Wallet/Gold"));
        Assert.Equal("Gems: 7", Shown("Hud/Wallet/Gems"));
        Assert.Equal("6", Shown("Sheet/Points/Value"));
        // The effective value stands left of the slash and the bought one right. The bonus is read
        // from the sheet because the scene's equipment writes it.
        Assert.Equal($"{5 + stats.fatorStr + 1} / 5", Shown("Sheet/Strength/Value"));      // level 3 adds 1
        // At level 3 the level part of resistance is 3 / 5 = 0, so both sides stay equal.
        Assert.Equal("2 / 2", Shown("Sheet/Resistance/Value"));
        Assert.Equal("64 / 100", Shown("Sheet/Health/Value"));
    }

    [Fact]
    public void Spending_a_point_on_the_sheet_with_the_keyboard_changes_the_shown_value()
    {
        var play = Play.Scene("main");
        play.Get<PlayerStats>().StatsPoints = 1;
        play.Tap(Engine.Input.Key.P);
        Assert.True(play.Find("Jogador/Display/Sheet").ActiveInHierarchy);

        // Focus lands on the first "+" (strength), Enter presses it.
        play.Tap(Engine.Input.Key.Down);
        play.Tap(Engine.Input.Key.Enter);
        play.Frames(1);

        // The scene starts with strength 5, so one point makes it 6.
        Assert.Equal(6, play.Get<PlayerStats>().Strengt);
        var bonus = play.Get<PlayerStats>().fatorStr;
        Assert.Equal($"{6 + bonus} / 6", play.Find("Jogador/Display/Sheet/Strength/Value").GetComponent<Text>()!.Value);
        play.Tap(Engine.Input.Key.P);
        Assert.False(play.Find("Jogador/Display/Sheet").ActiveInHierarchy);
        // The sheet is opened again to try Escape as the second way of closing it.
        play.Tap(Engine.Input.Key.P);
        play.Tap(Engine.Input.Key.Escape);
        Assert.False(play.Find("Jogador/Display/Sheet").ActiveInHierarchy);
        Assert.Equal(1f, play.World.Time.TimeScale);     // Esc closed the sheet, it did not pause
        Assert.False(play.Find("Jogador/Display/Equipment").ActiveSelf);
    }

    /// <summary>
    /// Fractions are cut before the split: 125.7 becomes 125, which is 2 minutes and 5 seconds.
    /// Rounding would turn 59.5 into a full minute.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "2:05")]
    [InlineData(0f, "0:00")]
    [InlineData(59.5f, "0:59")]
    [InlineData(600f, "10:00")]
    public void Torch_time_reads_minutes_and_two_digit_seconds(float seconds, string text) =>
        Assert.Equal(text, PlayerStats.TorchText(seconds));

    [Fact]
    public void The_torch_burns_down_shows_its_light_and_goes_out_at_zero()
    {
        var play = Play.Scene("main");
        var stats = play.Get<PlayerStats>();
        // 0.5 and 0.25 are exact in binary, so the timer can be compared without a tolerance.
        stats.TimerLight = 0.5f;
        play.Frames(1, 0.25f);
        Assert.Equal(0.25f, stats.TimerLight);
        Assert.True(stats.Torch!.ActiveSelf);

        // Three frames take 0.75 s where only 0.25 s is left, so the timer has to stop at 0 and
        // not go negative.
        play.Frames(3, 0.25f);

        Assert.Equal(0f, stats.TimerLight);
        Assert.False(stats.Torch.ActiveSelf);
        Assert.Equal("0:00", stats.LighText!.Value);
    }

    [Theory]
    [InlineData("Lady", "Lady")]
    [InlineData("Duchess", "Duchess")]
    [InlineData("Duke", "Duke")]
    [InlineData("", "Hobo")]
    [InlineData("King", "Hobo")]
    [InlineData("hunter", "Hobo")]
    public void A_rank_off_the_ladder_becomes_Hobo_within_a_frame(string rank, string after)
    {
        var (world, stats) = Sheet();
        stats.Rank = rank;
        world.Step(0f);
        Assert.Equal(after, stats.Rank);
    }

    /// <summary>
    /// The hours sit on both sides of each border: 6 and 17 are still day, 5 and 18 are night.
    /// </summary>
    [Theory]
    [InlineData(18, true)]
    [InlineData(6, false)]
    [InlineData(17, false)]
    [InlineData(5, true)]
    public void By_the_clock_the_night_overlay_shows_outside_6_to_17(int hour, bool night)
    {
        var play = Play.Scene("main", hour: hour);
        play.Frames(1);
        Assert.Equal(night, play.Find("Jogador/Night").ActiveSelf);
        Assert.Equal(!night, play.Get<PlayerStats>().Day);
    }

    /// <summary>
    /// Each hour contradicts its style: 3 would be night by the clock and 12 would be day, so the
    /// expected result can only come from Estilo.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(2, 12, true)]
    public void A_scene_never_dark_or_always_dark_ignores_the_clock(int style, int hour, bool night)
    {
        var play = Play.Scene("main", hour: hour);
        play.Get<PlayerStats>().Estilo = style;
        play.Frames(1);
        Assert.Equal(night, play.Find("Jogador/Night").ActiveSelf);
    }

    [Fact]
    public void A_message_is_emptied_after_3_seconds_of_game_time_and_waits_while_paused()
    {
        var play = Play.Scene("main");
        var line = play.Get<PlayerStats>().Info!;
        line.Value = "Steel and light for the road.";
        play.Frames(1, 0.5f);
        Assert.True(line.GameObject.ActiveSelf);

        play.World.Time.TimeScale = 0f;
        // Twenty frames of 0.5 s are 10 s of real time, well past the limit, but at time scale 0
        // none of it counts.
        play.Frames(20, 0.5f);
        Assert.Equal("Steel and light for the road.", line.Value);

        play.World.Time.TimeScale = 1f;
        play.Frames(4, 0.5f);
        Assert.Equal("Steel and light for the road.", line.Value);   // 2.5 s shown
        // This is the sixth counted half second, which reaches 3 s and empties the text.
        play.Frames(1, 0.5f);
        Assert.Equal("", line.Value);
        // The object is checked one frame after the text was emptied, when the empty line has been
        // switched off.
        play.Frames(1);
        Assert.False(line.GameObject.ActiveSelf);
    }

    [Fact]
    public void Gems_added_are_stored_at_once()
    {
        var play = Play.Scene("main");
        play.Get<PlayerStats>().Gem = 3;
        play.Get<PlayerStats>().AddGe(20);
        // The preference is read with no frame and no save in between, and it holds the new total,
        // 3 + 20, not the amount added.
        Assert.Equal(23, play.Prefs.GetInt("Gem"));
    }
}
