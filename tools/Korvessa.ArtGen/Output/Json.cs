using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Korvessa.ArtGen.Output;

/// <summary>Small helpers for hand-laid JSON: one entry per line keeps the committed files easy to diff.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Str(string s) => JsonSerializer.Serialize(s, Options);

    public static string Num(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    public static byte[] Utf8(StringBuilder sb) => new UTF8Encoding(false).GetBytes(sb.ToString());

    /// <summary>Writes <c>"key": value</c> lines separated by commas, with the given indent.</summary>
    public static void Entries(StringBuilder sb, IReadOnlyList<(string Key, string Value)> entries, string indent)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            sb.Append(indent).Append(Str(entries[i].Key)).Append(": ").Append(entries[i].Value);
            sb.Append(i + 1 < entries.Count ? ",\n" : "\n");
        }
    }
}
