/*
 * Checks signs and character panels in the loaded scenes. Signs are tapped through Target with a
 * point converted by ScreenPointOf, and their text appears on the Quests line. Characters are
 * reached with the talk key, which opens the panel that bears the character's name in the dialogue
 * folder. What is within reach depends on where the player stands, so tests place the player
 * before they tap or press.
 */
using System.Numerics;
using Korvessa.Engine.Input;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests.Places;

/// <summary>Signs, the characters' panels and the talk button, in the real scenes.</summary>
[Collection("Real content")]
public sealed class SignAndTalkTests
{
    /// <summary>
    /// The result holds only for the camera's present position, so the player must be placed and a
    /// frame run before it is called.
    /// </summary>
    private static Vector3 ScreenPointOf(Play play, Vector2 world)
    {
        var s = play.World.Rendering.MainCamera!.ViewFor(play.World.Screen).WorldToScreen(world);
        return new Vector3(s.X, s.Y, 0);
    }

    [Theory]
    [InlineData("", "Wolfwood lies east.")]
    [InlineData("Brasil", "A leste, o Bosque.")]
    public void Tapping_the_square_sign_from_nearby_shows_its_text_in_the_stored_language(string language, string text)
    {
        var play = Play.Scene("main");
        play.Prefs.SetString("Idioma", language);
        Walk.Place(play, 37, -33);
        // The sign is looked up by its English text in both rows, because MessageEng stays the
        // same whatever language is stored.
        var sign = play.World.Objects.Single(o => o.CompareTag("Message") && o.GetComponent<Messager>()!.MessageEng == "Wolfwood lies east.");
        play.Frames(1);

        play.Get<Target>().Toque(ScreenPointOf(play, sign.Transform.Position2 + new Vector2(0, 0.4f)));

        Assert.Equal(text, play.Get<Quests>().DefinitionText!.Value);
    }

    [Fact]
    public void A_sign_follows_a_change_of_language_from_the_next_frame()
    {
        var play = Play.Scene("main");
        var sign = play.World.Objects.First(o => o.CompareTag("Message")).GetComponent<Messager>()!;
        Assert.Equal(sign.MessageEng, sign.Message);

        // Message is the text in use, refreshed by frames; after the switch one frame is enough to
        // replace the English text with MessageBr.
        play.Prefs.SetString("Idioma", "Brasil");
        play.Frames(1);

        Assert.Equal(sign.MessageBr, sign.Message);
    }

    [Fact]
    public void Every_character_and_chest_of_the_three_scenes_has_a_panel_of_its_name_showing_its_line()
    {
        foreach (var scene in new[] { "main", "Floresta", "Caverna" })
        {
            var play = Play.Scene(scene);
            var folder = play.Get<Target>().PastaNPCS!;
            var characters = play.World.Objects.Where(o => o.CompareTag("NPC")).ToList();
            Assert.NotEmpty(characters);
            foreach (var npc in characters)
            {
                // Panels belong to characters by exact name. SingleOrDefault returns null for a
                // missing panel and throws if two share the name, so both mistakes fail the test.
                var panel = Enumerable.Range(0, folder.ChildCount).Select(folder.GetChild).SingleOrDefault(p => p.Name == npc.Name);
                Assert.True(panel is not null, $"{scene}: no panel named {npc.Name}");
                // Each panel must start hidden and already carry some text in its Line child.
                Assert.False(panel!.ActiveSelf);
                Assert.NotEqual("", panel.Find("Line")!.GetComponent<Text>()!.Value);
            }
        }
    }

    [Fact]
    public void The_talk_key_opens_the_nearest_characters_panel_within_reach_and_close_hides_it()
    {
        var play = Play.Scene("main");
        var panel = play.Find("Jogador/Display/Dialogues/CapitaoBento");
        Walk.Place(play, 26, -27.5f);
        // The talk button shows while somebody is within reach, so this confirms the spot before
        // the key is pressed.
        Assert.True(play.Find("Jogador/Display/World/Talk").ActiveSelf);

        play.Tap(Key.F);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("CapitaoBento", play.Get<NPCS>().nameNpc);
        Assert.Equal("Steel and light for the road.", panel.Find("Line")!.GetComponent<Text>()!.Value);

        play.Click(panel.Find("Buttons/Close")!);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_talk_key_does_nothing_when_nobody_stands_within_five_units()
    {
        var play = Play.Scene("main");
        Walk.Place(play, 24, -31);
        // About four units from the spot used in the test above, nobody is within reach and the
        // button is hidden.
        Assert.False(play.Find("Jogador/Display/World/Talk").ActiveSelf);

        play.Tap(Key.F);

        var folder = play.Get<Target>().PastaNPCS!;
        // All panels are checked, not just the nearest character's, and nameNpc must stay empty as
        // well.
        Assert.All(Enumerable.Range(0, folder.ChildCount).Select(folder.GetChild), p => Assert.False(p.ActiveSelf));
        Assert.Equal("", play.Get<NPCS>().nameNpc);
    }

    [Fact]
    public void The_closest_character_is_the_nearest_one_tagged_npc()
    {
        var play = Play.Scene("main");
        // The distance is measured from the player, so this position decides which character is
        // the answer.
        Walk.Place(play, 35, -36);

        Assert.Equal("EstalajadeiroRui", play.Get<NPCS>().FindClosestNPC()!.Name);
    }
}
