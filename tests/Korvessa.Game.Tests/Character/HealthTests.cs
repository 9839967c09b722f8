/*
 * Exercises the player's health and mana in the loaded "main" scene. Most tests take a player from
 * the Player helper, change its fields or call a PlayerHealth method, and advance a counted number
 * of frames before checking the result. Quarter-second frames are used where timers matter,
 * because their sums are exact and a tick falls on a predictable frame. Tests that end in death
 * let the scene settle and then look the components up again.
 */
using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Character;

/// <summary>Health and mana of the player: damage through defence, poison, the boost, stun, pickups and death.</summary>
public sealed class HealthTests
{
    /// <summary>The player in "main" with <paramref name="resistance"/> as its defence (level 1 adds none).</summary>
    private static (Play Play, PlayerHealth Health) Player(int resistance = 2, int health = 100)
    {
        var play = Play.Scene("main");
        var stats = play.Get<PlayerStats>();
        // Defence and maximum health are set on PlayerStats before the frames run, and
        // PlayerHealth picks them up during those frames. They take no time, so neither
        // regeneration nor any other timer has advanced when a test begins.
        stats.Resistence = resistance;
        stats.Health = health;
        play.Frames(2, 0f);
        return (play, play.Get<PlayerHealth>());
    }

    private static FloatingNumber LastNumber(Play play, string template)
    {
        // Children are read in order and the last match is taken as the newest number, so earlier
        // numbers still on screen do not disturb the check.
        var numbers = play.Player.Transform.Children.Select(c => c.GameObject).Where(o => o.Name == template).ToList();
        Assert.NotEmpty(numbers);
        return numbers[^1].FirstChild!.GetComponent<FloatingNumber>()!;
    }

    /// <summary>
    /// Damage is reduced by the defence and stops at zero: 10 against 12 takes 0 and reads "Block",
    /// while 25 against 5 takes 20.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 0, "Block")]
    [InlineData(5, 25, 20, "20")]
    [InlineData(0, 7, 7, "7")]
    public void A_hit_costs_the_damage_less_the_defence_and_shows_what_was_taken(int resistance, int damage, int taken, string shown)
    {
        var (play, health) = Player(resistance);
        Assert.Equal(resistance, health.def);

        health.HurtPlayer(damage, false);
        play.Frames(1, 0f);

        Assert.Equal(100 - taken, health.playerCurrentHealth);
        var number = LastNumber(play, "DamageNumber");
        Assert.Equal(taken, number.damageNumber);
        Assert.Equal(shown, number.displayNumber!.Value);
        Assert.Equal(play.Player.Transform.Position.X, number.Transform.Position.X);
    }

    [Fact]
    public void A_poison_ticks_3_twenty_times_through_any_defence_and_then_wears_off()
    {
        // A defence of 50 would swallow a tick of 3 completely if poison were reduced like an
        // ordinary hit.
        var (play, health) = Player(resistance: 50);
        health.playerCurrentHealth = 90;
        health.Poisoned = true;
        var ticks = new List<double>();
        var before = health.playerCurrentHealth;
        for (var i = 0; i < 130; i++)   // 32.5 s in exact quarter seconds
        {
            // A tick is recognised by the count of damage numbers growing across one frame. A
            // number expiring in the same frame would cancel the increase and hide the tick, so
            // their lifetime matters to this loop.
            var damageNumbers = play.Player.Transform.Children.Count(c => c.GameObject.Name == "DamageNumber");
            play.Frames(1, 0.25f);
            if (play.Player.Transform.Children.Count(c => c.GameObject.Name == "DamageNumber") > damageNumbers)
                ticks.Add((i + 1) * 0.25);
        }

        // Twenty ticks at 1.5 s intervals end at 30 s. The remaining 2.5 s of the loop would
        // reveal a twenty-first.
        Assert.Equal(Enumerable.Range(1, 20).Select(n => n * 1.5), ticks);
        Assert.False(health.Poisoned);
        Assert.Equal((0f, 0f), (health.TimerPoisoned, health.ReTimePoisoned));
        // 60 lost to poison, 16 regained by regeneration (one a tick every 2 s of the 32.5).
        Assert.Equal(before - 60 + 16, health.playerCurrentHealth);
    }

