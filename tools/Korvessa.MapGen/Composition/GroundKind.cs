namespace Korvessa.MapGen.Composition;

/// <summary>What covers a corner of the tile grid. Surface kinds are ordered by which one wins a shared cell.</summary>
internal enum GroundKind : byte
{
    Ground,
    Grass,
    Snow,
    Sand,
    Path,
    Road,
    Floor,
    Water,
    Cliff,
    Wall,
    Hedge,
}

internal static class GroundKinds
{
    public static GroundKind Parse(string name) => name switch
    {
        "ground" => GroundKind.Ground,
        "grass" => GroundKind.Grass,
        "snow" => GroundKind.Snow,
        "sand" => GroundKind.Sand,
        "path" => GroundKind.Path,
        "road" => GroundKind.Road,
        "floor" => GroundKind.Floor,
        "water" => GroundKind.Water,
        "cliff" => GroundKind.Cliff,
        "wall" => GroundKind.Wall,
        "hedge" => GroundKind.Hedge,
        _ => throw new InvalidDataException($"Unknown ground kind \"{name}\"."),
    };

    /// <summary>The tile catalogue's word for a kind.</summary>
    public static string Word(this GroundKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>Raised blocks: a top surface with a face hanging below it.</summary>
    public static bool IsRaised(this GroundKind kind) => kind is GroundKind.Cliff or GroundKind.Wall or GroundKind.Hedge;

    /// <summary>Walked over: the plain ground and the surfaces drawn over it.</summary>
    public static bool IsSurface(this GroundKind kind) => kind <= GroundKind.Floor;

    public static bool Blocks(this GroundKind kind) => kind == GroundKind.Water || kind.IsRaised();

    /// <summary>Worn ground where nothing grows (no trees, flowers or bushes).</summary>
    public static bool IsTrodden(this GroundKind kind) => kind is GroundKind.Path or GroundKind.Road or GroundKind.Floor;
}
