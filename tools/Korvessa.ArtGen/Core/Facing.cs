namespace Korvessa.ArtGen.Core;

/// <summary>The drawn facings. Left is not drawn: the engine mirrors the right-facing clip.</summary>
public enum Facing { Down, Up, Right }

public static class Facings
{
    public static readonly Facing[] Drawn = [Facing.Down, Facing.Up, Facing.Right];

    public static string Suffix(this Facing f) => f switch { Facing.Down => "down", Facing.Up => "up", _ => "right" };
}
