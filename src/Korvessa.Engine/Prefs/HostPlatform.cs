namespace Korvessa.Engine.Prefs;

/// <summary>The desktop families whose user data folders differ.</summary>
internal enum HostPlatform
{
    /// <summary>Linux and the other Unix-like systems that follow the XDG layout.</summary>
    Unix,
    Windows,
    MacOS,
}
