/*
 * Loads small JSON templates through ContentLoader and checks how the "enabled" key of a component
 * is read. One test instantiates an inheriting template beside its base and steps the world to see
 * which copy starts. The other checks that a value that is not a boolean ends up in the store's
 * problem list.
 */
using Korvessa.Engine.Content;

namespace Korvessa.Engine.Tests.Content;

/// <summary>"enabled": false in a component's fields makes it start switched off, in the template and in its copies.</summary>
public sealed class ComponentEnabledTests
{
    [Fact]
    public void A_component_authored_off_is_copied_off_and_never_started_until_switched_on()
    {
        var store = ContentLoader.Load(Worlds.ContentFolder(("templates/c.json", """
            { "templates": [
              { "name": "Base", "components": { "Probe": { "Label": "p" }, "Holder": {} } },
              { "name": "Quiet", "base": "Base", "components": { "Probe": { "enabled": false } } }
            ] }
            """)), Worlds.Registry);
        Assert.Empty(store.Problems);
        var world = Worlds.With(store);

        var quiet = world.Instantiate("Quiet", default)!.GetComponent<Probe>()!;
        var loud = world.Instantiate("Base", default)!.GetComponent<Probe>()!;
        world.Step(Worlds.Frame);

        Assert.False(quiet.Enabled);
        Assert.Equal(0, quiet.Starts);
        // Quiet overrides only "enabled", so its Label still comes from Base, while Base itself
        // stays on and starts in the same step.
        Assert.Equal("p", quiet.Label);
        Assert.Equal(1, loud.Starts);
        quiet.Enabled = true;
        world.Step(Worlds.Frame);
        Assert.Equal(1, quiet.Starts);
    }

    [Fact]
    public void Enabled_must_be_true_or_false()
    {
        var store = ContentLoader.Load(Worlds.ContentFolder(("templates/c.json", """
            { "templates": [ { "name": "Odd", "components": { "Probe": { "enabled": "no" } } } ] }
            """)), Worlds.Registry);

        Assert.Contains(store.Problems, p => p.Message.Contains("Probe.enabled"));
    }
}
