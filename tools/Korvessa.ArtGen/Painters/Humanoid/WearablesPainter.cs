using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>
/// An overlay set <c>wear/&lt;item&gt;</c> for every wearable item, drawn on the player's frames. The overlays
/// are drawn on the male body's masks; the female body shares its silhouette closely enough.
/// </summary>
public sealed class WearablesPainter : IPainter
{
    public string Name => "wearables";

    public void Paint(ArtBook book)
    {
        foreach (var item in ItemLook.All.Where(i => i.Wearable))
            book.AddSet(ArtBook.WorldAtlas, HumanoidClips.PlayerPoses(
                HumanoidClips.Build(book, $"wear/{item.Name}", HumanoidClips.Player,
                    s => Gear.Overlay(s, BodyPainter.Draw(s, PlayerLooks.Male), item))));
    }
}
