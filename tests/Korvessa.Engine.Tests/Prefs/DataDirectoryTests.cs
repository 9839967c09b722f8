/*
 * Checks which folder is chosen for saved data on each platform, and that resolving a folder
 * creates it. The table in Cases drives Locate with a made-up environment and home, so these
 * results depend neither on the machine's own variables nor on its user. Resolve is tested against
 * a real temporary directory.
 */
using Korvessa.Engine.Prefs;

namespace Korvessa.Engine.Tests.Prefs;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/ana";

    /// <summary>
    /// The rows fix an order of precedence: a non-empty override wins on the platforms tried, then
    /// comes the platform's variable, then a folder below the home. An empty or relative
    /// XDG_DATA_HOME counts as unset.
    /// </summary>
    public static TheoryData<string, string, string?, string?, string?, string> Cases() => new()
    {
        // case, platform, --data-dir, XDG_DATA_HOME, APPDATA, expected
        { "override wins on Unix", "Unix", "/srv/save", "/xdg", null, "/srv/save" },
        { "override wins on Windows", "Windows", "/srv/save", null, "/appdata", "/srv/save" },
        { "relative override", "Unix", "saves/ana", null, null, Path.GetFullPath("saves/ana") },
        { "empty override is none", "Unix", "", null, null, Path.Combine(Home, ".local", "share", "korvessa") },
        { "XDG data home", "Unix", null, "/xdg/data", null, Path.Combine("/xdg/data", "korvessa") },
        { "no XDG data home", "Unix", null, null, null, Path.Combine(Home, ".local", "share", "korvessa") },
        { "empty XDG data home", "Unix", null, "", null, Path.Combine(Home, ".local", "share", "korvessa") },
        { "relative XDG data home is ignored", "Unix", null, "data", null, Path.Combine(Home, ".local", "share", "korvessa") },
        { "Windows APPDATA", "Windows", null, "/xdg", "/appdata", Path.Combine("/appdata", "Korvessa") },
        { "Windows without APPDATA", "Windows", null, null, null, Path.Combine(Home, "AppData", "Roaming", "Korvessa") },
        { "macOS", "MacOS", null, "/xdg", null, Path.Combine(Home, "Library", "Application Support", "Korvessa") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Locates_the_data_folder(string caseName, string platform, string? overridePath,
        string? xdgDataHome, string? appData, string expected)
    {
        // The name only labels the row in the test results.
        _ = caseName;
        // A null value and a name that is absent look the same to Locate, since the lookup returns
        // null for both.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };

        Assert.Equal(expected, DataDirectory.Locate(overridePath, Enum.Parse<HostPlatform>(platform), name => environment.GetValueOrDefault(name), Home));
    }

    [Fact]
    public void Resolving_creates_the_folder()
    {
        using var temp = new TempDirectory();
        // Neither "nested" nor "data" exists yet, so the missing parent has to be created as well.
        var wanted = Path.Combine(temp.Path, "nested", "data");

        Assert.Equal(wanted, DataDirectory.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
    }
}
