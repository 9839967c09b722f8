using Korvessa.Engine;

namespace Korvessa.Game.Tests.Items;

/// <summary>The starter kit by the spawn point of "main" is there for a new character only.</summary>
public sealed class StarterItemsTests
{
    [Fact]
    public void A_new_character_finds_the_kit_and_it_does_not_come_back_with_the_next_load()
    {
        var first = Play.Scene("main");
        Assert.True(first.World.Find("StarterItems").Exists());
        Assert.Equal("true", first.Prefs.GetString("Saved"));

        var again = first.Again("main");
        again.Frames(1);
        Assert.False(again.World.Find("StarterItems").Exists());
    }
}
