namespace Korvessa.Desktop.Rendering;

/// <summary>Breaks text into lines that fit a width: at line breaks, then between words, and inside a word too long for a line.</summary>
internal static class TextWrap
{
    /// <param name="maxWidth">Widest line allowed; zero or less keeps each paragraph on one line.</param>
    /// <param name="measure">Width of a piece of text in the same units as <paramref name="maxWidth"/>.</param>
    public static void Lines(string text, float maxWidth, Func<string, float> measure, List<string> into)
    {
        into.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = paragraph.TrimEnd('\r');
            if (maxWidth <= 0f || measure(line) <= maxWidth)
            {
                into.Add(line);
                continue;
            }
            WrapParagraph(line, maxWidth, measure, into);
        }
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> into)
    {
        var current = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (measure(candidate) <= maxWidth)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0)
                into.Add(current);
            current = word;
            // A word wider than the line is cut where it overflows.
            while (current.Length > 1 && measure(current) > maxWidth)
            {
                var fit = 1;
                while (fit < current.Length && measure(current[..(fit + 1)]) <= maxWidth)
                    fit++;
                into.Add(current[..fit]);
                current = current[fit..];
            }
        }
        into.Add(current);
    }
}
