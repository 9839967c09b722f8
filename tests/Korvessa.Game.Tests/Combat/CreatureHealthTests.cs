/*
 * Checks EnemyHealth from the hit to what death leaves behind. HurtEnemy lowers the health and
 * books the attacker's share of experience at once, while death, payout, drops and the respawn
 * marker come in the next frame, which is why tests step one frame after a killing blow. Settle
 * has to come first, because activation fills the current health and fixes the first position and
 * the night or day decision. Tests that depend on chance repeat over a range of seeds.
 */
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Combat;

public sealed class CreatureHealthTests
{
    /// <summary>
    /// Row by row: 4 - 5 is held at 0; 10 doubled is 20, less 5 is 15; 10 - 5 is 5; 500 is cut to
    /// the 20 left.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, 4, 100, 0)]    // at or below the defence: a "Block" of 0
    [InlineData(5, true, true, 10, 100, 15)]    // silver doubles first, then the defence comes off
    [InlineData(5, false, true, 10, 100, 5)]    // silver against a creature that is not weak to it
    [InlineData(0, false, false, 500, 20, 20)]  // capped at the health left
    public void A_hit_goes_through_silver_defence_and_the_health_left(int def, bool weakSilver, bool silver, int raw, int healthLeft, int dealt)
    {
        var arena = new Arena();
        var attacker = arena.Player();
        var creature = arena.Creature(5, 0, health: 100, def: def, exp: 50);
        var health = creature.GetComponent<EnemyHealth>()!;
        health.WeakSilver = weakSilver;
        arena.Settle();
        // Set after activation, which would otherwise overwrite it with the maximum.
        health.CurrentHealth = healthLeft;

        health.HurtEnemy(raw, attacker, false, silver);

        Assert.Equal(healthLeft - dealt, health.CurrentHealth);
        // Even a fully blocked hit enters the attacker in the ledger, with a share of 0.
        Assert.Equal(1, health.number);
        Assert.Same(attacker, health.Hitters[0]);
        // The share is the damage dealt times the experience over the maximum health, not the
        // health left: 15 x 50 / 100 = 7.5.
        Assert.Equal(dealt * 50f / 100f, health.Exp[0]);
    }

    [Fact]
    public void The_ledger_keeps_one_entry_per_attacker_and_each_share_truncates_at_payout()
    {
        var arena = new Arena();
        // Both players bear the same name, so the ledger has to tell them apart as objects.
        var first = arena.Player();
        var second = arena.Player(1, 0);
        var creature = arena.Creature(5, 0, health: 100, exp: 50);
        var health = creature.GetComponent<EnemyHealth>()!;
        arena.Settle();

        health.HurtEnemy(10, first, false, false);
        health.HurtEnemy(27, first, false, false);
        health.HurtEnemy(63, second, false, false);

        Assert.Equal(2, health.number);
        // Two hits, one entry: 5 + 13.5 = 18.5. The other attacker's 63 damage earns 31.5, and
        // together they make the full 50.
        Assert.Equal(18.5f, health.Exp[0]);
        Assert.Equal(31.5f, health.Exp[1]);
        arena.Frames(1);
        Assert.False(creature.Exists());
        // The payout runs from the last entry down to the first and leaves the counter at -1. 18.5
        // is paid as 18.
        Assert.Equal(-1, health.number);
        Assert.Equal(18, health.ExpToGive);   // the last entry paid is the first attacker's
    }

    [Fact]
    public void Every_hit_shows_its_number_and_the_killing_blows_outlives_the_creature()
    {
        var arena = new Arena();
        var creature = arena.Creature(5, 0, health: 30, def: 5);
        var health = creature.GetComponent<EnemyHealth>()!;
        arena.Settle();

        // An attacker of null is accepted: the hit still counts and still shows its number.
        health.HurtEnemy(4, null, false, false);
        var block = Assert.Single(arena.World.Objects, o => o.Name == "DamageNumber");
        Assert.Same(creature, block.Parent);
        Assert.Equal(0, block.FirstChild!.GetComponent<FloatingNumber>()!.damageNumber);
        // The first number has to be gone, or the Assert.Single after the second hit would find
        // two.
        arena.Seconds(1.5f);            // gone after its lifetime

        health.HurtEnemy(100, null, false, false);
        arena.Frames(1);
        Assert.False(creature.Exists());
        var last = Assert.Single(arena.World.Objects, o => o.Name == "DamageNumber");
        // 100 less the defence of 5 is 95, but the number shows the 30 health actually taken.
        Assert.Equal(30, last.FirstChild!.GetComponent<FloatingNumber>()!.damageNumber);
        // Without a parent the number is not destroyed along with the creature.
        Assert.Null(last.Parent);
    }

