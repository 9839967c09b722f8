/*
 * Checks KeyMapping.TryMap in both directions: engine keys must be reachable from the MonoGame key
 * of the same name, and a sample of other keys must be refused.
 */
using Korvessa.Desktop.Input;
using Korvessa.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Korvessa.Desktop.Tests;

public sealed class KeyMappingTests
{
    [Fact]
    public void Every_key_the_game_reads_comes_from_the_MonoGame_key_of_the_same_name()
    {
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            // Parse throws when MonoGame has no key of that name, so an engine key named
            // differently fails here.
            var monoGame = Enum.Parse<Keys>(key.ToString());
            Assert.True(KeyMapping.TryMap(monoGame, out var mapped), $"{monoGame} is not mapped");
            Assert.Equal(key, mapped);
        }
    }

    [Theory]
    [InlineData(Keys.None)]
    [InlineData(Keys.NumPad5)]
    [InlineData(Keys.OemPlus)]
    [InlineData(Keys.VolumeUp)]
    public void Keys_the_game_does_not_read_are_left_out(Keys keys) => Assert.False(KeyMapping.TryMap(keys, out _));
}
