/*
 * Checks how FontLocator.Find picks the regular and bold files from two functions passed to it,
 * one answering a font pattern with a path and one telling whether a path exists. No real font is
 * looked up.
 */
using Korvessa.Desktop.Rendering;

namespace Korvessa.Desktop.Tests;

public sealed class FontLocatorTests
{
    private const string Noto = "/usr/share/fonts/noto/NotoSans-Regular.ttf";
    private const string NotoBold = "/usr/share/fonts/noto/NotoSans-Bold.ttf";

    [Theory]
    [InlineData(Noto, NotoBold, new[] { Noto, NotoBold }, Noto, NotoBold)]
    // A bitmap font from fontconfig cannot be drawn: DejaVu is used instead.
    [InlineData("/usr/share/fonts/misc/6x13.pcf.gz", null, new[] { FontLocator.FallbackRegular, FontLocator.FallbackBold }, FontLocator.FallbackRegular, FontLocator.FallbackBold)]
    // fontconfig missing altogether.
    [InlineData(null, null, new[] { FontLocator.FallbackRegular }, FontLocator.FallbackRegular, null)]
    // Only a regular face: bold is drawn by thickening it.
    [InlineData(Noto, Noto, new[] { Noto }, Noto, null)]
    public void The_system_sans_font_is_used_with_DejaVu_as_the_fallback(string? regularAnswer, string? boldAnswer, string[] existing, string regular, string? bold)
    {
        // Any pattern other than "sans" gets the bold answer. When that is the same file as the
        // regular one, the result has no bold.
        var fonts = FontLocator.Find(pattern => pattern == "sans" ? regularAnswer : boldAnswer, existing.Contains);
        Assert.Equal(new FontFiles(regular, bold), fonts);
    }

    [Fact]
    public void Without_any_font_the_message_names_the_package_to_install()
    {
        // An answer is not enough by itself: the path is offered for each pattern, but nothing
        // exists, so the result is null.
        Assert.Null(FontLocator.Find(_ => "/nowhere/font.ttf", _ => false));
        Assert.Contains("fonts-dejavu-core", FontLocator.MissingFontMessage);
    }
}
