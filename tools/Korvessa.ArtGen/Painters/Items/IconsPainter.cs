/*
 * Makes two sprites per item from ItemIcons.Draw: a 32×32 bag icon for the UI atlas and a 20×20
 * ground sprite for the world atlas. The picture is outlined once at its own size, then doubled
 * for the bag and placed on a shadow for the ground. Gold takes its own path through GoldPile,
 * which draws the picture again without the outline.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Items;

/// <summary>Bag icons <c>icon/&lt;item&gt;</c> (16×16 drawn at 2×) and the items lying on the ground, <c>item/&lt;item&gt;</c>.</summary>
public sealed class IconsPainter : IPainter
{
    public string Name => "icons";

    public void Paint(ArtBook book)
    {
        foreach (var item in ItemLook.All)
        {
            var art = ItemIcons.Draw(item);
            art.Outline();
            var icon = art.Scale(2);
            // Starring the enlarged copy keeps the star's fine pixels and leaves it off the ground
            // sprite.
            if (item.Quest) { ItemIcons.QuestStar(icon); }
            book.AddSprite(ArtBook.UiAtlas, $"icon/{item.Name}", icon, 16, 16, trim: false);

            var ground = item.Kind == "gold" ? GoldPile(item) : Ground(art);
            book.AddSprite(ArtBook.WorldAtlas, $"item/{item.Name}", ground, ground.Width / 2, ground.Height - 1);
        }
    }

    /// <summary>The icon at 1× standing on a small shadow; the pivot is the bottom middle.</summary>
    private static Canvas Ground(Canvas art)
    {
        var c = new Canvas(20, 20);
        c.FillEllipse(10, 17.5, 6, 1.8, Rgba.Outline.WithAlpha(70));
        c.Blit(art, 2, 2);
        return c;
    }

    private static Canvas GoldPile(ItemLook item)
    {
        var c = new Canvas(20, 20);
        c.FillEllipse(10, 17.5, 7, 2, Rgba.Outline.WithAlpha(70));
        var gold = Ramp.From("#e0b040");
        var coins = item.Style switch
        {
            "coin" => new[] { (7, 15), (12, 15), (10, 12) },
            "pouch" => new[] { (5, 16), (15, 16) },
            _ => new[] { (4, 16), (16, 16), (8, 17), (13, 17) },
        };
        var art = new Canvas(20, 20);
        if (item.Style != "coin")
        {
            var icon = ItemIcons.Draw(item);
            art.Blit(icon, 2, 2);
        }
        foreach (var (x, y) in coins)
        {
            art.ShadedEllipse(x, y - 1, 2.5, 1.8, gold);
            art.Set(x - 1, y - 2, gold.Shine);
        }
        // Outlining bag and coins together before they join the shadow gives the pile one contour
        // and leaves the shadow without one.
        art.Outline();
        c.Blit(art, 0, 0);
        return c;
    }
}
