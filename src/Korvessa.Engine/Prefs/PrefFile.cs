/*
 * Converts a store's entries to UTF-8 JSON bytes and back, without touching the disk. Serialize
 * sorts the entries once and has WriteSection pick out one kind at a time; Parse hands the
 * document to Read, which checks the format number, merges the three sections into one dictionary
 * and then compares the checksum. The checks throw InvalidDataException, the type PrefFileReading
 * turns into a problem text. Section names and value encodings must stay the same in both
 * directions, or files already written stop loading.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Korvessa.Engine.Prefs;

/// <summary>
/// The JSON layout of a preference file:
/// <code>
/// { "format": 1, "checksum": "sha256 hex",
///   "int": { "Gold": 120 }, "float": { "POSX": "40A00000" }, "string": { "Rank": "Hobo" } }
/// </code>
/// A float is written as the 8 hex digits of its bit pattern, so every value, including -0,
/// subnormals, infinities and NaN payloads, comes back bit for bit.
/// </summary>
internal static class PrefFile
{
    private const int FormatVersion = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in HTML, so readable non-ASCII text is safe here.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, PrefValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer pushes its last bytes into the buffer, so the block has to end
        // before the buffer is copied out.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteString("checksum", PrefChecksum.Compute(values));
            // Sorting makes equal content give equal bytes whatever the dictionary's order; the
            // checksum does its own sorting and doesn't rely on this.
            var ordered = values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToArray();
            WriteSection(writer, "int", ordered, PrefKind.Int, (w, v) => w.WriteNumberValue(v.Number));
            WriteSection(writer, "float", ordered, PrefKind.Float,
                (w, v) => w.WriteStringValue(v.Number.ToString("X8", CultureInfo.InvariantCulture)));
            WriteSection(writer, "string", ordered, PrefKind.String, (w, v) => w.WriteStringValue(v.Text));
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a whole file's bytes; throws <see cref="InvalidDataException"/> when they are not a sound store.</summary>
    public static Dictionary<string, PrefValue> Parse(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            // Read copies keys and values into strings and numbers, so nothing refers to the
            // document once it is disposed.
            using var document = JsonDocument.Parse(bytes);
            return Read(document.RootElement);
        }
        catch (JsonException e)
        {
            // A zero-byte or truncated file ends up here too.
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Writes the section even when no entry has this kind, because Read rejects a file that lacks
    /// one of the three.
    /// </summary>
    private static void WriteSection(Utf8JsonWriter writer, string name, KeyValuePair<string, PrefValue>[] ordered,
        PrefKind kind, Action<Utf8JsonWriter, PrefValue> writeValue)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in ordered)
        {
            if (value.Kind != kind)
                continue;
            writer.WritePropertyName(key);
            writeValue(writer, value);
        }
        writer.WriteEndObject();
    }

    private static Dictionary<string, PrefValue> Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not an object");
        var format = Property(root, "format", JsonValueKind.Number);
        // Checked before the sections, so another version is reported as such and not as a
        // checksum mismatch. TryGetInt32 also refuses numbers like 1.5.
        if (!format.TryGetInt32(out var version) || version != FormatVersion)
            throw new InvalidDataException($"unknown format {format.GetRawText()}");
        var checksum = Property(root, "checksum", JsonValueKind.String).GetString();

        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        ReadSection(root, "int", JsonValueKind.Number, values, element =>
            element.TryGetInt32(out var number)
                ? PrefValue.OfInt(number)
                : throw new InvalidDataException($"{element.GetRawText()} is not a 32-bit integer"));
        ReadSection(root, "float", JsonValueKind.String, values, element => PrefValue.OfFloatBits(ParseBits(element.GetString()!)));
        ReadSection(root, "string", JsonValueKind.String, values, element => PrefValue.OfString(element.GetString()!));

        // Needs all three sections merged first. The comparison is case-sensitive and Compute
        // gives lower-case hex, so the same digest in capitals is refused.
        if (!string.Equals(checksum, PrefChecksum.Compute(values), StringComparison.Ordinal))
            throw new InvalidDataException("the checksum does not match the content");
        return values;
    }

    private static void ReadSection(JsonElement root, string name, JsonValueKind valueKind,
        Dictionary<string, PrefValue> values, Func<JsonElement, PrefValue> readValue)
    {
        foreach (var property in Property(root, name, JsonValueKind.Object).EnumerateObject())
        {
            if (property.Value.ValueKind != valueKind)
                throw new InvalidDataException($"\"{property.Name}\" in \"{name}\" is a {property.Value.ValueKind}");
            // The dictionary is shared by the three sections, so this catches "Gold" under both
            // "int" and "float" as well as a repeat within one, keeping one kind per key.
            if (!values.TryAdd(property.Name, readValue(property.Value)))
                throw new InvalidDataException($"\"{property.Name}\" appears twice");
        }
    }

    private static JsonElement Property(JsonElement parent, string name, JsonValueKind kind)
    {
        if (!parent.TryGetProperty(name, out var element) || element.ValueKind != kind)
            throw new InvalidDataException($"\"{name}\" is missing or not a {kind}");
        return element;
    }

    /// <summary>
    /// Takes exactly eight hex digits, in either case, without sign or prefix. "3F800000" gives
    /// 1065353216, the bits of 1f; "80000000" exceeds int.MaxValue, so the unchecked cast wraps it
    /// to int.MinValue, the bits of -0f.
    /// </summary>
    private static int ParseBits(string text)
    {
        if (text.Length != 8 || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            throw new InvalidDataException($"\"{text}\" is not a float bit pattern");
        return unchecked((int)bits);
    }
}
