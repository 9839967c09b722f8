/*
 * Exercises how Target selects, marks and drops things, through real clicks and through the
 * AutoAttack button. Selection state is spread over Select, Inimigo, Enemy and the marker circulo,
 * and the tests check that these agree after a click, a death or a move. Clicks on characters,
 * signs and harvest sources go through the same Arena.Click but lead to a panel, a text line or
 * new objects. Setup must be stepped with Settle or Frames before the first click.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Combat;

public sealed class TargetingTests
{
    [Fact]
    public void Clicking_a_creature_selects_it_again_drops_it_and_a_third_time_selects_it_again()
    {
        var arena = new Arena();
        var player = arena.Player();
        var wolf = arena.Creature(4, 3);
        var target = player.GetComponent<Target>()!;
        arena.Settle();

        arena.Click(wolf);
        Assert.True(target.Select);
        Assert.Same(wolf, target.Inimigo);
        // The marker sits 2 above the creature: (4, 3) gives (4, 5).
        Assert.Equal(new Vector3(4, 5, 0), target.circulo!.Transform.Position);

        arena.Click(wolf);
        Assert.False(target.Select);
        Assert.Null(target.Inimigo);
        // Dropping clears Inimigo but leaves Enemy on the last creature. The third click below
        // shows that this leftover must not be mistaken for a live selection.
        Assert.Same(wolf, target.Enemy);
        // The ring is counted one frame after the drop, so its removal may take until then.
        arena.Frames(1);
        Assert.Equal(0, arena.Count("TargetRing"));

        arena.Click(wolf);
        Assert.Same(wolf, target.Inimigo);
        Assert.Equal(1, arena.Count("TargetRing"));
    }

    [Fact]
    public void Clicking_a_second_creature_moves_the_marker_to_it_in_the_same_frame()
    {
        var arena = new Arena();
        var player = arena.Player();
        var first = arena.Creature(4, 3);
        var second = arena.Creature(-4, -2);
        var target = player.GetComponent<Target>()!;
        arena.Settle();
        arena.Click(first);

        // Clicking another creature switches at once instead of only dropping the first. Position
        // and references are checked before a frame is stepped, and the ring count after one, when
        // the old marker must be gone.
        arena.Click(second);
        Assert.True(target.Select);
        Assert.Same(second, target.Inimigo);
        Assert.Same(second, target.Enemy);
        Assert.Equal(new Vector3(-4, 0, 0), target.circulo!.Transform.Position);
        arena.Frames(1);
        Assert.Equal(1, arena.Count("TargetRing"));
    }

    [Fact]
    public void A_selected_creature_that_dies_loses_its_marker_in_the_next_frame()
    {
        var arena = new Arena();
        var player = arena.Player();
        var rat = arena.Creature(8, 0);
        var target = player.GetComponent<Target>()!;
        arena.Settle();
        arena.Click(rat);

        rat.GetComponent<EnemyHealth>()!.CurrentHealth = 0;
        // This frame removes the creature, and the following one lets Target notice the loss.
        // Select and the ring are therefore checked only after the second.
        arena.Frames(1);
        Assert.False(rat.Exists());
        arena.Frames(1);
        Assert.False(target.Select);
        Assert.Equal(0, arena.Count("TargetRing"));
    }

    [Fact]
    public void The_marker_floats_two_above_a_creature_that_walks()
    {
        var arena = new Arena();
        var player = arena.Player();
        var boar = arena.Creature(6, 0);
        var target = player.GetComponent<Target>()!;
        arena.Settle();
        arena.Click(boar);
        boar.Transform.Position = new Vector3(7, -1, 0);
        arena.Frames(1);
        Assert.Equal(new Vector3(7, 1, 0), target.circulo!.Transform.Position);
    }

    /// <summary>
    /// Both limits are inclusive, 5 units for an NPC and 4 for a Message, and the rows just beyond
    /// them, 0.05 further, must do nothing.
    /// </summary>
    [Theory]
    [InlineData("NPC", 5f, true)]
    [InlineData("NPC", 5.05f, false)]
    [InlineData("Message", 4f, true)]
    [InlineData("Message", 4.05f, false)]
    public void Characters_and_signs_answer_a_click_only_from_near(string tag, float distance, bool answers)
    {
        var arena = new Arena();
        var player = arena.Player();
        var folder = arena.World.CreateObject("Dialogues", parent: player);
        // The panel carries the same name as the clicked object and lies in the PastaNPCS folder;
        // it is the one an NPC click must open.
        var panel = arena.World.CreateObject("Bento", parent: folder);
        panel.SetActive(false);
        player.GetComponent<Target>()!.PastaNPCS = folder;
        var line = arena.World.CreateObject("MessageLine", parent: player).AddComponent<Text>();
        player.AddComponent<Quests>().DefinitionText = line;
        var other = arena.World.CreateObject("Bento", tag);
        other.Transform.Position = new Vector3(distance, 0, 0);
        other.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
        var sign = other.AddComponent<Messager>();
        // Identical texts make the expected line the same whichever of the three is shown.
        sign.MessageEng = sign.MessageBr = sign.Message = "Vila Orvalho";
        arena.Frames(2);

        arena.Click(other.Transform.Position2);
        if (tag == "NPC")
            Assert.Equal(answers, panel.ActiveSelf);
        else
            Assert.Equal(answers ? "Vila Orvalho" : "", line.Value);
    }

    [Fact]
    public void A_harvest_click_creates_its_amount_of_copies_around_the_player_and_leaves_the_source()
    {
        var arena = new Arena();
        var player = arena.Player(20, -10);
        var tree = arena.World.CreateObject("Apple Tree", "Crea");
        tree.Transform.Position = new Vector3(22, -8, 0);
        tree.AddComponent<BoxCollider2D>();
        var crea = tree.AddComponent<CreationTouch>();
        crea.Amount = 3;
        crea.Object = arena.Template(CombatContent.Coin);
        arena.Frames(2);

        arena.Click(tree.Transform.Position2);
        // A second click, slightly aside but still on the tree, must yield another three, giving
        // six in all; the source is not used up.
        arena.Click(tree.Transform.Position2 + new Vector2(0.2f, 0f));
        var apples = arena.World.Objects.Where(o => o.Name == CombatContent.Coin).ToList();
        Assert.Equal(6, apples.Count);
        foreach (var apple in apples)
        {
            // Offsets are measured from the player at (20, -10), not from the tree. They run from
            // -2 to 1, so 2 itself is excluded, and the X check confirms that they are whole
            // steps.
            Assert.InRange(apple.Transform.Position.X - 20f, -2f, 1f);
            Assert.InRange(apple.Transform.Position.Y + 10f, -2f, 1f);
            Assert.Equal(MathF.Round(apple.Transform.Position.X), apple.Transform.Position.X);
        }
        Assert.True(tree.Exists());
    }

    [Fact]
    public void Auto_target_takes_the_nearest_creature_within_13_and_a_second_press_drops_whatever_is_selected()
    {
        var arena = new Arena();
        var player = arena.Player();
        var far = arena.Creature(9, 0, name: "Far");
        var near = arena.Creature(0, 6, name: "Near");
        var target = player.GetComponent<Target>()!;
        arena.Settle();

        target.AutoAttack();
        Assert.Same(near, target.Inimigo);
        Assert.Same(near, target.ClosestEnemy);

        arena.Click(far);
        Assert.Same(far, target.Inimigo);
        target.AutoAttack();            // the nearer one is not chosen: the press only drops
        Assert.Null(target.Inimigo);
        Assert.False(target.Select);
    }

    /// <summary>
    /// 13 is still in reach, while 13.02 is not.
    /// </summary>
    [Theory]
    [InlineData(13f, true)]
    [InlineData(13.02f, false)]
    public void Auto_target_reaches_13_units(float distance, bool selects)
    {
        var arena = new Arena();
        var player = arena.Player();
        arena.Creature(0, -distance);
        var target = player.GetComponent<Target>()!;
        arena.Settle();
        target.AutoAttack();
        Assert.Equal(selects, target.Select);
    }

    [Fact]
    public void On_a_tie_auto_target_takes_the_creature_listed_first()
    {
        var arena = new Arena();
        var player = arena.Player();
        // (3, 4) and (-5, 0) are both exactly 5 away. A search that let an equal distance replace
        // its current best would return the second creature and fail.
        var first = arena.Creature(3, 4);
        arena.Creature(-5, 0);
        var target = player.GetComponent<Target>()!;
        arena.Settle();
        target.AutoAttack();
        Assert.Same(first, target.Inimigo);
    }

    [Fact]
    public void The_outlaw_flag_lasts_60_seconds_without_a_target()
    {
        var arena = new Arena();
        var player = arena.Player();
        var icon = arena.World.CreateObject("PK", parent: player);
        icon.SetActive(false);
        var citizen = arena.Creature(20, 0, name: "Citizen Man");
        citizen.GetComponent<EnemyHealth>()!.Citizen = true;
        var target = player.GetComponent<Target>()!;
        target.PKICON = icon;
        arena.Settle();

        target.AutoAttack();
        Assert.False(target.Select);    // 20 away: too far for the button
        arena.Click(citizen);
        Assert.True(target.PK);
        Assert.True(icon.ActiveSelf);
        // If these 5 s counted, the 59 s below would bring the total to 64 and the flag would
        // already be gone. The second click drops the citizen and starts the countdown.
        arena.Seconds(5f);              // time with the citizen selected does not count
        arena.Click(citizen);
        arena.Seconds(59f);
        Assert.True(target.PK);
        // Takes the time without a target to 60.05 s, just past the limit.
        arena.Seconds(1.05f);
        Assert.False(target.PK);
        Assert.False(icon.ActiveSelf);
    }
}
