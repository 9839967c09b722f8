/*
 * Loads one JSON document in which Player uses Panel as the base of its Hud child, varying whether
 * Panel is marked as a part and which operation its button names. Panel refers to a Marker and a
 * Holder that only Player supplies, so it resolves only when built inside Player. The tests
 * compare the problems reported and, in the good case, click the button in a live world.
 */
using Korvessa.Engine.Content;
using Korvessa.Engine.UI;

namespace Korvessa.Engine.Tests.Content;

/// <summary>Templates marked "part" are pieces of other templates: built and checked only where they are used.</summary>
public sealed class TemplatePartTests
{
    private static ContentStore Load(bool part, string operation = "Holder.Ping") =>
        ContentLoader.Load(Worlds.ContentFolder(("templates/player.json", $$"""
            { "templates": [
              { "name": "Panel", "part": {{(part ? "true" : "false")}},
                "children": [ { "name": "Ok", "components": {
                  "Button": { "Operation": "{{operation}}" },
                  "Toggle": { "Checkmark": { "ref": "../../Marker" } } } } ] },
              { "name": "Player", "components": { "Holder": {} },
                "children": [ { "name": "Marker" }, { "name": "Hud", "base": "Panel" } ] }
            ] }
            """)), Worlds.Registry);

    [Fact]
    public void A_part_reaches_outside_itself_and_calls_operations_of_the_template_that_uses_it()
    {
        var store = Load(part: true);

        Assert.Empty(store.Problems);
        Assert.False(store.Templates.Contains("Panel"));
        var player = store.Templates.Find("Player")!;
        // From Hud/Ok, "../../Marker" climbs to Hud, then to Player, and goes down to Marker.
        Assert.Same(player.Find("Marker"), player.Find("Hud/Ok")!.GetComponent<Toggle>()!.Checkmark);

        var world = Worlds.With(store);
        var copy = world.Instantiate("Player", default)!;
        copy.Find("Hud/Ok")!.GetComponent<Button>()!.Click();
        Assert.Equal(1, copy.GetComponent<Holder>()!.Calls);
    }

    [Fact]
    public void The_same_piece_built_on_its_own_reports_what_it_cannot_reach()
    {
        var problems = Load(part: false).Problems;

        // Built alone, Ok has only Panel above it, so the second ".." leads out of the tree.
        Assert.Contains(problems, p => p.Path == "Panel/Ok" && p.Message.Contains("../../Marker"));
        Assert.Contains(problems, p => p.Path == "Panel/Ok" && p.Message.Contains("Holder.Ping"));
    }

    [Fact]
    public void A_misspelt_operation_in_a_part_is_reported_where_it_is_used()
    {
        var problems = Load(part: true, operation: "Holder.Pong").Problems;

        var problem = Assert.Single(problems);
        Assert.Equal("Player/Hud/Ok", problem.Path);
        Assert.Contains("Pong", problem.Message);
    }
}
