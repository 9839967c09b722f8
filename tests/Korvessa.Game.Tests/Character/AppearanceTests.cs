/*
 * Checks that the figure's clothing layers follow what is worn and how the body moves. The tests
 * equip an item through Inventory, run frames so that the layers can react, and then read the
 * renderer and animator of objects under "Appearance/Layers". Nothing is asserted straight after
 * equipping, because the layers are expected to change during a frame.
 */
using Korvessa.Engine;
using Korvessa.Engine.Rendering;
using Korvessa.Game.Tests.Items;

namespace Korvessa.Game.Tests.Character;

/// <summary>The figure's layers: what is worn is drawn over the body, the hair hides under a helmet, and every layer plays the body's pose.</summary>
public sealed class AppearanceTests
{
    private static GameObject Layer(Inventory inv, string name) => inv.Player.Find("Appearance/Layers/" + name)!;

    [Fact]
    public void A_helmet_hides_the_hair_and_shows_itself_with_its_own_animation_set_until_it_is_taken_off()
    {
        var inv = Inventory.Start();
        inv.Frame();
        var hair = Layer(inv, "Hair").GetComponent<SpriteRenderer>()!;
        var helmet = Layer(inv, "Helmet");
        Assert.True(hair.Enabled);
        Assert.False(helmet.GetComponent<SpriteRenderer>()!.Enabled);

        var cap = inv.Equip("Leather Cap", "Helmet");
        inv.Frame();
        Assert.False(hair.Enabled);
        Assert.True(helmet.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal("wear/Leather Cap", helmet.GetComponent<Animator>()!.Set!.Name);

        // Destroying the worn object is how the cap comes off here. Two frames follow, so the
        // layers may take one frame longer to notice a loss than an equip.
        inv.World.Destroy(cap);
        inv.Frame();
        inv.Frame();
        Assert.True(hair.Enabled);
        Assert.False(helmet.GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void Layers_walk_and_face_with_the_body()
    {
        var inv = Inventory.Start();
        inv.Equip("Leather Armor", "Armor");
        var walking = inv.Play.Get<MoveJoystick>();
        inv.Frame();
        walking.lastMove = new System.Numerics.Vector2(-1, 0);
        inv.Play.World.Input.State.Set(Korvessa.Engine.Input.Key.Left, true);
        inv.Frame();
        inv.Frame();

        var armor = Layer(inv, "Armor").GetComponent<Animator>()!;
        var body = inv.Player.GetComponent<Animator>()!;
        Assert.True(armor.GetBool("moving"));
        Assert.Equal(body.GetFloat("LastMoveX"), armor.GetFloat("LastMoveX"));
        Assert.Equal("walk_right", body.CurrentClip!.Name);
        Assert.Equal("walk_right", armor.CurrentClip!.Name);
        // Left is drawn as "walk_right" mirrored, so armour sharing the clip but not the mirroring
        // would face away from the body.
        Assert.True(Layer(inv, "Armor").GetComponent<SpriteRenderer>()!.Mirrored);
    }
}