    [Fact]
    public void A_second_stun_does_not_extend_the_first()
    {
        var arena = new Arena();
        var creature = arena.Creature(5, 0);
        var health = creature.GetComponent<EnemyHealth>()!;
        arena.Settle();

        health.HurtEnemy(1, null, true, false);
        arena.Seconds(2f);
        health.HurtEnemy(1, null, true, false);
        // 3.95 s after the first stun it still holds, and at 4.05 s it is over. Had the second hit
        // restarted it, it would last until 6 s.
        arena.Seconds(1.95f);
        Assert.True(health.StunBool);
        arena.Seconds(0.1f);
        Assert.False(health.StunBool);
    }

    /// <summary>
    /// Night creatures stay from 18 to 5 and day creatures from 6 to 17, so the rows sit on both
    /// sides of each border.
    /// </summary>
    [Theory]
    [InlineData(17, true, false, false)]
    [InlineData(18, true, false, true)]
    [InlineData(5, true, false, true)]
    [InlineData(6, true, false, false)]
    [InlineData(17, false, true, true)]
    [InlineData(18, false, true, false)]
    public void Night_and_day_creatures_are_decided_on_activation(int hour, bool night, bool day, bool stays)
    {
        var arena = new Arena(hour: hour);
        var creature = arena.Creature(5, 0);
        var health = creature.GetComponent<EnemyHealth>()!;
        health.NightMonster = night;
        health.DayMonster = day;
        arena.Settle();

        Assert.Equal(stays, creature.ActiveSelf);
        arena.Clock.Hour = 12;
        arena.Frames(2);
        Assert.Equal(stays, creature.ActiveSelf);   // the clock is read for this only once
    }

