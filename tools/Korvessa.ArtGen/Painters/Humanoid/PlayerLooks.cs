/*
 * Defines the player's looks as colour records derived from one base, and merges the bodies they
 * produce into a mask. The static fields depend on their order: Female, the hair looks and the
 * outfits copy Male or Female in with expressions, so those two must be initialised first.
 * PlayerPainter paints the looks, while WearablesPainter calls UnionMask to learn where a body may
 * cover an overlay.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>The player's two bodies, their hair and the five class outfits.</summary>
public static class PlayerLooks
{
    public static readonly HumanoidLook Male = new()
    {
        Skin = Ramp.From("#e8b48a"), Hair = null,
        Shirt = Ramp.From("#9a7a56"), Pants = Ramp.From("#5e5a6a"), Shoes = Ramp.From("#4a3426"), Belt = Ramp.From("#4a3020"),
    };

    /// <summary>
    /// Setting Belt to null removes the belt that the copy would otherwise take from Male; Shoes
    /// stay Male's because they are not named here.
    /// </summary>
    public static readonly HumanoidLook Female = Male with
    {
        Female = true, Shirt = Ramp.From("#4f8f7a"), Skirt = Ramp.From("#9a5a3e"), Pants = Ramp.From("#e0a884"), Belt = null,
        Skin = Ramp.From("#f0c29c"),
    };

    public static readonly HumanoidLook MaleHair = Male with { Hair = Ramp.From("#6b3f22"), HairStyle = "short" };
    public static readonly HumanoidLook FemaleHair = Female with { Hair = Ramp.From("#b0562a"), HairStyle = "long" };

    /// <summary>
    /// Ordinal key order makes PlayerPainter add the sets as archer, mage, priest, rogue, warrior,
    /// whatever order they are written in.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, HumanoidLook> Outfits = new SortedDictionary<string, HumanoidLook>(StringComparer.Ordinal)
    {
        ["warrior"] = Male with { Shirt = Ramp.From("#b0362e"), Sleeves = Ramp.From("#8f98a3"), Pants = Ramp.From("#5a4634"), Shoes = Ramp.From("#3e2a1c"), Belt = Ramp.From("#2e2018") },
        ["archer"] = Male with { Shirt = Ramp.From("#4f8a3c"), Pants = Ramp.From("#7a5a3a"), Shoes = Ramp.From("#5a3a22"), Belt = Ramp.From("#5a3a22") },
        ["mage"] = Male with { Shirt = Ramp.From("#3a58b0"), Skirt = Ramp.From("#34509e"), Pants = Ramp.From("#2a3a70"), Shoes = Ramp.From("#2a2438"), Belt = null },
        ["priest"] = Male with { Shirt = Ramp.From("#ece6d6"), Skirt = Ramp.From("#e4dccb"), Pants = Ramp.From("#d8cfbc"), Shoes = Ramp.From("#8a6a40"), Belt = null, Sleeves = Ramp.From("#e0b040") },
        ["rogue"] = Male with { Shirt = Ramp.From("#3e3848"), Sleeves = Ramp.From("#5b2a86"), Pants = Ramp.From("#2e2a36"), Shoes = Ramp.From("#1e1a24"), Belt = Ramp.From("#5a3a22") },
    };

    /// <summary>Every body a player can wear: the two bodies and the five outfits.</summary>
    public static IEnumerable<HumanoidLook> Bodies => new[] { Male, Female }.Concat(Outfits.Values);

    /// <summary>The union of every player body's silhouette and hands for one frame, for masking overlays.</summary>
    public static BodyFrame UnionMask(Skeleton s)
    {
        var silhouette = new Canvas(Skeleton.Size, Skeleton.Size);
        var hands = new Canvas(Skeleton.Size, Skeleton.Size);
        foreach (var look in Bodies)
        {
            var f = BodyPainter.Draw(s, look);
            silhouette.Blit(f.Silhouette, 0, 0);
            hands.Blit(f.Hands, 0, 0);
        }
        // The first two parts are the same canvas, so drawing into either would change both.
        return new BodyFrame(silhouette, silhouette, hands);
    }
}
