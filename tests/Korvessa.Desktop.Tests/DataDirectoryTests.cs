/*
 * Checks the order in which Program.ResolveDataDirectory picks a folder, giving it a lookup over a
 * dictionary so that the process's real environment plays no part.
 */
namespace Korvessa.Desktop.Tests;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// A relative or empty XDG_DATA_HOME counts as unset, so both rows fall back to the home
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("/given/dir", "/xdg", "/home/ana", "/given/dir")]
    [InlineData(null, "/xdg", "/home/ana", "/xdg/korvessa")]
    [InlineData(null, "relative/xdg", "/home/ana", "/home/ana/.local/share/korvessa")]
    [InlineData(null, "", "/home/ana", "/home/ana/.local/share/korvessa")]
    public void The_data_directory_is_the_given_one_else_the_XDG_data_home_else_the_home_share_folder(
        string? given, string xdg, string home, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The XDG layout is the Linux one.");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, Program.ResolveDataDirectory(given, name => environment.GetValueOrDefault(name)));
    }
}
