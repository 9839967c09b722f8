/*
 * Exercises ContentLoader end to end: each test has the Load helper write a few content files into
 * a folder, loads them against the test registry and inspects the resulting store. Tests of good
 * content require an empty problem list before they look further, and tests of broken content look
 * at the problems themselves. The button and scene tests go on to build a world from the store,
 * because clicks and scene loading act on live objects and not on templates.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.Physics;

namespace Korvessa.Engine.Tests.Content;

public sealed class ContentLoaderTests
{
    private static ContentStore Load(params (string Path, string Text)[] files) =>
        ContentLoader.Load(Worlds.ContentFolder(files), Worlds.Registry);

    [Fact]
    public void Templates_bind_fields_by_name_with_references_inside_the_tree_and_to_other_templates()
    {
        var store = Load(("templates/creatures.json", """
            { "templates": [
              { "name": "Feather", "tag": "Item" },
              { "name": "Chicken", "tag": "Enemy", "position": [1, 2],
                "components": {
                  "Holder": { "Number": 15, "Ratio": 0.5, "Text": "Ação", "Flag": true, "Point": [1, -2, 3],
                              "Tint": "#ff000080", "Other": { "ref": "Bar" }, "Items": [{ "template": "Feather" }, { "ref": "." }],
                              "Counts": [75, 25], "Spawn": "Feather" },
                  "CircleCollider2D": { "Radius": 0.3 }
                },
                "children": [ { "name": "Bar", "components": { "Holder": { "Peer": { "ref": "/" } } } } ] }
            ] }
            """));

        Assert.Empty(store.Problems);
        var chicken = store.Templates.Find("Chicken")!;
        var h = chicken.GetComponent<Holder>()!;
        Assert.Equal((15, 0.5f, "Ação", true), (h.Number, h.Ratio, h.Text, h.Flag));
        Assert.Equal(new Vector3(1, -2, 3), h.Point);
        // The eight hex digits are read as red, green, blue and alpha: ff, 00, 00 and 80 give 1,
        // 0, 0 and 128/255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), h.Tint);
        // A plain path starts at the object that holds the component, so "Bar" is Chicken's own
        // child.
        Assert.Same(chicken.Find("Bar"), h.Other);
        // A template reference gives the template object itself and not a copy, hence the
        // comparison by identity.
        Assert.Same(store.Templates.Find("Feather"), h.Items[0]);
        Assert.Same(chicken, h.Items[1]);
        // "/" climbs from Bar to the root of the template. Peer holds a Holder and not an object,
        // so the reference ends at that component on the root.
        Assert.Same(h, chicken.Find("Bar")!.GetComponent<Holder>()!.Peer);
        Assert.Equal([75, 25], h.Counts);
        Assert.Equal(0.3f, chicken.GetComponent<CircleCollider2D>()!.Radius);
        // A position of two numbers leaves z at 0.
        Assert.Equal(new Vector3(1, 2, 0), chicken.Transform.LocalPosition);
    }

    [Fact]
    public void A_base_template_is_inherited_field_by_field_and_child_by_name()
    {
        var store = Load(("templates/wolves.json", """
            { "templates": [
              { "name": "Grey Wolf", "tag": "Enemy",
                "components": { "Holder": { "Number": 95, "Text": "grey" } },
                "children": [ { "name": "HealthBar", "components": { "Holder": { "Number": 1 } } }, { "name": "Shadow" } ] },
              { "name": "White Wolf", "base": "Grey Wolf",
                "components": { "Holder": { "Number": 130 } },
                "children": [ { "name": "HealthBar", "components": { "Holder": { "Text": "white bar" } } },
                              { "name": "Shadow", "remove": true }, { "name": "Fur" } ] }
            ] }
            """));

        Assert.Empty(store.Problems);
        var white = store.Templates.Find("White Wolf")!;
        Assert.Equal("Enemy", white.Tag);
        Assert.Equal((130, "grey"), (white.GetComponent<Holder>()!.Number, white.GetComponent<Holder>()!.Text));
        // Children merge by name: HealthBar keeps its inherited place, Shadow is dropped by
        // "remove", and Fur, which the base does not have, is added at the end.
        Assert.Equal(["HealthBar", "Fur"], white.Transform.Children.Select(c => c.GameObject.Name));
        var bar = white.Find("HealthBar")!.GetComponent<Holder>()!;
        // Number 1 comes from the base's bar and Text from the override, so the merge goes down to
        // the fields of a child's component.
        Assert.Equal((1, "white bar"), (bar.Number, bar.Text));
        // Deriving White Wolf must not write its 130 back into the base.
        Assert.Equal(95, store.Templates.Find("Grey Wolf")!.GetComponent<Holder>()!.Number);
    }

    [Theory]
    [InlineData("""{ "name": "A", "components": { "Dragon": {} } }""", "unknown component \"Dragon\"")]
    [InlineData("""{ "name": "A", "components": { "Holder": { "Numbr": 3 } } }""", "Holder has no field \"Numbr\"")]
    [InlineData("""{ "name": "A", "components": { "Holder": { "Number": "three" } } }""", "Holder.Number")]
    [InlineData("""{ "name": "A", "components": { "Holder": { "Number": 2.5 } } }""", "not a whole number")]
    [InlineData("""{ "name": "A", "components": { "Holder": { "Other": { "ref": "Missing" } } } }""", "no object at path \"Missing\"")]
    [InlineData("""{ "name": "A", "components": { "Holder": { "Other": { "template": "Ghost" } } } }""", "no template named \"Ghost\"")]
    [InlineData("""{ "name": "A", "components": { "Holder": { "Spawn": "Ghost" } } }""", "no template named \"Ghost\"")]
    [InlineData("""{ "name": "A", "components": { "Holder": { "Runtime": 3 } } }""", "Holder has no field \"Runtime\"")]
    [InlineData("""{ "name": "A", "base": "Nothing" }""", "base template \"Nothing\" does not exist")]
    [InlineData("""{ "name": "A", "colour": "red" }""", "unknown key \"colour\"")]
    [InlineData("""{ "name": "A", "components": { "Button": { "Operation": "Holder.Fly" } } }""", "Button.Operation")]
    [InlineData("""{ "name": "A", "components": { "SpriteRenderer": { "Sprite": "nowhere" } } }""", "no sprite named \"nowhere\"")]
    public void A_broken_template_is_reported_with_its_file_and_place(string template, string expected)
    {
        // Here the root of the file is the template itself, without a "templates" list around it;
        // the loader takes both forms.
        var store = Load(("templates/broken.json", template));

        // Each case holds one mistake and must give one problem, so a follow-on report caused by
        // the same mistake would fail here as well.
        var problem = Assert.Single(store.Problems);
        Assert.Equal("templates/broken.json", problem.File);
        // The expected text is sometimes a place, such as Holder.Number, and sometimes part of the
        // message, so it is looked for in the whole printed problem.
        Assert.Contains(expected, problem.ToString());
    }

    [Fact]
    public void Invalid_json_and_duplicate_names_are_reported_and_the_rest_still_loads()
    {
        var store = Load(
            ("templates/a.json", """{ "name": "Same" }"""),
            ("templates/b.json", """{ "name": "Same" }"""),
            ("templates/c.json", """{ "name": "Broken", """),
            ("templates/d.json", """{ "name": "Fine" }"""));

        Assert.Equal(2, store.Problems.Count);
        // The file read first keeps the name, so the duplicate is charged to b.json and not to
        // a.json.
        Assert.Contains(store.Problems, p => p.File == "templates/b.json" && p.Message.Contains("already used"));
        Assert.Contains(store.Problems, p => p.File == "templates/c.json" && p.Message.Contains("not valid JSON"));
        Assert.True(store.Templates.Contains("Fine"));
    }

    [Fact]
    public void Buttons_resolve_their_operation_up_the_hierarchy()
    {
        var store = Load(("templates/panel.json", """
            { "name": "Player", "components": { "Holder": {} },
              "children": [ { "name": "Panel", "children": [ { "name": "Ok", "components": { "Button": { "Operation": "Holder.Ping" } } } ] } ] }
            """));

        Assert.Empty(store.Problems);
        var world = Worlds.With(store);
        var player = world.Instantiate("Player", Vector3.Zero)!;
        // The Holder sits two levels above the button, so the operation is found by climbing from
        // Ok through Panel to Player. The click must reach the Holder of this copy, which is the
        // one counted below.
        player.Find("Panel/Ok")!.GetComponent<Korvessa.Engine.UI.Button>()!.Click();
        Assert.Equal(1, player.GetComponent<Holder>()!.Calls);
    }

    [Fact]
    public void A_scene_holds_its_objects_with_references_between_roots_and_its_map()
    {
        var map = TiledFixtures.Map(width: 4, height: 3,
            objects: """
              { "id": 1, "type": "Mapa", "x": 0, "y": 0, "width": 128, "height": 32 },
              { "id": 2, "type": "FalsaCol", "x": 32, "y": 64, "width": 32, "height": 32 },
              { "id": 3, "name": "Hen", "x": 64, "y": 32, "point": true,
                "properties": [ { "name": "template", "type": "string", "value": "Chicken" },
                                { "name": "Holder.Number", "type": "int", "value": 7 } ] },
              { "id": 4, "name": "Arrival", "x": 96, "y": 64, "point": true }
            """);
        var store = Load(
            ("maps/field.tmj", map),
            ("art/tiles/field.tsj", TiledFixtures.Tileset),
            ("art/tiles/field.png", ""),
            ("templates/chicken.json", """{ "name": "Chicken", "tag": "Enemy", "components": { "Holder": { "Number": 15 } } }"""),
            ("scenes/main.json", """
              { "map": "field", "objects": [
                { "name": "Spawner", "position": [24, -30] },
                { "name": "Exit", "components": { "Holder": { "Other": { "ref": "/Spawner" } } } }
              ] }
              """));

        Assert.Empty(store.Problems);
        var world = Worlds.With(store);
        world.LoadScene("main");
        // LoadScene only records the request; the scene's objects appear during a step, so the
        // searches below need this one.
        world.Step(Worlds.Frame);

        // The leading "/" lets one root object of a scene name another, and the reference must
        // point at the live Spawner in this world.
        Assert.Same(world.Find("Spawner"), world.Find("Exit")!.GetComponent<Holder>()!.Other);
        var hen = world.Find("Hen")!;
        // The map object's "Holder.Number" property overrides the 15 written in the Chicken
        // template.
        Assert.Equal(7, hen.GetComponent<Holder>()!.Number);
        // Map pixels are divided by the tile size of 32 and y is turned upwards: (64, 32) becomes
        // (2, -1).
        Assert.Equal(new Vector3(2, -1, 0), hen.Transform.Position);
        Assert.Equal(new Vector3(3, -2, 0), world.Find("Arrival")!.Transform.Position);
        // The "type" of a map object without a template becomes its tag.
        var wall = world.FindWithTag("Mapa")!;
        // A rectangle is given by its top left corner but placed by its centre: 128×32 pixels at
        // the origin are 4×1 units centred on (2, -0.5).
        Assert.Equal(new Vector3(2, -0.5f, 0), wall.Transform.Position);
        Assert.Equal(new Vector2(4, 1), wall.GetComponent<BoxCollider2D>()!.Size);
        Assert.NotNull(world.FindWithTag("FalsaCol"));
        // The point lies just inside the wall's top right corner, (4, 0). A collider centred on
        // the rectangle's corner would reach only to x = 2 and miss it.
        Assert.Same(wall, world.Physics.OverlapPoint(new Vector2(3.9f, -0.1f))?.GameObject);
    }
}
