using Korvessa.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Korvessa.Desktop.Input;

/// <summary>MonoGame keys to the game's keys: both use the virtual-key codes, so the value carries over.</summary>
internal static class KeyMapping
{
    private static readonly bool[] Known = BuildTable();

    public static bool TryMap(Keys keys, out Key key)
    {
        var value = (int)keys;
        if (value > 0 && value < Known.Length && Known[value])
        {
            key = (Key)value;
            return true;
        }
        key = Key.None;
        return false;
    }

    private static bool[] BuildTable()
    {
        var table = new bool[256];
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
                table[(int)key] = true;
        }
        return table;
    }
}
