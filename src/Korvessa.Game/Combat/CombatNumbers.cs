using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Shows a floating number over a character: the number template attached to it, rising from its feet.</summary>
public static class CombatNumbers
{
    /// <summary>
    /// Creates <paramref name="template"/> at the character, makes it a child of it, and sets the number on
    /// the <see cref="FloatingNumber"/> of the copy's first child. Returns the copy (null when the template
    /// is missing).
    /// </summary>
    public static GameObject? Show(GameObject character, string template, int number)
    {
        var world = character.World;
        if (world is null)
            return null;
        var t = character.Transform;
        var copy = world.Instantiate(template, t.Position, t.Rotation);
        if (copy is null)
            return null;
        copy.Transform.SetParent(t);
        copy.Transform.Position = t.Position;
        var floating = copy.FirstChild?.GetComponent<FloatingNumber>();
        if (floating is not null)
            floating.damageNumber = number;
        return copy;
    }
}
