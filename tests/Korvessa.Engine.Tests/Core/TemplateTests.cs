/*
 * Checks how object trees are copied out of templates and how component methods are found and
 * called by name. WorldWithCreature builds a template whose components refer to each other, to a
 * child and to a second template; the copy tests instantiate it and compare the result with the
 * original. The Holder component carries the data under test, and ListSink collects log text for
 * the test of a missing template.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Engine.Tests.Core;

public sealed class TemplateTests
{
    /// <summary>
    /// The returned Template is the very instance registered in the store, so a test can check that
    /// instantiating left it untouched. It belongs to no world; only its copies do.
    /// </summary>
    private static (World World, GameObject Template) WorldWithCreature()
    {
        var root = new GameObject("Chicken", "Enemy");
        var bar = new GameObject("HealthBar");
        var marker = new GameObject("Marker");
        bar.Transform.SetParent(root.Transform);
        marker.Transform.SetParent(root.Transform);
        // Feather gets no parent and is registered as a template of its own, which makes it the
        // one target outside the Chicken tree.
        var feather = new GameObject("Feather", "Item");

        var holder = root.AddComponent<Holder>();
        holder.Number = 15;
        holder.Other = bar;
        // One array mixes both kinds of reference: index 0 points outside the tree and must
        // survive as it is, index 1 points inside and must be redirected to the copied marker.
        holder.Items = [feather, marker];
        holder.Counts = [75, 25];
        holder.Listed = [bar];
        // Runtime and Scratch carry the RuntimeState attribute, so the 9 and the 1 set here must
        // not reach a copy.
        holder.Runtime = 9;
        holder.Scratch.Add(1);
        // Closes a cycle: the root's Holder points to the bar, and the bar's Holder points back to
        // the root's Holder.
        bar.AddComponent<Holder>().Peer = holder;

        var content = new ContentStore();
        content.Templates.Add(root);
        content.Templates.Add(feather);
        return (Worlds.With(content), root);
    }

    [Fact]
    public void A_copy_stands_at_the_given_place_with_the_template_name_and_its_own_tree()
    {
        var (world, template) = WorldWithCreature();

        var copy = world.Instantiate("Chicken", new Vector3(4, -7, 0), 90f)!;

        Assert.Equal("Chicken", copy.Name);
        Assert.Equal("Enemy", copy.Tag);
        Assert.Equal(new Vector3(4, -7, 0), copy.Transform.Position);
        Assert.Equal(90f, copy.Transform.Rotation);
        Assert.NotSame(template, copy);
        Assert.Equal(["HealthBar", "Marker"], copy.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Same(world, copy.GetChild(0).World);
        Assert.Null(template.World);
    }

    [Fact]
    public void References_inside_the_copy_point_to_the_copy_and_references_outside_stay()
    {
        var (world, template) = WorldWithCreature();
        var copy = world.Instantiate("Chicken", Vector3.Zero)!;
        var holder = copy.GetComponent<Holder>()!;
        var bar = copy.Find("HealthBar")!;

        Assert.Same(bar, holder.Other);
        Assert.Same(holder, bar.GetComponent<Holder>()!.Peer);
        Assert.Same(world.Templates.Find("Feather"), holder.Items[0]);
        Assert.Same(copy.Find("Marker"), holder.Items[1]);
        Assert.Same(bar, holder.Listed[0]);
        // The template must still point to its own bar, which shows that redirecting happened on
        // the copy alone.
        Assert.Same(template.Find("HealthBar"), template.GetComponent<Holder>()!.Other);
    }

    [Fact]
    public void Copies_share_no_collection_and_start_runtime_state_afresh()
    {
        var (world, template) = WorldWithCreature();
        var a = world.Instantiate("Chicken", Vector3.Zero)!.GetComponent<Holder>()!;
        var b = world.Instantiate("Chicken", Vector3.Zero)!.GetComponent<Holder>()!;

        // Changes go into the first copy only; a shared array would show up as 1 instead of 75 in
        // the second copy or in the template.
        a.Counts[0] = 1;
        a.Listed.Clear();
        a.Scratch.Add(5);

        Assert.Equal(75, b.Counts[0]);
        Assert.Single(b.Listed);
        Assert.Equal(75, template.GetComponent<Holder>()!.Counts[0]);
        Assert.Equal(0, b.Runtime);
        Assert.Empty(b.Scratch);
        Assert.Equal(15, b.Number);
    }

    [Fact]
    public void A_live_object_can_be_copied_too()
    {
        var world = Worlds.Empty();
        var skill = world.CreateObject("SkillSpeed");
        skill.AddComponent<Holder>().Number = 3;
        skill.SetActive(false);

        var copy = world.Instantiate(skill, new Vector3(1, 1, 0));

        Assert.Equal(3, copy.GetComponent<Holder>()!.Number);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void An_unknown_template_gives_nothing_and_one_log_line()
    {
        var sink = new ListSink();
        var log = new Serilog.LoggerConfiguration().WriteTo.Sink(sink).CreateLogger();
        var world = new World(new WorldOptions { Log = log });

        Assert.Null(world.Instantiate("Dragon", Vector3.Zero));
        // Asked twice on purpose: both calls return null, yet only one message naming Dragon may
        // be logged.
        Assert.Null(world.Instantiate("Dragon", Vector3.Zero));

        Assert.Single(sink.Messages, m => m.Contains("Dragon"));
    }

    [Fact]
    public void Data_bound_operations_are_called_by_name()
    {
        var world = Worlds.Empty();
        var owner = world.CreateObject("Player");
        var holder = owner.AddComponent<Holder>();
        var button = world.CreateObject("Button", parent: owner);

        // The Holder sits on the button's parent and no target is given, so the lookup has to
        // reach beyond the button itself. The later "Say" lookup names the owner as target and
        // leaves out the component type.
        var ping = OperationTarget.Resolve(button, null, "Holder.Ping");
        Operations.Invoke(ping.Component!, ping.Method!, null);
        var say = OperationTarget.Resolve(button, owner, "Say");
        Operations.Invoke(say.Component!, say.Method!, "olá");

        Assert.Equal(1, holder.Calls);
        Assert.Equal("olá", holder.LastArgument);
        // An unknown method and an unknown component type are both reported through Error instead
        // of an exception.
        Assert.NotNull(OperationTarget.Resolve(button, null, "Holder.Fly").Error);
        Assert.NotNull(OperationTarget.Resolve(button, null, "Quests.Ping").Error);
        Assert.Equal(1, Operations.InvokeByName(owner, "Ping", []));
    }
}

internal sealed class ListSink : Serilog.Core.ILogEventSink
{
    public List<string> Messages { get; } = [];

    /// <summary>
    /// Rendering fills the message's placeholders, so a search for a name finds it even when it was
    /// logged as a property.
    /// </summary>
    public void Emit(Serilog.Events.LogEvent logEvent) => Messages.Add(logEvent.RenderMessage());
}
