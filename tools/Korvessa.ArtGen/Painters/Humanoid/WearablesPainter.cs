using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>
/// An overlay set <c>wear/&lt;item&gt;</c> for every wearable item, drawn on the player's frames. One overlay serves
/// every body (male, female and the class outfits), so what hangs behind the figure is cut away wherever any of
/// those bodies is drawn.
/// </summary>
public sealed class WearablesPainter : IPainter
{
    public string Name => "wearables";

    public void Paint(ArtBook book)
    {
        var masks = new Dictionary<Skeleton, BodyFrame>();
        BodyFrame Mask(Skeleton s)
        {
            if (!masks.TryGetValue(s, out var m)) masks[s] = m = PlayerLooks.UnionMask(s);
            return m;
        }
        foreach (var item in ItemLook.All.Where(i => i.Wearable))
            book.AddSet(ArtBook.WorldAtlas, HumanoidClips.PlayerPoses(
                HumanoidClips.Build(book, $"wear/{item.Name}", HumanoidClips.Player, s => Gear.Overlay(s, Mask(s), item))));
    }
}
