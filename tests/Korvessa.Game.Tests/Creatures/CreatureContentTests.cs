/*
 * Checks the creature templates of the real content by name: each must be tagged as an enemy and
 * carry health, an enabled Ai, an animation set and a sound.
 */
namespace Korvessa.Game.Tests.Creatures;

[Collection("Real content")]
public class CreatureContentTests
{
    /// <summary>The creatures of "main", "Floresta" and "Caverna".</summary>
    public static readonly TheoryData<string> Creatures =
    [
        "Chicken", "Bunny", "Field Rat", "Wild Boar", "MasterWarrior",
        "Grey Wolf", "White Wolf", "Dark Wolf", "Dark Wolf Alpha", "Night Bat", "Golden Hare", "Forest Bandit", "Bandit Archer",
        "Cave Bat", "Cave Spider", "Goblin Miner", "Ore Golem",
    ];

    [Theory]
    [MemberData(nameof(Creatures))]
    public void Every_creature_is_a_creature_with_its_own_animation_set_and_call(string name)
    {
        var content = RealContent.Content;
        var creature = content.Templates.Find(name);

        Assert.NotNull(creature);
        Assert.Equal("Enemy", creature.Tag);
        Assert.NotNull(creature.GetComponent<EnemyHealth>());
        Assert.True(creature.GetComponent<Ai>()!.Enabled);
        // Comparing the set's name with the creature's own catches a template that borrows another
        // creature's animations, which a null check would let through.
        Assert.Equal(name, creature.GetComponent<Korvessa.Engine.Rendering.Animator>()!.Set?.Name);
        Assert.NotNull(creature.GetComponent<Ai>()!.NaturalSound);
    }
}
