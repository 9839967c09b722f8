using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Tiles;

/// <summary>A scene palette (ground, accent, walls, shadow, light) plus the colours of the other ground kinds.</summary>
public sealed record ScenePalette(
    string Name, string[] Scenes, string Ground, string Accent, string Walls, string Shadow, string Light, string Style,
    string Path, string Road, string Sand, string Water, string Snow, string Floor, string Roof, string Hedge, string? Grass = null)
{
    public static IReadOnlyList<ScenePalette> All { get; } = DataFiles.Read<PaletteFile>("palettes.json").Palettes;

    public static ScenePalette Named(string name) => All.First(p => p.Name == name);

    public Ramp R(string hex) => Ramp.From(hex);

    private sealed record PaletteFile(List<ScenePalette> Palettes);
}
