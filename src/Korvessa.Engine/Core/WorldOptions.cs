using Korvessa.Engine.Audio;
using Korvessa.Engine.Content;
using Korvessa.Engine.Prefs;

namespace Korvessa.Engine;

/// <summary>
/// Everything a world is given: its content and the platform services. The defaults suit headless
/// tests: seeded random numbers, a clock fixed at noon, silent audio, a loopback room, no adverts.
/// </summary>
public sealed class WorldOptions
{
    public ContentStore Content { get; init; } = ContentStore.Empty;

    public IPrefStore Prefs { get; init; } = new MemoryPrefStore();

    public int Seed { get; init; }

    /// <summary>Overrides the seeded generator.</summary>
    public IRandom? Random { get; init; }

    public IClock Clock { get; init; } = new FixedClock(12);

    public IAudio Audio { get; init; } = new SilentAudio();

    /// <summary>Made from the world's main-thread queue when not given.</summary>
    public Func<MainThreadQueue, IHttpGet>? Http { get; init; }

    public ICredentialStore Credentials { get; init; } = new MemoryCredentialStore();

    /// <summary>Made from the world's main-thread queue when not given (a loopback room).</summary>
    public Func<MainThreadQueue, IRoomService>? Room { get; init; }

    public IAdvertService Adverts { get; init; } = new NoAdverts();

    public IGameHost Host { get; init; } = new HeadlessHost();

    public Serilog.ILogger Log { get; init; } = Serilog.Core.Logger.None;

    /// <summary>Screen size in pixels until the host reports the window's.</summary>
    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>
    /// When true an exception thrown by a component stops the frame (tests want to see it); when false it
    /// is logged once per component and the frame goes on (the running game).
    /// </summary>
    public bool ThrowComponentErrors { get; init; } = true;
}
