using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>
/// The slot convention of every panel: a panel's children are its slots, a slot holds a thing when it
/// has a child, the first child is the thing and its object name is its identity.
/// </summary>
public static class Slots
{
    /// <summary>What an empty slot is stored as.</summary>
    public const string None = "none";

    /// <summary>The slot <paramref name="index"/> of a panel, or null when the panel has no such child.</summary>
    public static GameObject? Slot(GameObject? panel, int index) =>
        panel is not null && index >= 0 && index < panel.ChildCount ? panel.GetChild(index) : null;

    /// <summary>The thing in a slot (its first child), or null when the slot is empty or missing.</summary>
    public static GameObject? Thing(GameObject? slot) => slot?.FirstChild;

    /// <summary>The thing in slot <paramref name="index"/> of a panel, or null.</summary>
    public static GameObject? Thing(GameObject? panel, int index) => Thing(Slot(panel, index));

    public static bool IsEmpty(GameObject? slot) => Thing(slot) is null;

    /// <summary>The name of the thing in a slot, or "none".</summary>
    public static string NameIn(GameObject? slot) => Thing(slot)?.Name ?? None;

    /// <summary>An array of <paramref name="count"/> names, each "none".</summary>
    public static string[] Nones(int count)
    {
        var names = new string[count];
        Array.Fill(names, None);
        return names;
    }
}
