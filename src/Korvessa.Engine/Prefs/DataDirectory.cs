namespace Korvessa.Engine.Prefs;

/// <summary>
/// Finds the folder that holds the player's profile, settings and logs: the folder given with
/// <c>--data-dir</c> when there is one, else the platform's per-user data folder.
/// </summary>
public static class DataDirectory
{
    /// <summary>Resolves the data directory and creates it if needed.</summary>
    /// <param name="overridePath">The <c>--data-dir</c> value, or null.</param>
    public static string Resolve(string? overridePath = null)
    {
        var path = Locate(overridePath, CurrentPlatform(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Directory.CreateDirectory(path);
        return path;
    }

    internal static string Locate(string? overridePath, HostPlatform platform, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(overridePath))
            return Path.GetFullPath(overridePath);

        switch (platform)
        {
            case HostPlatform.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(RequireHome(home), "AppData", "Roaming") : appData,
                    "Korvessa");
            case HostPlatform.MacOS:
                return Path.Combine(RequireHome(home), "Library", "Application Support", "Korvessa");
            default:
                // The XDG rules say a relative value is to be ignored.
                var dataHome = environment("XDG_DATA_HOME");
                return Path.Combine(string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome)
                    ? Path.Combine(RequireHome(home), ".local", "share")
                    : dataHome, "korvessa");
        }
    }

    private static HostPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Unix;

    private static string RequireHome(string home) =>
        string.IsNullOrEmpty(home)
            ? throw new InvalidOperationException("The user's home folder is unknown; pass --data-dir to choose the data folder.")
            : home;
}