    [Fact]
    public void The_poison_tint_flashes_at_a_tick_and_hides_itself()
    {
        var (play, health) = Player();
        health.Poisoned = true;
        var tint = play.Find("Jogador/PoisonScreen");
        // Six quarter seconds reach the first tick at 1.5 s; half a second later the tint has to
        // be gone, well before the next tick at 3 s.
        play.Frames(6, 0.25f);
        Assert.True(tint.ActiveSelf);
        play.Frames(2, 0.25f);
        Assert.False(tint.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Anti_poison_jewellery_worn_ends_a_poison_at_once(bool ring, bool amulet)
    {
        var (play, health) = Player();
        health.Poisoned = true;
        var items = play.Get<Itens>();
        var charm = play.World.CreateObject("Scorpion Charm");
        charm.AddComponent<ItemDefinition>().AntiPoison = true;
        // Each case fills a single slot, so the ring or the amulet has to be enough without the
        // other. The object and its flag are set together.
        if (ring)
            (items.RingR, items.BRingR) = (charm, true);
        if (amulet)
            (items.AmuletR, items.BAmuletR) = (charm, true);

        play.Frames(1);

        Assert.False(health.Poisoned);
    }

    /// <summary>
    /// Two percent of 150 is 3. Two percent of 40 is 0.8, which becomes 0, so with a small maximum
    /// the boosted tick restores nothing.
    /// </summary>
    [Theory]
    [InlineData(150, 3)]
    [InlineData(40, 0)]
    public void A_regeneration_boost_restores_two_percent_of_the_maximum_per_tick(int maximum, int perTick)
    {
        var (play, health) = Player(health: maximum);
        health.playerCurrentHealth = 20;
        health.timer = 0f;
        health.TempoFator = 10f;

        // Eight quarter seconds are one regeneration interval of 2 s, giving a single tick and
        // using up 2 of the boost's 10 seconds.
        play.Frames(8, 0.25f);

        Assert.Equal(perTick, health.fator);
        Assert.Equal(20 + perTick, health.playerCurrentHealth);
        Assert.Equal(8f, health.TempoFator);

        // These 33 frames last 8.25 s, just past the 8 s left, after which the amount per tick
        // returns to 1 and the timer rests at 0.
        play.Frames(33, 0.25f);   // the boost has run out
        Assert.Equal((1, 0f), (health.fator, health.TempoFator));
    }

    [Fact]
    public void Regeneration_never_lifts_health_or_mana_above_the_maximum()
    {
        var (play, health) = Player();
        health.TempoFator = 10f;     // 2 a tick
        // One tick of 2 would bring 99 to 101, so the result of 100 shows the clamp; mana already
        // stands at its maximum of 30.
        health.playerCurrentHealth = 99;
        health.PlayerCurrentMana = 30;
        play.Frames(8, 0.25f);
        Assert.Equal((100, 30), (health.playerCurrentHealth, health.PlayerCurrentMana));
    }

    [Fact]
    public void A_stun_lasts_4_seconds_from_its_start_with_stars_and_a_sound_and_a_second_stun_does_not_extend_it()
    {
        var (play, health) = Player();
        // Zero damage with the stun flag set separates the stun from any loss of health.
        health.HurtPlayer(0, true);
        play.Frames(1, 0.25f);

        Assert.True(health.StunBool);
        var stars = health.Stuun;
        Assert.True(stars.Exists());
        Assert.Same(play.Player, stars.Parent);
        Assert.Equal(play.Player.Transform.Position.Y + 2f, stars.Transform.Position.Y);
        Assert.Single(play.World.Objects, o => o.Name == "StunSound");

        play.Frames(7, 0.25f);        // 2 s in
        // Had this second stun restarted the timer at 2 s, the player would still be stunned at 4
        // s.
        health.HurtPlayer(0, true);
        play.Frames(7, 0.25f);        // 3.75 s
        Assert.True(health.StunBool);
        play.Frames(1, 0.25f);        // 4 s
        Assert.False(health.StunBool);
        Assert.False(stars.Exists());
        Assert.DoesNotContain(play.World.Objects, o => o.Name is "StunSound" or "StunAnim");   // one stun, one effect
    }

    [Fact]
    public void Walking_into_a_full_heal_restores_all_health_and_takes_the_pickup()
    {
        var (play, health) = Player();
        health.playerCurrentHealth = 30;
        var p = play.Player.Transform.Position;
        var pickup = play.World.Instantiate("RestoreHp", p + new Vector3(1.5f, 0, 0))!;
        play.Frames(1);

        play.World.Input.State.Set(Engine.Input.Key.D, true);
        // Half a second at the walking speed of 5 units a second covers 2.5 units, enough to reach
        // the pickup 1.5 units to the right.
        play.Seconds(0.5f);

        Assert.Equal(100, health.playerCurrentHealth);
        Assert.False(pickup.Exists());
    }

    /// <summary>
    /// The loss is one percent with its fraction dropped: 250 loses 2, 99 loses nothing and 2900
    /// loses 29.
    /// </summary>
    [Theory]
    [InlineData(250, 248)]
    [InlineData(99, 99)]
    [InlineData(2900, 2871)]
    public void Death_costs_one_percent_of_the_experience_and_never_a_level(int exp, int left)
    {
        var (play, health) = Player();
        var stats = play.Get<PlayerStats>();
        stats.Level = 10;
        stats.currentExp = exp;

        // No frame may run between setting the experience and this call. 2900 is the threshold of
        // level 10, so a frame would first raise the player to level 11.
        health.EndGame();
        play.SettleScene();

        Assert.Equal(left, play.Get<PlayerStats>().currentExp);
        Assert.Equal(10, play.Get<PlayerStats>().Level);
    }

    [Fact]
    public void Return_home_respawns_at_the_home_point_alive_with_the_loss()
    {
        var (play, _) = Player();
        var stats = play.Get<PlayerStats>();
        stats.Level = 5;
        stats.currentExp = 250;
        play.Player.Transform.Position = new Vector3(70, -60, 0);

        play.Get<PlayerHealth>().Suicidio();
        play.Frames(1);
        play.SettleScene();

        // Going home loads "main" a second time, so stats and health are fetched anew and not read
        // through the variables taken before the respawn.
        Assert.Equal(248, play.Get<PlayerStats>().currentExp);
        Assert.Equal(new Vector3(24, -30, 0), play.Player.Transform.Position);
        Assert.Equal(2, play.ScenesLoaded.Count(s => s == "main"));
        Assert.Equal(100, play.Get<PlayerHealth>().playerCurrentHealth);
    }

    [Fact]
    public void A_poisoned_player_walking_in_main_dies_and_respawns_at_home_alive()
    {
        var play = Play.Scene("main");
        var health = play.Get<PlayerHealth>();
        play.Get<PlayerStats>().Level = 6;
        // 500 lies below the 636 needed at level 6, so no level-up heals the player and spoils the
        // death.
        play.Get<PlayerStats>().currentExp = 500;
        health.playerCurrentHealth = 5;
        health.Poisoned = true;
        var first = play.Player;
        play.World.Input.State.Set(Engine.Input.Key.Right, true);

        // Stops just short of the second poison tick at 3 s. By then health has gone from 5 to 2
        // at 1.5 s and back to 3 at 2 s, which the next tick of 3 brings to 0.
        play.Seconds(2.9f);
        Assert.True(first.Transform.Position.X > 30f);          // walked east while poisoned
        Assert.Equal(5 - 3 + 1, health.playerCurrentHealth);   // a tick of poison, a tick of regeneration
        // The loop ends as soon as the old player object is gone; the limit of 12 frames lets the
        // test fail instead of hanging when the player survives.
        for (var i = 0; i < 12 && first.Exists(); i++)          // the second tick kills
            play.Frames(1);
        play.World.Input.State.Set(Engine.Input.Key.Right, false);
        play.SettleScene();

        Assert.False(first.Exists());
        var respawned = play.Player;
        Assert.Equal(new Vector3(24, -30, 0), respawned.Transform.Position);
        // The profile keeps the health the sheet copied at the start of the dying frame.
        Assert.InRange(play.Get<PlayerHealth>().playerCurrentHealth, 1, 100);
        Assert.False(play.Get<PlayerHealth>().Poisoned);
        // One percent of 500 is 5, so death by poison costs the same as the other ways of dying
        // tested here.
        Assert.Equal(495, play.Get<PlayerStats>().currentExp);
    }

    [Fact]
    public void Mana_is_spent_and_gained_within_its_bounds()
    {
        var (_, health) = Player();
        // Mana starts at 30 and is held between 0 and 30: 30 - 12 = 18, then 18 - 40 stops at 0,
        // and 0 + 45 stops at 30.
        health.useMana(12);
        Assert.Equal(18, health.PlayerCurrentMana);
        health.useMana(40);
        Assert.Equal(0, health.PlayerCurrentMana);
        health.gainMana(45);
        Assert.Equal(30, health.PlayerCurrentMana);
        health.playerCurrentHealth = 90;
        health.gainHealth(25);
        Assert.Equal(100, health.playerCurrentHealth);
    }
}
