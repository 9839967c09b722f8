namespace Korvessa.MapGen.Description;

/// <summary>
/// The compact description of one scene's map: what ground lies where, and what stands on it. Everything
/// is in world units (1 unit = 1 tile; x east, y north, the map's north-west corner at (0, 0)).
/// </summary>
public sealed record SceneDescription
{
    public required string Name { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public ulong Seed { get; init; }

    /// <summary>Painted in order; where two areas overlap the later one wins.</summary>
    public List<GroundArea> Ground { get; init; } = [];

    /// <summary>Plank decks drawn over the ground (bridges over water stay walkable).</summary>
    public List<RectShape> Bridges { get; init; } = [];

    public List<Weighted> Details { get; init; } = [];
    public List<DetailArea> DetailAreas { get; init; } = [];
    public List<Building> Buildings { get; init; } = [];
    public List<Fence> Fences { get; init; } = [];
    public List<Grove> Groves { get; init; } = [];
    public List<Scatter> Scatter { get; init; } = [];
    public List<ObjectSpec> Objects { get; init; } = [];
    public List<SignSpec> Signs { get; init; } = [];
    public List<ExitSpec> Exits { get; init; } = [];

    /// <summary>Spots kept free of trees and scattered props (beyond the ones every object keeps).</summary>
    public List<ClearZone> Clear { get; init; } = [];

    /// <summary>Single cells drawn on the deck layer over the ground (a doorway in a cliff face).</summary>
    public List<Decal> Decals { get; init; } = [];

    /// <summary>Clearings: no grove puts a tree inside them (their edges wander a little).</summary>
    public List<Shape> Openings { get; init; } = [];

    /// <summary>Ground kinds that carry details (flowers, stones...): by default the plain ground.</summary>
    public List<string> DetailKinds { get; init; } = ["ground", "grass"];

    /// <summary>Invisible walls ("Mapa") beyond the ones the ground makes.</summary>
    public List<RectShape> Blocks { get; init; } = [];
}

public sealed record Weighted(string Name, double Weight);

/// <summary>A ground kind over a shape; <see cref="Rough"/> is how far (units) its edge wanders.</summary>
public sealed record GroundArea(string Kind, Shape Shape, double Rough);

public sealed record DetailArea(Shape Shape, List<Weighted> Weights);

/// <summary>A house or other large prop; <see cref="DoorPath"/> &gt; 0 lays a path that long from its door southwards to the nearest road or path.</summary>
public sealed record Building(string Template, double X, double Y, double DoorPath);

/// <summary>A fence line, or a pen (four lines) when <see cref="Pen"/> is set; each gate is a two-unit gap centred on its point.</summary>
public sealed record Fence(RectShape? Pen, (double X, double Y) From, (double X, double Y) To, List<(double X, double Y)> Gates);

/// <summary>Trees over a shape; a grove <see cref="InClearings"/> also grows inside the openings (the sparse trees of a clearing).</summary>
public sealed record Grove(Shape Shape, List<Weighted> Trees, double Spacing, double Fill, bool InClearings);

/// <summary>Props spread over an area; they keep off paths and roads unless <see cref="OnPaths"/> (cave floors are paths).</summary>
public sealed record Scatter(Shape Shape, List<Weighted> Templates, int Count, double Spacing, bool OnPaths);

/// <summary>
/// One placed object at a point, or <see cref="Count"/> of them spread over <see cref="In"/>. Properties are
/// "Component.Field" overrides (JSON values written as Tiled properties).
/// </summary>
public sealed record ObjectSpec(string Template, string? Name, (double X, double Y)? At, Shape? In, int Count, List<(string Key, string Json)> Properties);

public sealed record SignSpec(double X, double Y, string Portuguese, string English);

/// <summary>A scene exit: a solid box at <see cref="X"/>, <see cref="Y"/>; gates by rank, the document or Wendigo progress.</summary>
public sealed record ExitSpec(string Name, double X, double Y, double Width, double Height, string? Scene, double ArriveX, double ArriveY,
    string? Rank, bool Catacomb, int Wendigos);

public sealed record Decal(string Tile, double X, double Y);

public sealed record ClearZone(double X, double Y, double Radius);
