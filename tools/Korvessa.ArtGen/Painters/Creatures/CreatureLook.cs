/*
 * Carries one creature's settings from creatures.json to the painter and rigs, and turns its
 * colour strings into ramps and eye colours when asked. The list is read once, during static
 * initialisation, and CreaturePainter walks it to build the animation sets.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;

namespace Korvessa.ArtGen.Painters.Creatures;

/// <summary>One creature template's look (from data/creatures.json): rig, palette and accessories.</summary>
public sealed record CreatureLook
{
    public string Name { get; init; } = "";
    /// <summary>
    /// Must match a key of CreaturePainter's rig table, including case, or the lookup throws.
    /// </summary>
    public string Rig { get; init; } = "biped";
    /// <summary>
    /// When null, Beast assumes a wolf and CrawlerRig draws its beetle.
    /// </summary>
    public string? Kind { get; init; }
    public string? Size { get; init; }
    /// <summary>
    /// Any value above 1 doubles the drawing, and values below 1 do not shrink it.
    /// </summary>
    public double Scale { get; init; } = 1;
    public string? Glow { get; init; }
    public bool Spectral { get; init; }
    /// <summary>
    /// Names extra clips only, since idle, walk and atk are made regardless. "Ready" also brings in
    /// sleep.
    /// </summary>
    public List<string> Clips { get; init; } = [];
    public string? Attack { get; init; }
    public string Body { get; init; } = "#888888";
    public string? Second { get; init; }
    public string? Accent { get; init; }
    public string? Eyes { get; init; }
    // biped
    public string? Skin { get; init; }
    public string? Hair { get; init; }
    public string? HairStyle { get; init; }
    public string? Face { get; init; }
    public bool GlowEyes { get; init; }
    public string? Shirt { get; init; }
    public string? Sleeves { get; init; }
    public string? Pants { get; init; }
    public string? Shoes { get; init; }
    public string? Belt { get; init; } = "#3e2a1c";
    public string? Skirt { get; init; }
    public bool Female { get; init; }
    public bool Bare { get; init; }
    public string? Build { get; init; }
    public List<ItemLook> Gear { get; init; } = [];
    public bool Lamp { get; init; }
    public string? Crown { get; init; }
    public string? Bandana { get; init; }
    public string? Collar { get; init; }
    public string? Pelt { get; init; }
    public string? Stripes { get; init; }
    public string? Wings { get; init; }
    public string? Horns { get; init; }
    public bool Claws { get; init; }
    public bool Hunch { get; init; }
    public bool OffAxe { get; init; }
    public bool Scar { get; init; }
    public string? Armor { get; init; }

    public Ramp BodyRamp => Ramp.From(Body);
    public Ramp SecondRamp => Ramp.From(Second ?? Body);
    /// <summary>
    /// Falls back from accent to second to body, so it yields a ramp even when only Body is set.
    /// </summary>
    public Ramp AccentRamp => Ramp.From(Accent ?? Second ?? Body);
    public Rgba EyeColor => Eyes is null ? Rgba.Outline : Rgba.Hex(Eyes);

    public static IReadOnlyList<CreatureLook> All { get; } = DataFiles.Read<CreatureFile>("creatures.json").Creatures;

    private sealed record CreatureFile(List<CreatureLook> Creatures);
}
