using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Audio;
using Korvessa.Engine.Content;
using Korvessa.Engine.Input;
using Korvessa.Engine.Prefs;
using Korvessa.Engine.UI;

namespace Korvessa.Game.Tests;

/// <summary>
/// A world built from the real content with a seeded random, a fixed clock, silent audio, a headless
/// host and an in-memory profile, so a test reads like a scene: set up, step frames, assert.
/// </summary>
public sealed class Play
{
    public const float Frame = 1f / 60f;

    private Play(IPrefStore prefs, ContentStore content, int hour, int seed, HeadlessHost? host)
    {
        Prefs = prefs;
        Clock = new FixedClock(hour);
        Host = host ?? new HeadlessHost();
        World = new World(new WorldOptions
        {
            Content = content, Prefs = prefs, Seed = seed, Clock = Clock, Audio = Audio, Host = Host, Log = Log.Logger,
        });
        World.SceneLoaded += ScenesLoaded.Add;
    }

    public World World { get; }
    public IPrefStore Prefs { get; }
    public FixedClock Clock { get; }
    public HeadlessHost Host { get; }
    public SilentAudio Audio { get; } = new();
    public LogCollector Log { get; } = new();

    /// <summary>Every scene load of this world so far, in order.</summary>
    public List<string> ScenesLoaded { get; } = [];

    /// <summary>
    /// Loads <paramref name="scene"/> and runs its first frame without advancing time: the scene's objects
    /// (in a world scene the spawned player too) have started, and no timer has moved yet.
    /// </summary>
    public static Play Scene(string scene, IPrefStore? prefs = null, int hour = 12, int seed = 1,
        ContentStore? content = null, HeadlessHost? host = null)
    {
        var play = new Play(prefs ?? new MemoryPrefStore(), content ?? RealContent.Shared, hour, seed, host);
        play.World.LoadScene(scene);
        play.World.Step(0f);
        play.World.Step(0f);
        return play;
    }

    /// <summary>The same profile and installation in a new world, as when the game is started again.</summary>
    public Play Again(string scene, ContentStore? content = null) =>
        Scene(scene, Prefs, Clock.Hour, content: content ?? World.Content, host: Host);

    public void Frames(int count, float seconds = Frame) => World.Step(count, seconds);

    public void Seconds(float seconds, float frame = Frame) => World.RunFor(seconds, frame);

    /// <summary>Runs frames until a requested scene load has happened (at most a few).</summary>
    public void SettleScene()
    {
        for (var i = 0; i < 4 && World.PendingScene is not null; i++)
            World.Step(Frame);
        World.Step(0f);
    }

    // ---- finding things ----

    public GameObject Player => World.Find("Jogador") ?? throw new InvalidOperationException("No player in " + World.ActiveScene);

    public T Get<T>() where T : class => Player.GetComponent<T>() ?? throw new InvalidOperationException($"The player has no {typeof(T).Name}");

    /// <summary>An object by path from a root: "Menu/MenuPrincipal/Create". Inactive objects are found too.</summary>
    public GameObject Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in World.Index.AllNamed(rootName))
        {
            if (root.Parent is not null || root.IsDestroyed)
                continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is not null)
                return found;
        }
        throw new InvalidOperationException($"Nothing at \"{path}\" in {World.ActiveScene}");
    }

    // ---- input ----

    /// <summary>Presses and releases a key: down for one frame, up the next.</summary>
    public void Tap(Key key)
    {
        World.Input.State.Set(key, true);
        World.Step(Frame);
        World.Input.State.Set(key, false);
        World.Step(Frame);
    }

    public void Tap(PadButtons button)
    {
        World.Input.State.PadConnected = true;
        World.Input.State.PadButtons |= button;
        World.Step(Frame);
        World.Input.State.PadButtons &= ~button;
        World.Step(Frame);
    }

    /// <summary>Clicks a shown widget with the mouse, in its middle: pressed one frame, released the next.</summary>
    public void Click(GameObject widget)
    {
        World.Ui.Layout();
        var rect = World.Ui.ScreenRectOf(widget) ?? throw new InvalidOperationException($"\"{widget.Name}\" is not shown");
        World.Input.State.MousePosition = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        World.Input.State.MouseLeft = true;
        World.Step(Frame);
        World.Input.State.MouseLeft = false;
        World.Step(Frame);
    }

    public void Click(string path) => Click(Find(path));

    public Selectable? Focused => World.Ui.Focused;
}
