/*
 * Covers the floating numbers, timed removal and the health bar in small worlds stepped by hand.
 * Numbers are created over a creature with CombatNumbers.Show and then read from the first child
 * of the returned copy, which carries the FloatingNumber. The step counts matter: they decide how
 * far apart two numbers are, and so whether they merge. The last two tests need no game content
 * and build their few objects directly.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Character;

/// <summary>Rising, merging numbers, timed removal and the colour-graded health slider.</summary>
public sealed class CombatTextTests
{
    /// <summary>A creature standing on the real content, to show numbers over.</summary>
    private static (World World, GameObject Creature) Stage()
    {
        var world = RealContent.World();
        var creature = world.CreateObject("Chicken", "Enemy");
        creature.Transform.Position = new Vector3(10, -10, 0);
        // A step of zero length runs the world once without using up any time, so the rise and
        // lifetimes measured later start from nothing.
        world.Step(0f);
        return (world, creature);
    }

    /// <summary>
    /// Throws when the copy has lost its child, as an absorbed number has, so check
    /// FirstChild.Exists() first wherever a merge is possible.
    /// </summary>
    private static FloatingNumber Number(GameObject copy) => copy.FirstChild!.GetComponent<FloatingNumber>()!;

    [Fact]
    public void A_number_rises_steadily_and_reads_Block_at_0_in_grey()
    {
        var (world, creature) = Stage();
        var copy = CombatNumbers.Show(creature, "DamageNumber", 0)!;
        var number = Number(copy);
        var start = number.Transform.Position;

        // Ten steps of 0.05 s make 0.5 s, which at 1.5 units a second is a rise of 0.75 units.
        world.Step(10, 0.05f);

        Assert.Same(creature, copy.Parent);
        Assert.Equal(start.Y + 1.5f * 0.5f, number.Transform.Position.Y, 4);
        Assert.Equal((start.X, start.Z), (number.Transform.Position.X, number.Transform.Position.Z));
        Assert.Equal("Block", number.displayNumber!.Value);
        Assert.Equal(Color.FromHex("#b8b8b8"), number.displayNumber.Color);
    }

    [Fact]
    public void A_number_above_another_it_touches_absorbs_it_and_a_Block_becomes_the_sum()
    {
        var (world, creature) = Stage();
        var upper = CombatNumbers.Show(creature, "DamageNumber", 0)!;
        world.Step(8, 1f / 60f);                       // 0.2 units up
        var lower = CombatNumbers.Show(creature, "DamageNumber", 7)!;

        // The sum is 0 + 7, so the surviving upper number turns from the grey "Block" into a red
        // "7".
        world.Step(3, 1f / 60f);

        Assert.False(lower.FirstChild.Exists());
        Assert.Equal(7, Number(upper).damageNumber);
        Assert.Equal("7", Number(upper).displayNumber!.Value);
        Assert.Equal(Color.FromHex("#ff4a3a"), Number(upper).displayNumber!.Color);
        Assert.InRange(Number(upper).T, 0.15f, 0.3f);
    }

    [Fact]
    public void Two_numbers_made_at_once_merge_into_one_that_shows_the_sum()
    {
        var (world, creature) = Stage();
        var a = CombatNumbers.Show(creature, "DamageNumber", 4)!;
        var b = CombatNumbers.Show(creature, "DamageNumber", 5)!;

        world.Step(3, 1f / 60f);

        // Either copy may be the survivor when both start at the same height, so the test looks
        // for the one that still has its child and checks 4 + 5 = 9 there.
        var left = new[] { a, b }.Where(c => c.FirstChild.Exists()).ToList();
        Assert.Single(left);
        Assert.Equal(9, Number(left[0]).damageNumber);
    }

    [Fact]
    public void Numbers_far_apart_stay_apart_and_the_copy_is_gone_after_its_lifetime()
    {
        var (world, creature) = Stage();
        var first = CombatNumbers.Show(creature, "HealNumber", 3)!;
        world.Step(30, 1f / 60f);                      // 0.75 units up: clear of the next one
        var second = CombatNumbers.Show(creature, "HealNumber", 2)!;
        world.Step(3, 1f / 60f);
        Assert.Equal((3, 2), (Number(first).damageNumber, Number(second).damageNumber));

        // The second number has by now lived 3 + 42 = 45 frames, or 0.75 s, and must still be
        // there when the first is gone.
        world.Step(42, 1f / 60f);                      // 1.25 s for the first
        Assert.False(first.Exists());
        Assert.True(second.Exists());
    }

    [Fact]
    public void An_object_is_removed_in_the_first_frame_its_lifetime_has_elapsed()
    {
        var world = new World();
        var effect = world.CreateObject("Effect");
        effect.AddComponent<DestroyOverTime>().timeToDestroy = 1.5f;
        // Five quarter seconds reach 1.25 s, short of 1.5 s; the sixth lands on 1.5 exactly, as
        // quarters add up without rounding. Removal therefore has to happen at equality and not a
        // frame later.
        world.Step(5, 0.25f);
        Assert.True(effect.Exists());
        world.Step(0.25f);
        Assert.False(effect.Exists());
    }

    /// <summary>
    /// Green is the share of health left and red is the rest: 50 of 200 gives 0.25 green and 0.75
    /// red.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 50, 0.75f, 0.25f)]
    [InlineData(100, 100, 100, 0f, 1f)]
    [InlineData(100, 130, 100, 0f, 1f)]        // the health itself is kept at the maximum
    public void The_health_slider_shows_the_health_and_blends_its_fill_from_red_to_green(int maximum, int current, int shown, float red, float green)
    {
        var world = new World();
        var health = world.CreateObject("Jogador", "Player").AddComponent<PlayerHealth>();
        var bar = world.CreateObject("HealthBar");
        var slider = bar.AddComponent<Slider>();
        var colour = bar.AddComponent<ChangeHpColor>();
        colour.playerHealth = health;
        colour.Fill = world.CreateObject("Fill", parent: bar).AddComponent<Image>();
        world.Step(0f);

        // The health is set after a first frame has run, so the values asserted come from the
        // second frame, which also has to clamp 130 down to 100.
        health.playerMaxHealth = maximum;
        health.playerCurrentHealth = current;
        world.Step(0f);

        Assert.Equal((0f, maximum, shown), (slider.MinValue, slider.MaxValue, slider.Value));
        Assert.Equal(new Color(red, green, 0f, 1f), colour.Fill.Color);
    }
}
