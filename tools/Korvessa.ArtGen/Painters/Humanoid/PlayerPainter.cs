/*
 * Turns the looks in PlayerLooks into named world-atlas sets, with Body and Hair each giving
 * HumanoidClips.Build a callback that draws one skeleton and passing the result through
 * PlayerPoses.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>The player's bodies (<c>body/male</c>, <c>body/female</c>), hair layers and class outfits.</summary>
public sealed class PlayerPainter : IPainter
{
    public string Name => "player";

    public void Paint(ArtBook book)
    {
        Body(book, "body/male", PlayerLooks.Male);
        Body(book, "body/female", PlayerLooks.Female);
        Hair(book, "hair/male", PlayerLooks.MaleHair);
        Hair(book, "hair/female", PlayerLooks.FemaleHair);
        foreach (var (name, look) in PlayerLooks.Outfits) Body(book, $"outfit/{name}", look);
    }

    private static void Body(ArtBook book, string set, HumanoidLook look) =>
        book.AddSet(ArtBook.WorldAtlas, HumanoidClips.PlayerPoses(
            HumanoidClips.Build(book, set, HumanoidClips.Player, s => BodyPainter.Draw(s, look).Image)));

    private static void Hair(ArtBook book, string set, HumanoidLook look) =>
        book.AddSet(ArtBook.WorldAtlas, HumanoidClips.PlayerPoses(
            HumanoidClips.Build(book, set, HumanoidClips.Player, s =>
            {
                // HairPainter gets the silhouette of the hairless body while look still carries
                // the hair colours; the body image itself is discarded, so the set holds hair
                // alone.
                var bald = look with { Hair = null };
                return HairPainter.Layer(s, look, BodyPainter.Draw(s, bald).Silhouette);
            })));
}
