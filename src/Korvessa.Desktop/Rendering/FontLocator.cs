using System.ComponentModel;
using System.Diagnostics;

namespace Korvessa.Desktop.Rendering;

/// <summary>The TrueType files text is drawn with; <see cref="Bold"/> is null when only the regular face exists.</summary>
internal sealed record FontFiles(string Regular, string? Bold);

/// <summary>Finds the system's sans font through fontconfig, falling back to DejaVu Sans. No font file ships with the game.</summary>
internal static class FontLocator
{
    public const string FallbackRegular = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string FallbackBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public const string MissingFontMessage =
        "No TrueType sans font was found (fc-match found none and " + FallbackRegular + " is missing). " +
        "Install one, for example: apt-get install fonts-dejavu-core";

    /// <param name="fontconfig">Asks fontconfig for the file of a pattern ("sans", "sans:bold"); null when it cannot answer.</param>
    public static FontFiles? Find(Func<string, string?> fontconfig, Func<string, bool> exists)
    {
        var regular = Pick(fontconfig("sans"), FallbackRegular, exists);
        if (regular is null)
            return null;
        var bold = Pick(fontconfig("sans:bold"), FallbackBold, exists);
        return new FontFiles(regular, bold == regular ? null : bold);
    }

    private static string? Pick(string? found, string fallback, Func<string, bool> exists)
    {
        if (found is { Length: > 0 } && IsOutlineFont(found) && exists(found))
            return found;
        return exists(fallback) ? fallback : null;
    }

    // fontconfig may answer with a bitmap font (.pcf.gz, .otb) that the rasterizer cannot read.
    private static bool IsOutlineFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ||
        path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    /// <summary>Runs <c>fc-match -f '%{file}' PATTERN</c>; null when fontconfig is missing or fails.</summary>
    public static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
                return null;
            return output.Trim();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
