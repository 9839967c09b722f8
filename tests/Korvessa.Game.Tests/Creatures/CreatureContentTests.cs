using Korvessa.Engine.Content;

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

    [Fact]
    public void The_creature_templates_load_without_problems()
    {
        var content = RealContent.Content;
        var problems = content.Problems
            .Where(p => p.File.StartsWith("templates/creatures/", StringComparison.Ordinal))
            .Where(p => !AwaitedFromAnotherFamily(content, p))
            .Select(p => p.ToString());

        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Creatures))]
    public void Every_creature_is_a_creature_with_its_own_animation_set_and_call(string name)
    {
        var content = RealContent.Content;
        Assert.SkipUnless(content.Templates.Contains("CreatureBase"), "the creature base template is not in this content yet");
        var creature = content.Templates.Find(name);

        Assert.NotNull(creature);
        Assert.Equal("Enemy", creature.Tag);
        Assert.NotNull(creature.GetComponent<EnemyHealth>());
        Assert.True(creature.GetComponent<Ai>()!.Enabled);
        Assert.Equal(name, creature.GetComponent<Korvessa.Engine.Rendering.Animator>()!.Set?.Name);
        Assert.NotNull(creature.GetComponent<Ai>()!.NaturalSound);
    }

    /// <summary>
    /// Drops name item templates and every creature derives from the combat base; until those families are in
    /// the content at all, references to them cannot resolve. Once any of a family is there, every name must.
    /// </summary>
    private static bool AwaitedFromAnotherFamily(ContentStore content, ContentProblem problem)
    {
        var itemsPending = !content.Templates.Names.Any(n => content.Templates.Find(n)!.CompareTag("Item"));
        var combatPending = !content.Templates.Contains("CreatureBase");
        var message = problem.Message;
        return (itemsPending && message.Contains("no template named", StringComparison.Ordinal) && message.Contains("EnemyHealth.Itens", StringComparison.Ordinal))
            || (combatPending && (message.Contains("CreatureBase", StringComparison.Ordinal) || message.Contains("Respawn", StringComparison.Ordinal)));
    }
}
