using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Sheets;

/// <summary>Small scenes laid out from the tiles and sprites, to judge how the art reads together.</summary>
public static class MockScenes
{
    public static IEnumerable<(string Name, Canvas Image)> All(ArtBook book)
    {
        yield break;
    }
}
