/*
 * Lays one packed page out as JSON text by hand: the sprites become name and value pairs, and
 * Json.Entries puts each on its own line with the commas between them.
 */
using System.Text;
using Korvessa.ArtGen.Packing;

namespace Korvessa.ArtGen.Output;

/// <summary>Writes <c>&lt;name&gt;.atlas.json</c>: the page image and each sprite's rectangle, pivot and border.</summary>
public static class AtlasWriter
{
    public static byte[] Write(AtlasPage page)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"image\": ").Append(Json.Str(page.Name + ".png")).Append(",\n  \"sprites\": {\n");
        var entries = page.Sprites.Select(s =>
        {
            var v = $"{{ \"x\": {s.X}, \"y\": {s.Y}, \"w\": {s.W}, \"h\": {s.H}, \"px\": {s.PivotX}, \"py\": {s.PivotY}";
            // Without a border the key is left out altogether; otherwise the array must hold at
            // least four numbers.
            if (s.Border is { } b) v += $", \"border\": [{b[0]}, {b[1]}, {b[2]}, {b[3]}]";
            return (s.Name, v + " }");
        }).ToList();
        Json.Entries(sb, entries, "    ");
        sb.Append("  }\n}\n");
        return Json.Utf8(sb);
    }
}
