using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Items;

/// <summary>How an item looks: its kind (sword, shield, food...), a shape style and its colours (from data/items.json).</summary>
public sealed record ItemLook(string Name, string Kind, string Style, string Main, string? Second = null, string? Accent = null,
    string? Tier = null, bool Quest = false)
{
    public static IReadOnlyList<ItemLook> All { get; } = DataFiles.Read<ItemFile>("items.json").Items;

    public Ramp MainRamp => Ramp.From(Main);
    public Ramp SecondRamp => Ramp.From(Second ?? Main);
    public Ramp AccentRamp => Ramp.From(Accent ?? Second ?? Main);

    /// <summary>Worn or held items get an overlay set on the player's frames.</summary>
    public bool Wearable => Kind is "sword" or "dagger" or "bow" or "crossbow" or "wand" or "book" or "shield" or "arrow"
        or "armor" or "helmet" or "legs" or "boots" or "gloves" or "ring" or "amulet";

    private sealed record ItemFile(List<ItemLook> Items);
}
