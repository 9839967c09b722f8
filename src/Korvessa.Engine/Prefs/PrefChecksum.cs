using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Korvessa.Engine.Prefs;

/// <summary>
/// SHA-256 over the store's content in a fixed binary form (keys in ordinal order), so damage
/// that still leaves valid JSON is caught on load. It does not depend on the file's layout.
/// </summary>
internal static class PrefChecksum
{
    public static string Compute(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> number = stackalloc byte[4];
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var value = values[key];
            AppendText(hash, key);
            hash.AppendData([(byte)value.Kind]);
            if (value.Kind == PrefKind.String)
            {
                AppendText(hash, value.Text!);
            }
            else
            {
                BinaryPrimitives.WriteInt32LittleEndian(number, value.Number);
                hash.AppendData(number);
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    // Encoding.UTF8 replaces a lone surrogate with U+FFFD exactly as the JSON writer does, so a
    // string holding one still hashes the same before and after the file round trip.
    private static void AppendText(IncrementalHash hash, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
        hash.AppendData(length);
        hash.AppendData(bytes);
    }
}