    /// <summary>
    /// The upper end is exclusive: quantity 5 gives 1 to 4, and quantity 2 can only give 1.
    /// Quantity 1 rolls nothing and keeps the template's 7.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 4)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 7, 7)]     // the template's own amount
    public void A_drop_stack_follows_the_quantity_rule(int quantity, int min, int max)
    {
        var amounts = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            var drop = KillWithDrop(seed, chance: 100, quantity);
            var item = Assert.Single(drop);
            var amount = item.GetComponent<ItemDefinition>()!.Amount;
            Assert.InRange(amount, min, max);
            amounts.Add(amount);
        }
        // Over 40 seeds each amount in the range has to turn up: for 1 to 4 that is 4 different
        // ones.
        Assert.Equal(max - min + 1, amounts.Count);
    }

    /// <summary>
    /// A quantity of 0 or below cancels even a certain drop, and a chance of 0 cancels any
    /// quantity.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(100, -1)]
    [InlineData(0, 3)]
    public void Nothing_drops_without_a_chance_or_a_quantity(float chance, int quantity)
    {
        for (var seed = 0; seed < 20; seed++)
            Assert.Empty(KillWithDrop(seed, chance, quantity));
    }

    [Fact]
    public void A_drop_lands_within_two_units_of_the_creature_under_the_template_name()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var item = Assert.Single(KillWithDrop(seed, 100, 1));
            Assert.Equal(CombatContent.Coin, item.Name);
            var p = item.Transform.Position;
            // The offset runs from -2 to 1 on each axis, measured from the creature at (10, 4), so
            // it is not centred on it.
            Assert.InRange(p.X - 10f, -2f, 1f);
            Assert.InRange(p.Y - 4f, -2f, 1f);
        }
    }

    /// <summary>
    /// Kills one creature in a fresh arena and returns the coins lying in the world. Item, chance
    /// and quantity are parallel arrays matched by index, so they need the same length.
    /// </summary>
    private static List<GameObject> KillWithDrop(int seed, float chance, int quantity)
    {
        var arena = new Arena(seed);
        var creature = arena.Creature(10, 4);
        var health = creature.GetComponent<EnemyHealth>()!;
        health.Itens = [arena.Template(CombatContent.Coin)];
        health.Probabilidade = [chance];
        health.Quantidade = [quantity];
        arena.Settle();
        health.HurtEnemy(1000, null, false, false);
        arena.Frames(1);
        return arena.World.Objects.Where(o => o.Name == CombatContent.Coin).ToList();
    }

    [Fact]
    public void Death_leaves_a_respawn_marker_at_the_first_position_named_after_the_creature()
    {
        var arena = new Arena();
        var creature = arena.Creature(10, 4, name: "Field Rat");
        arena.Settle();
        // Moved after activation, so the marker shows which position was kept: (10, 4), not the
        // place of death.
        creature.Transform.Position = new(12, 6, 0);
        creature.GetComponent<EnemyHealth>()!.HurtEnemy(1000, null, false, false);
        arena.Frames(1);

        var marker = Assert.Single(arena.World.Objects, o => o.Name == "Respawn30");
        var respawn = marker.GetComponent<Respawn>()!;
        Assert.Equal(new System.Numerics.Vector3(10, 4, 0), respawn.Position);
        Assert.Equal("Field Rat", respawn.Enemy);
        Assert.Equal(30f, respawn.TempoRespaw);
    }

    /// <summary>
    /// Either flag alone is enough, and they sit on different components: WarGG on Ai, NoRespawn on
    /// EnemyHealth.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void War_creatures_and_those_marked_so_never_respawn(bool war, bool noRespawn)
    {
        var arena = new Arena();
        var creature = arena.Creature(10, 4);
        creature.GetComponent<Ai>()!.WarGG = war;
        var health = creature.GetComponent<EnemyHealth>()!;
        health.NoRespawn = noRespawn;
        arena.Settle();
        health.HurtEnemy(1000, null, false, false);
        arena.Frames(1);
        Assert.Equal(0, arena.Count("Respawn30"));
    }

    [Fact]
    public void A_summoned_minion_vanishes_in_the_frame_after_its_master()
    {
        var arena = new Arena();
        var master = arena.Creature(0, 5, name: "Master");
        var minion = arena.Creature(3, 5, name: "Minion");
        var health = minion.GetComponent<EnemyHealth>()!;
        health.Summon = true;
        health.Master = master;
        arena.Settle();

        arena.World.Destroy(master);
        arena.Frames(1);
        // The minion outlives its master by one frame and is gone after the second.
        Assert.True(minion.Exists());
        arena.Frames(1);
        Assert.False(minion.Exists());
        Assert.Equal(0, arena.Count("Respawn30"));   // vanishing is not dying: no marker, no drops
    }

    [Fact]
    public void A_city_soldier_fights_only_while_the_player_is_an_outlaw()
    {
        var arena = new Arena();
        var player = arena.Player();
        var soldier = arena.Creature(5, 0, name: "City Guard");
        soldier.GetComponent<EnemyHealth>()!.SoldierCity = true;
        var ai = soldier.GetComponent<Ai>()!;
        ai.Jogador = player;
        arena.Frames(1);
        Assert.True(ai.Passive);
        Assert.False(soldier.GetComponent<HurtPlayer>()!.Enabled);

        // The same soldier changes sides within a frame of the flag being set, so this is not
        // decided once on activation.
        player.GetComponent<Target>()!.PK = true;
        arena.Frames(1);
        Assert.False(ai.Passive);
        Assert.True(soldier.GetComponent<HurtPlayer>()!.Enabled);
    }

    [Fact]
    public void The_health_bar_shrinks_towards_its_left_end()
    {
        var arena = new Arena();
        var creature = arena.Creature(5, 0, health: 80);
        var health = creature.GetComponent<EnemyHealth>()!;
        arena.Settle();
        health.HurtEnemy(20, null, false, false);
        arena.Frames(1);

        // 60 of 80 health is 0.75. The bar is moved by that fraction minus 1, which keeps its left
        // end in place while it shrinks.
        Assert.Equal(0.75f, health.healthBar!.Size.X);
        Assert.Equal(-0.25f, health.healthBar.Transform.LocalPosition.X);
        // The canvas rectangles are only up to date after a layout pass.
        arena.World.Ui.Layout();
        var bar = health.healthBar.CanvasRect;
        var back = creature.Find("HealthBar")!.GetComponent<Korvessa.Engine.UI.RectTransform>()!.CanvasRect;
        Assert.Equal(back.X, bar.X, 3);
        Assert.Equal(back.Width * 0.75f, bar.Width, 3);
    }
}
