using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Korvessa.Engine.Audio;
using Korvessa.Engine.Content;
using Korvessa.Engine.Input;
using Korvessa.Engine.Physics;
using Korvessa.Engine.Prefs;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;

namespace Korvessa.Engine;

/// <summary>
/// One running game: the objects of the loaded scene, the services they use and the frame loop.
/// Each frame: queued completions → input and the user interface → activation of new components →
/// contact reports → frame steps in creation order → late steps → animation → end-of-frame
/// destruction → the physics step (walls stop what the frame moved; its contacts are the next frame's
/// reports) → the pending scene load. The host draws afterwards, so nothing is drawn inside a wall.
/// </summary>
public sealed class World
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<GameObject> _destroyRequests = [];
    private readonly Dictionary<Type, object> _shared = [];
    private readonly HashSet<string> _missingTemplatesLogged = new(StringComparer.Ordinal);
    private readonly HashSet<Component> _failedComponents = [];
    private readonly bool _throwComponentErrors;
    private long _objectCounter;
    private long _componentCounter;
    private bool _anyRemoved;
    private string? _pendingScene;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Content = options.Content;
        Prefs = options.Prefs;
        Random = options.Random ?? new SeededRandom(options.Seed);
        Clock = options.Clock;
        Audio = options.Audio;
        Log = options.Log;
        Http = options.Http?.Invoke(MainThread) ?? new FakeHttpGet(MainThread);
        Credentials = options.Credentials;
        Room = options.Room?.Invoke(MainThread) ?? new LoopbackRoomService(MainThread);
        Adverts = options.Adverts;
        Host = options.Host;
        _throwComponentErrors = options.ThrowComponentErrors;
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Input = new InputSystem(this);
        Physics = new PhysicsWorld(this);
        Rendering = new RenderWorld();
        Ui = new UiSystem(this);
    }

    // ---- services ----

    public FrameTime Time { get; } = new();
    public IRandom Random { get; }
    public IClock Clock { get; }
    public IPrefStore Prefs { get; }
    public IAudio Audio { get; }
    public IHttpGet Http { get; }
    public ICredentialStore Credentials { get; }
    public IRoomService Room { get; }
    public IAdvertService Adverts { get; }
    public IGameHost Host { get; }
    public Serilog.ILogger Log { get; }
    public MainThreadQueue MainThread { get; } = new();
    public ContentStore Content { get; }
    public TemplateStore Templates => Content.Templates;
    public ObjectIndex Index { get; } = new();
    public InputSystem Input { get; }
    public PhysicsWorld Physics { get; }
    public RenderWorld Rendering { get; }
    public UiSystem Ui { get; }
    public ScreenInfo Screen { get; }

    /// <summary>Name of the loaded scene ("" before the first load).</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>The scene that will load at the end of this frame, if any.</summary>
    public string? PendingScene => _pendingScene;

    /// <summary>Raised after a scene has loaded, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>One instance per world of a class-wide value holder.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            _shared[typeof(T)] = value;
        }
        return (T)value;
    }

    // ---- objects ----

    /// <summary>Adds a tree built outside the world (its root and every descendant) to the world.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.World is not null)
            throw new InvalidOperationException($"'{root.Name}' is already in a world.");
        if (root.Parent is not null)
            throw new InvalidOperationException($"'{root.Name}' has a parent outside the world; add its root.");
        root.RecomputeActiveTree();
        AddTree(root);
        return root;
    }

    /// <summary>Creates an empty object in the world, as a root or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, string tag = GameObject.Untagged, GameObject? parent = null)
    {
        var obj = new GameObject(name, tag);
        Add(obj);
        if (parent is not null)
            obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return obj;
    }

    /// <summary>
    /// Copies the template <paramref name="template"/> at a position and rotation. An unknown name gives
    /// null (the caller skips) and one log line per name.
    /// </summary>
    public GameObject? Instantiate(string template, Vector3 position, float rotation = 0f)
    {
        var prototype = Templates.Find(template);
        if (prototype is null)
        {
            if (_missingTemplatesLogged.Add(template))
                Log.Warning("No template named {Template}", template);
            return null;
        }
        return Instantiate(prototype, position, rotation);
    }

    /// <summary>Copies any object tree (a template or a live object) into the world as a new root.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, float rotation = 0f)
    {
        var copy = ObjectCopier.Copy(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        AddTree(copy);
        return copy;
    }

    /// <summary>Destroys the object and its descendants at the end of this frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyRequested || obj.World != this)
            return;
        MarkDestroyRequested(obj);
        _destroyRequests.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        _pendingComponentRemovals.Add(component);
    }

    private readonly List<Component> _pendingComponentRemovals = [];

    /// <summary>The first active object named <paramref name="name"/> (earliest created), or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in Index.AllNamed(name))
        {
            if (o.ActiveInHierarchy && !o.IsDestroyed)
                return o;
        }
        return null;
    }

    /// <summary>The first active object carrying <paramref name="tag"/>, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in ObjectsWithTag(tag))
            return o;
        return null;
    }

    /// <summary>Active objects carrying <paramref name="tag"/>, in creation order, without allocating.</summary>
    public TaggedObjects ObjectsWithTag(string tag) => new(Index.AllWithTag(tag));

    /// <summary>
    /// The active object carrying <paramref name="tag"/> nearest to <paramref name="from"/> by squared distance on
    /// all three axes; on a tie the one listed first (earliest created) stays. Null when none carries the tag.
    /// </summary>
    public GameObject? NearestWithTag(string tag, Vector3 from)
    {
        GameObject? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var candidate in ObjectsWithTag(tag))
        {
            var d = Vector3.DistanceSquared(candidate.Transform.Position, from);
            if (d < best)
            {
                best = d;
                nearest = candidate;
            }
        }
        return nearest;
    }

    /// <summary>Finds the first live component of type <typeparamref name="T"/> on an active object.</summary>
    public T? FindComponent<T>() where T : Component
    {
        foreach (var o in _objects)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed)
                continue;
            var c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    // ---- scenes ----

    /// <summary>Requests a scene load at the end of this frame; when several are requested, the last one decides.</summary>
    public void LoadScene(string name) => _pendingScene = name;

    // ---- the frame ----

    /// <summary>Runs one frame with <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        MainThread.Drain(Log);
        Input.BeginFrame();
        Ui.ProcessInput();
        RunStarts();
        Physics.DeliverReports();
        RunUpdates(_updaters, late: false);
        RunUpdates(_lateUpdaters, late: true);
        Rendering.AdvanceAnimations(Time.DeltaTime);
        Ui.AdvanceFades(Time.UnscaledDeltaTime);
        FlushDestroyed();
        Physics.Simulate(Time.DeltaTime);
        ApplyPendingScene();
        Input.EndFrame();
        Time.EndFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void Step(int frames, float frameSeconds)
    {
        for (var i = 0; i < frames; i++)
            Step(frameSeconds);
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until at least <paramref name="seconds"/> of real time has passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        Step(frames, frameSeconds);
    }

    /// <summary>Calls a hook of <paramref name="component"/>, keeping one faulty component from stopping the game.</summary>
    internal void Guard(Component component, Action<Component> hook, string what)
    {
        if (_throwComponentErrors)
        {
            hook(component);
            return;
        }
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            if (_failedComponents.Add(component))
                Log.Error(e, "{Hook} of {Component} on {Object} failed", what, component.GetType().Name, component.GameObject.Name);
        }
    }

    /// <summary>As <see cref="Guard(Component, Action{Component}, string)"/>, for hooks that take an argument.</summary>
    internal void Guard<TArg>(Component component, TArg argument, Action<Component, TArg> hook, string what)
    {
        if (_throwComponentErrors)
        {
            hook(component, argument);
            return;
        }
        try
        {
            hook(component, argument);
        }
        catch (Exception e)
        {
            if (_failedComponents.Add(component))
                Log.Error(e, "{Hook} of {Component} on {Object} failed", what, component.GetType().Name, component.GameObject.Name);
        }
    }

    private void RunStarts()
    {
        // Activation may create objects whose components also start this frame.
        for (var pass = 0; pass < 16 && _pendingStart.Count > 0; pass++)
        {
            var startedAny = false;
            var count = _pendingStart.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _pendingStart[i];
                if (c.Started || c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy)
                    continue;
                c.Started = true;
                startedAny = true;
                Guard(c, static x => x.RunStart(), "Start");
            }
            _pendingStart.RemoveAll(static c => c.Started || c.IsDestroyed);
            if (!startedAny)
                break;
        }
    }

    private void RunUpdates(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || c.Removed || !c.Enabled || c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy)
                continue;
            if (late)
                Guard(c, static x => x.RunLateUpdate(), "LateUpdate");
            else
                Guard(c, static x => x.RunUpdate(), "Update");
        }
    }

    private void FlushDestroyed()
    {
        if (_pendingComponentRemovals.Count > 0)
        {
            foreach (var c in _pendingComponentRemovals)
                RemoveComponentNow(c);
            _pendingComponentRemovals.Clear();
        }
        if (_destroyRequests.Count > 0)
        {
            // Destroying may request more destruction (OnDestroy hooks); take them in the same frame.
            for (var i = 0; i < _destroyRequests.Count; i++)
                DestroyNow(_destroyRequests[i]);
            _destroyRequests.Clear();
        }
        if (_anyRemoved)
        {
            _objects.RemoveAll(static o => o.IsDestroyed);
            _updaters.RemoveAll(static c => c.IsDestroyed);
            _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
            _pendingStart.RemoveAll(static c => c.IsDestroyed);
            _anyRemoved = false;
        }
    }

    private void ApplyPendingScene()
    {
        if (_pendingScene is null)
            return;
        var name = _pendingScene;
        _pendingScene = null;
        var scene = Content.Scenes.Find(name);
        if (scene is null)
        {
            Log.Error("No scene named {Scene}", name);
            return;
        }
        for (var i = 0; i < _objects.Count; i++)
        {
            var obj = _objects[i];
            if (obj.Parent is null && !obj.KeepAcrossScenes && !obj.IsDestroyed)
                DestroyNow(obj);
        }
        FlushDestroyed();
        ActiveScene = scene.Name;
        Physics.DropPendingReports();
        foreach (var root in ObjectCopier.CopyForest(scene.Roots))
        {
            root.RecomputeActiveTree();
            AddTree(root);
        }
        Log.Information("Scene {Scene} loaded", scene.Name);
        SceneLoaded?.Invoke(scene.Name);
    }

    // ---- registration ----

    private void AddTree(GameObject obj)
    {
        obj.World = this;
        obj.Order = ++_objectCounter;
        _objects.Add(obj);
        Index.Add(obj);
        foreach (var c in obj.Components)
            Register(c);
        foreach (var child in obj.Transform.Children)
            AddTree(child.GameObject);
    }

    internal void Register(Component c)
    {
        c.EngineOrder = ++_componentCounter;
        _pendingStart.Add(c);
        var type = c.GetType();
        if (Overrides(type, "Update"))
            _updaters.Add(c);
        if (Overrides(type, "LateUpdate"))
            _lateUpdaters.Add(c);
        c.Attached();
    }

    private static bool Overrides(Type type, string method) =>
        OverrideCache.GetOrAdd((type, method), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    private static void MarkDestroyRequested(GameObject obj)
    {
        obj.IsDestroyRequested = true;
        foreach (var child in obj.Transform.Children)
            MarkDestroyRequested(child.GameObject);
    }

    private void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed)
            return;
        root.Transform.DetachFromParentSilently();
        DestroySubtree(root);
        _anyRemoved = true;
    }

    private void DestroySubtree(GameObject obj)
    {
        foreach (var child in obj.Transform.Children)
            DestroySubtree(child.GameObject);
        foreach (var c in obj.Components)
        {
            Guard(c, static x => x.RunDestroy(), "OnDestroy");
            c.Detached();
        }
        Index.Remove(obj);
        obj.MarkDestroyed();
    }

    private void RemoveComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        Guard(c, static x => x.RunDestroy(), "OnDestroy");
        c.Detached();
        c.Removed = true;
        c.GameObject.RemoveComponentInternal(c);
        _anyRemoved = true;
    }
}

/// <summary>The size of the window's drawing area in pixels, kept up to date by the host.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
