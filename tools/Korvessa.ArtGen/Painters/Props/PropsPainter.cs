/*
 * Registers the world props in the book's world atlas. Paint is one long list in which a drawing
 * method of Trees, Stonework, Buildings or Furnishings returns a bare canvas, and the local Add
 * finishes it and stores it under its name. Colours, sizes and seeds are chosen here, so one
 * drawing method can serve several sprites. A new prop needs a drawing method and one Add line.
 */
using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Props.PropKit;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>
/// World props <c>prop/&lt;name&gt;</c>, pivot at the middle of the base so y-sorting puts a character behind
/// a tree's canopy when it stands north of the trunk.
/// </summary>
public sealed class PropsPainter : IPainter
{
    public string Name => "props";

    public void Paint(ArtBook book)
    {
        // Changes the canvas it is given, so each call needs its own. A shadow of 0 means none;
        // otherwise it is the ellipse's horizontal radius in pixels.
        void Add(string name, Canvas c, bool outline = true, double shadow = 0)
        {
            // The outline must come before the shadow, so that it is traced from the art alone;
            // Shadow then fills only pixels that are still clear and leaves the outline whole.
            if (outline) c.Outline();
            if (shadow > 0) Shadow(c, shadow);
            // The pivot is the bottom row at mid-width, which for a 56 by 64 tree is (28, 63). Any
            // change to a canvas's size therefore moves where the prop stands.
            book.AddSprite(ArtBook.WorldAtlas, $"prop/{name}", c, c.Width / 2, c.Height - 1);
        }
        // The last argument seeds the canopy. The two oaks share a size but differ in seed as well
        // as colour, so their lobes do not match.
        Add("tree_oak", Trees.Tree(Ramp.From("#4f9a3c"), 14, false, 1), shadow: 12);
        Add("tree_oak_dark", Trees.Tree(Ramp.From("#2a5e4c"), 14, false, 2), shadow: 12);
        Add("tree_apple", Trees.Tree(Ramp.From("#5aa040"), 13, true, 3), shadow: 10);
        Add("tree_pine", Trees.Pine(Ramp.From("#2a6048"), false), shadow: 9);
        Add("tree_pine_snow", Trees.Pine(Ramp.From("#2f5a4a"), true), shadow: 9);
        Add("tree_dead", Trees.DeadTree(Ramp.From("#4a4050")), shadow: 8);
        Add("tree_palm", Trees.Palm(), shadow: 8);
        Add("bush", Trees.Bush(Ramp.From("#3f8a34"), 9), shadow: 8);
        Add("bush_berries", Trees.Bush(Ramp.From("#3f8a34"), 9, berries: true), shadow: 8);
        // A rock's shadow radius is kept a pixel below its own horizontal radius, 6 for 7 here, so
        // the shadow stays tucked under it.
        Add("rock_small", Stonework.Rock(7, 5, Stone), shadow: 6);
        Add("rock_large", Stonework.Rock(13, 10, Stone), shadow: 12);
        Add("rock_cave", Stonework.Rock(12, 11, Ramp.From("#5a5060"), ore: true), shadow: 11);
        Add("rock_snow", Stonework.Rock(12, 9, Ramp.From("#7a8a9a"), snow: true), shadow: 11);
        Add("grave_cross", Stonework.Grave(true), shadow: 6);
        Add("grave_stone", Stonework.Grave(false), shadow: 6);
        Add("column", Stonework.Column(Ramp.From("#e8e0cc"), false), shadow: 7);
        Add("column_broken", Stonework.Column(Ramp.From("#e0d4b8"), true), shadow: 7);
        Add("stall_red", Buildings.Stall(Ramp.From("#c8382e")), shadow: 20);
        Add("stall_blue", Buildings.Stall(Ramp.From("#3a68b0")), shadow: 20);
        Add("stall_green", Buildings.Stall(Ramp.From("#3f8a3c")), shadow: 20);
        // Both chest states are 24 by 22 with the same shadow, so their pivot and footprint agree.
        Add("chest", Furnishings.Chest(false), shadow: 8);
        Add("chest_open", Furnishings.Chest(true), shadow: 8);
        Add("sign", Furnishings.Sign(), shadow: 6);
        Add("portal", Furnishings.Portal(Ramp.From("#8a5ae0")), outline: true, shadow: 14);
        Add("fence_h", Furnishings.Fence("h"), shadow: 0);
        Add("fence_v", Furnishings.Fence("v"), shadow: 0);
        Add("fence_post", Furnishings.Fence("post"), shadow: 0);
        Add("fence_gate", Furnishings.Fence("gate"), shadow: 0);
        Add("house_small", Buildings.House(Ramp.From("#b5493a"), Ramp.From("#efe3c8"), 3, false), shadow: 0);
        Add("house_large", Buildings.House(Ramp.From("#4a78b8"), Ramp.From("#efe3c8"), 4, false), shadow: 0);
        Add("house_stone", Buildings.House(Ramp.From("#6a6a7a"), Ramp.From("#b9b2a3"), 4, true), shadow: 0);
        Add("house_roman", Buildings.House(Ramp.From("#b5533a"), Ramp.From("#e8dcc4"), 4, true), shadow: 0);
        Add("tent", Buildings.Tent(Ramp.From("#c8b890")), shadow: 16);
        Add("spring", Buildings.Spring(), shadow: 0);
        Add("lamp", Furnishings.Lamp(true), shadow: 5);
        Add("lamp_off", Furnishings.Lamp(false), shadow: 5);
        Add("awning", Buildings.Awning(Ramp.From("#c8382e")), shadow: 0);
        Add("cart", Furnishings.Cart(false), shadow: 14);
        Add("cart_overturned", Furnishings.Cart(true), shadow: 14);
        Add("barrel", Furnishings.Barrel(), shadow: 6);
        Add("crate", Furnishings.Crate(), shadow: 7);
        Add("well", Buildings.Well(), shadow: 12);
        Add("campfire", Furnishings.Campfire(), shadow: 0);
        Add("altar", Stonework.Altar(), shadow: 12);
        Add("statue", Stonework.Statue(), shadow: 8);
    }

}
