namespace Korvessa.Game.Tests.Creatures;

[Collection("Real content")]
public class CreatureContentTests
{
    [Fact]
    public void The_creature_templates_load_without_problems()
    {
        var problems = RealContent.Content.Problems
            .Where(p => p.File.StartsWith("templates/creatures/", StringComparison.Ordinal))
            .Select(p => p.ToString());

        Assert.Empty(problems);
    }
}
