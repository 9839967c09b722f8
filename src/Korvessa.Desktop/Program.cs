/*
 * Starts the game and turns its outcome into a process exit code. Main parses the arguments and,
 * when they are valid, calls Run, which picks and creates the data directory, opens the log and
 * calls Play inside a catch that logs the exception and returns ExitFailed. Play builds each part
 * before the ones that need it: fonts, content, stores, host, audio, world and scene, then the
 * game, whose loop blocks until it ends. Only then are both stores flushed and the game's own exit
 * code returned.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Korvessa.Content;
using Korvessa.Desktop.Audio;
using Korvessa.Desktop.Rendering;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.Prefs;
using Korvessa.Game;

namespace Korvessa.Desktop;

internal static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitNoScene = 3;
    public const int ExitNoFont = 4;

    private static int Main(string[] args)
    {
        var command = new LaunchCommand();
        command.Root.SetAction(result => Run(command.Read(result)));
        return command.Root.Parse(args).Invoke();
    }

    /// <summary>The folder for the profile, settings, screenshots and logs.</summary>
    internal static string ResolveDataDirectory(string? overridePath, Func<string, string?> environment)
    {
        // A relative override is resolved against the current directory; a null or blank one falls
        // through to the platform's default.
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Korvessa");
        // XDG: a relative XDG_DATA_HOME is invalid and must be ignored.
        if (environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "korvessa");
        // With HOME=/home/a and no usable XDG_DATA_HOME the result is
        // /home/a/.local/share/korvessa. An unset or empty HOME falls back to the user profile
        // folder.
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "korvessa");
    }

    /// <summary>The player's profile, kept crash-safe in the data directory.</summary>
    internal static IPrefStore CreatePrefStore(string dataDirectory, Serilog.ILogger log) => new FilePrefStore(dataDirectory, log);

    /// <summary>Settings of this installation (volume, window mode), apart from the profile so deleting the character keeps them.</summary>
    internal static IPrefStore CreateSettingsStore(string dataDirectory, Serilog.ILogger log) => new FilePrefStore(dataDirectory, log, "settings.json");

    private static int Run(LaunchOptions options)
    {
        var dataDirectory = ResolveDataDirectory(options.DataDirectory, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(dataDirectory);
        // Declared outside the try so that the catch can still write to it; leaving Run disposes
        // it, which closes the log file.
        using var log = Logging.Create(dataDirectory);
        try
        {
            return Play(options, dataDirectory, log);
        }
        catch (Exception e)
        {
            log.Fatal(e, "The game stopped on an unexpected error");
            return ExitFailed;
        }
    }

    private static int Play(LaunchOptions options, string dataDirectory, Serilog.ILogger log)
    {
        log.Information("Korvessa starting; data directory {DataDirectory}", dataDirectory);
        // The font and scene checks come before audio and the game are created, so either failure
        // ends early with its own exit code.
        var fonts = FontLocator.Find(FontLocator.AskFontconfig, File.Exists);
        if (fonts is null)
        {
            log.Fatal(FontLocator.MissingFontMessage);
            return ExitNoFont;
        }
        log.Information("Font {Font}", fonts.Regular);

        var content = ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components(), log);
        if (!content.Scenes.Contains(options.Scene))
        {
            log.Fatal("No scene named {Scene}; the scenes are {Scenes}", options.Scene, string.Join(", ", content.Scenes.Names.Order(StringComparer.Ordinal)));
            return ExitNoScene;
        }

        var prefs = CreatePrefStore(dataDirectory, log);
        // The world needs the host before the game exists, so the host is created unattached and
        // gets the game through Attach below.
        var host = new DesktopHost(CreateSettingsStore(dataDirectory, log));
        using var audio = MonoGameAudio.Open(content.Sounds, log);
        // Without a saved value the volume stays as Open left it; a saved 1.5 is clamped to 1.
        if (host.Settings.HasKey("MasterVolume"))
            audio.MasterVolume = Math.Clamp(host.Settings.GetFloat("MasterVolume"), 0f, 1f);
        // Settled and logged before the world uses it, so the number is on record even if loading
        // the scene throws.
        var seed = options.Seed ?? Random.Shared.Next();
        log.Information("Random seed {Seed}, clock {Clock}", seed, options.Hour is { } fixedHour ? $"fixed at {fixedHour}:00" : "real");
        var world = new World(new WorldOptions
        {
            Content = content,
            Prefs = prefs,
            Seed = seed,
            Clock = options.Hour is { } hour ? new FixedClock(hour) : new SystemClock(),
            Audio = audio,
            Host = host,
            Log = log,
            ThrowComponentErrors = false,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        });
        world.LoadScene(options.Scene);

        // The saved mode can only switch full screen on: a saved false does not override
        // --fullscreen, and null changes nothing. This must happen before the game is constructed,
        // which receives the options.
        if (!options.Fullscreen && host.SavedFullscreen == true)
            options = options with { Fullscreen = true };
        using var game = new KorvessaGame(world, options, dataDirectory, fonts, log);
        host.Attach(game);
        // Using locals are disposed in reverse order, so both signal handlers are unregistered
        // before the game they refer to is disposed.
        using var quitOnTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnQuitSignal);
        using var quitOnInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnQuitSignal);
        game.Run();
        prefs.Flush();
        host.Settings.Flush();
        log.Information("Korvessa exited after {Frames} frames", game.FramesRun);
        return game.ExitCode;

        // Runs on a different thread from the game loop, so it only requests a quit. Cancel
        // suppresses the default action of the signal, which would end the process at once.
        void OnQuitSignal(PosixSignalContext context)
        {
            // Quit from the game loop, so the profile is flushed and the window closes normally.
            context.Cancel = true;
            game.RequestQuit();
        }
    }
}
