/*
 * Plays fights in the scene "main" through the same input a player uses: a click or key selects or
 * heals, and frames are then stepped until the outcome shows. The tests read results from the
 * player's components, the target panel and the objects in the world. Creatures are spawned at
 * offsets from the player, beside those the scene already has, so a test must either keep them
 * apart or stop them from moving. Loops that wait for an outcome have a frame limit, so a failure
 * ends in an assertion and not in an endless run.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Input;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Combat;

/// <summary>Whole fights in the real scene "main" with the real player.</summary>
public sealed class FightSceneTests
{
    [Fact]
    public void A_player_with_a_sword_kills_a_field_rat_is_paid_its_experience_and_the_rat_comes_back()
    {
        var play = Play.Scene("main");
        var player = play.Player;
        var stats = play.Get<PlayerStats>();
        var itens = play.Get<Itens>();
        var sword = play.World.Instantiate("Simple Sword", Vector3.Zero)!;
        // The sword is only hung under the weapon slot. Itens has to notice it by itself, which
        // the check after two frames confirms.
        sword.Transform.SetParent(itens.SwordS!.Transform, worldPositionStays: false);
        var here = player.Transform.Position;
        // The village's own rats live in the fields; the one fought here is the one that must come back.
        var villageRats = play.World.Objects.Where(o => o.Name == "Field Rat").ToHashSet();
        var rat = play.World.Instantiate("Field Rat", here + new Vector3(1.5f, 0.5f, 0))!;
        // Kept in a variable because the ledger is still read after the rat has been destroyed.
        var health = rat.GetComponent<EnemyHealth>()!;
        play.Frames(2);
        Assert.Same(sword, itens.Sword);
        var expBefore = stats.currentExp;

        var target = play.Get<Target>();
        // Layout comes before the click, so the pointer is tested against current positions.
        play.World.Ui.Layout();
        var camera = play.World.Rendering.MainCamera!;
        // The point lies 0.3 above the rat's position, so that the click lands on its body.
        play.World.Input.State.MousePosition = camera.ViewFor(play.World.Screen).WorldToScreen(rat.Transform.Position2 + new Vector2(0, 0.3f));
        play.World.Input.State.MouseLeft = true;
        play.Frames(1);
        play.World.Input.State.MouseLeft = false;
        Assert.Same(rat, target.Inimigo);
        Assert.Equal(1, play.World.Objects.Count(o => o.Name == "TargetRing"));

        var poses = 0;
        var strikes = 0;
        for (var frame = 0; frame < 60 * 40 && rat.Exists(); frame++)
        {
            play.Frames(1);
            if (player.GetComponent<Korvessa.Engine.Rendering.Animator>()!.GetBool("melee"))
                poses++;
            // A strike that lives for several frames is counted in each of them, so this is no
            // number of blows. Only zero or more than zero means something.
            strikes += play.World.Objects.Count(o => o.Name == "StrikeSword" && !o.IsDestroyRequested);
        }
        Assert.False(rat.Exists());
        Assert.True(poses > 0);                 // the attack pose was shown while winding up
        Assert.True(strikes > 0);               // the sword's own strike, not the fist's
        Assert.Same(player, health.Hitters[0]);
        // The share is summed from several hits as floats, so it may miss 10 by a little.
        Assert.InRange(health.Exp[0], 9.99f, 10.01f);
        // The payout truncates, so the expected value uses the same cast: a sum of 9.999 would pay
        // 9, not 10.
        Assert.Equal(expBefore + (int)health.Exp[0], stats.currentExp);
        play.Frames(1);
        Assert.False(target.Select);
        Assert.DoesNotContain(play.World.Objects, o => o.Name == "TargetRing");

        // Slightly more than the 30 s a respawn marker waits.
        play.Seconds(30.1f);
        var back = Assert.Single(play.World.Objects, o => o.Name == "Field Rat" && !o.IsDestroyed && !villageRats.Contains(o));
        // The rat comes back with its full 45 health, not the state it died in.
        Assert.Equal(45, back.GetComponent<EnemyHealth>()!.CurrentHealth);
    }

    [Fact]
    public void Tab_Space_and_a_shoulder_button_toggle_the_nearest_creature_and_the_panel_names_it()
    {
        var play = Play.Scene("main");
        var here = play.Player.Transform.Position;
        var near = play.World.Instantiate("Field Rat", here + new Vector3(-5, 3, 0))!;
        play.World.Instantiate("Wild Boar", here + new Vector3(9, 0, 0));
        // Creatures that walk could change which one is nearest. Standing still, the rat is about
        // 5.8 away and the boar 9.
        foreach (var ai in play.World.Objects.Select(o => o.GetComponent<Ai>()).OfType<Ai>())
            ai.Enabled = false;
        var target = play.Get<Target>();
        var frame = play.Find("Jogador/Display/Combat/TargetFrame");

        play.Tap(Key.Tab);
        Assert.Same(near, target.Inimigo);
        Assert.True(frame.ActiveSelf);
        Assert.Equal("Field Rat", play.Find("Jogador/Display/Combat/TargetFrame/Name").GetComponent<Text>()!.Value);
        Assert.Equal("45 / 45", play.Find("Jogador/Display/Combat/TargetFrame/HealthText").GetComponent<Text>()!.Value);

        // A second press with a target selected clears it and does not move on to the boar.
        play.Tap(Key.Space);
        Assert.Null(target.Inimigo);
        Assert.False(frame.ActiveSelf);

        play.Tap(PadButtons.RightShoulder);
        Assert.Same(near, target.Inimigo);
    }

    [Fact]
    public void H_heals()
    {
        var play = Play.Scene("main");
        var health = play.Get<PlayerHealth>();
        play.Frames(2);                 // the equipment's bonuses have reached the sheet
        // Starting at 50 leaves room below the maximum, so the whole heal can be seen.
        var before = health.playerCurrentHealth = 50;
        health.PlayerCurrentMana = 30;
        play.Tap(Key.H);
        var intelligence = play.Get<PlayerStats>().currentInt;
        var healed = play.Get<Cure>().HealthToCure;
        // The heal costs 12 mana: 30 - 12 = 18.
        Assert.Equal(18, health.PlayerCurrentMana);
        // The heal is rolled from twice the intelligence up to, but not including, three times:
        // with 10 it would be 20 to 29.
        Assert.InRange(healed, 2 * intelligence, 3 * intelligence - 1);
        Assert.Equal(before + healed, health.playerCurrentHealth);
    }

    [Fact]
    public void A_cave_spider_poisons_a_player_who_stays_near_it()
    {
        var play = Play.Scene("main");
        var stats = play.Get<PlayerStats>();
        // The huge health keeps the player alive until the poison lands. The maximum is raised
        // first and given a frame to take effect before the current health follows.
        stats.Health = 100000;
        var health = play.Get<PlayerHealth>();
        play.Frames(1);
        health.playerCurrentHealth = 100000;
        play.World.Instantiate("Cave Spider", play.Player.Transform.Position + new Vector3(1.5f, 0, 0));
        var poisoned = false;
        // Poisoning depends on chance, so the loop waits up to 960 frames and stops at the first
        // sign of it.
        for (var frame = 0; frame < 60 * 16 && !poisoned; frame++)
        {
            play.Frames(1);
            poisoned = health.Poisoned;
        }
        Assert.True(poisoned);
    }
}
