using System.Globalization;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// Writes numbers into text widgets only when they change, so a display refreshed every frame
/// builds no new strings while its values stand still.
/// </summary>
public sealed class ShownText
{
    private readonly Dictionary<Text, (long A, long B, string? Extra)> _shown = new(ReferenceEqualityComparer.Instance);

    /// <summary>The number in plain decimal ("12").</summary>
    public void Number(Text? text, int value) => Show(text, value, 0, null, static (a, _, _) => a.ToString(CultureInfo.InvariantCulture));

    /// <summary>Two numbers as "a / b".</summary>
    public void Pair(Text? text, int a, int b) => Show(text, a, b, null, static (x, y, _) =>
        x.ToString(CultureInfo.InvariantCulture) + " / " + y.ToString(CultureInfo.InvariantCulture));

    /// <summary>A fixed prefix and a number ("Gold: 12").</summary>
    public void Prefixed(Text? text, string prefix, int value) => Show(text, value, 0, prefix, static (a, _, p) => p + a.ToString(CultureInfo.InvariantCulture));

    /// <summary>A number and a fixed suffix ("12 s").</summary>
    public void Suffixed(Text? text, int value, string suffix) => Show(text, value, 1, suffix, static (a, _, s) => a.ToString(CultureInfo.InvariantCulture) + s);

    /// <summary>Minutes and seconds as "m:ss" from whole minutes and seconds.</summary>
    public void Clock(Text? text, int minutes, int seconds) => Show(text, minutes, seconds, ":", static (m, s, _) =>
        string.Create(CultureInfo.InvariantCulture, $"{m:0}:{s:00}"));

    /// <summary>A text that is already a string (copied only when different).</summary>
    public static void Plain(Text? text, string value)
    {
        if (text is not null && !string.Equals(text.Value, value, StringComparison.Ordinal))
            text.Value = value;
    }

    private void Show(Text? text, long a, long b, string? extra, Func<long, long, string?, string> format)
    {
        if (text is null)
            return;
        if (_shown.TryGetValue(text, out var last) && last.A == a && last.B == b && ReferenceEquals(last.Extra, extra)
            && ReferenceEquals(text.Value, _lastWritten.GetValueOrDefault(text)))
            return;
        var value = format(a, b, extra);
        text.Value = value;
        _shown[text] = (a, b, extra);
        _lastWritten[text] = value;
    }

    // The string last written, so a text someone else overwrote is written again.
    private readonly Dictionary<Text, string> _lastWritten = new(ReferenceEqualityComparer.Instance);
}
