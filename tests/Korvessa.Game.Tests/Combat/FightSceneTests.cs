using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game.Tests.Combat;

/// <summary>Whole fights in the real scene "main" with the real player.</summary>
public sealed class FightSceneTests
{
    [Fact]
    public void A_player_with_a_sword_kills_a_creature_is_paid_its_experience_and_the_creature_comes_back()
    {
        var play = Play.Scene("main", content: CombatContent.Shared);
        var player = play.Player;
        var stats = play.Get<PlayerStats>();
        stats.Strengt = stats.currentStr = 10;
        var itens = play.Get<Itens>();
        var sword = play.World.CreateObject("Test Sword", parent: itens.SwordS);
        var w = sword.AddComponent<ItemDefinition>();
        w.Sword = true;
        w.Create = play.World.Templates.Find("StrikeSword");
        itens.Sword = sword;
        var here = player.Transform.Position;
        var rat = play.World.Instantiate(CombatContent.Rat, here + new Vector3(1.5f, 0, 0))!;
        play.Frames(1);
        var expBefore = stats.currentExp;

        var target = play.Get<Target>();
        play.World.Ui.Layout();
        var camera = play.World.Rendering.MainCamera!;
        play.World.Input.State.MousePosition = camera.ViewFor(play.World.Screen).WorldToScreen(rat.Transform.Position2 + new Vector2(0, 0.4f));
        play.World.Input.State.MouseLeft = true;
        play.Frames(1);
        play.World.Input.State.MouseLeft = false;
        Assert.Same(rat, target.Inimigo);
        Assert.Equal(1, play.World.Objects.Count(o => o.Name == "TargetRing"));

        var seen = 0;
        for (var frame = 0; frame < 60 * 30 && rat.Exists(); frame++)
        {
            play.Frames(1);
            if (target.boolmelee)
                seen++;
        }
        Assert.False(rat.Exists());
        Assert.True(seen > 0);                  // the attack pose was shown while winding up
        Assert.Equal(expBefore + 20, stats.currentExp);
        Assert.Contains(play.World.Objects, o => o.Name == CombatContent.Coin);
        play.Frames(1);
        Assert.False(target.Select);
        Assert.DoesNotContain(play.World.Objects, o => o.Name == "TargetRing");

        play.Seconds(10.1f);
        var back = Assert.Single(play.World.Objects, o => o.Name == CombatContent.Rat && !o.IsDestroyed);
        Assert.Equal(40, back.GetComponent<EnemyHealth>()!.CurrentHealth);
    }
}
