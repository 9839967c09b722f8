/*
 * Supplies the components and world builders that the engine tests share. A test gets a World from
 * Worlds, attaches a Probe to watch the hooks the world calls, or a Holder to carry data that is
 * copied or invoked by name, and then steps the world. Probe's counters, callbacks and contact
 * list are public fields, so tests set them up and read them directly.
 */
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Engine.Tests;

/// <summary>A component that records every hook the world calls, in order, into a shared journal.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Null means no journal. Several probes can be given the same list, and Label then tells their
    /// entries apart.
    /// </summary>
    public List<string>? Journal;
    public string Label = "";
    public int Starts;
    public int Updates;
    public int LateUpdates;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;
    public List<string> Contacts = [];

    protected override void Start()
    {
        // Counter and journal are written before the callback runs, so a callback sees the current
        // call already counted.
        Starts++;
        Journal?.Add($"{Label}.Start");
        OnStart?.Invoke(this);
    }

    protected override void Update()
    {
        Updates++;
        Journal?.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate()
    {
        LateUpdates++;
        Journal?.Add($"{Label}.LateUpdate");
    }

    /// <summary>
    /// Entries read "kind:tag", with the tag of the other object, so a player touching a wall
    /// tagged Mapa records "enter:Mapa".
    /// </summary>
    protected override void OnCollisionEnter(GameObject other) => Contacts.Add("enter:" + other.Tag);
    protected override void OnCollisionStay(GameObject other) => Contacts.Add("stay:" + other.Tag);
    protected override void OnCollisionExit(GameObject other) => Contacts.Add("exit:" + other.Tag);
    protected override void OnTriggerEnter(GameObject other) => Contacts.Add("trigger-enter:" + other.Tag);
    protected override void OnTriggerStay(GameObject other) => Contacts.Add("trigger-stay:" + other.Tag);
    protected override void OnTriggerExit(GameObject other) => Contacts.Add("trigger-exit:" + other.Tag);
    protected override void OnDestroy() => Journal?.Add($"{Label}.OnDestroy");
}

/// <summary>A component with authored data of every kind the copier and the loader must handle.</summary>
public sealed class Holder : Component
{
    public int Number;
    public float Ratio;
    public string Text = "";
    public bool Flag;
    public System.Numerics.Vector3 Point;
    public Color Tint = Color.White;
    public GameObject? Other;
    public Holder? Peer;
    public GameObject[] Items = [];
    public int[] Counts = [];
    public List<GameObject> Listed = [];
    [TemplateName] public string Spawn = "";
    /// <summary>
    /// A copy made by Instantiate starts these marked fields from their initial values, here 0 and
    /// an empty list, whatever the source holds.
    /// </summary>
    [RuntimeState] public int Runtime;
    [RuntimeState] public List<int> Scratch = [];

    public int Calls;
    public string LastArgument = "";

    public void Ping() => Calls++;

    public void Say(string what) => LastArgument = what;
}

public static class Worlds
{
    /// <summary>
    /// Length in seconds of one step at 60 frames per second.
    /// </summary>
    public const float Frame = 1f / 60f;

    public static World Empty(int seed = 1) => new(new WorldOptions { Seed = seed });

    public static World With(ContentStore content, int seed = 1) => new(new WorldOptions { Content = content, Seed = seed });

    /// <summary>
    /// Scans the test assembly, where Probe and Holder live, and builds a new registry on each
    /// access.
    /// </summary>
    public static ComponentRegistry Registry => ComponentRegistry.FromAssemblies(typeof(Worlds).Assembly);

    /// <summary>A content folder written from (relative path, text) pairs into a fresh temporary directory.</summary>
    public static string ContentFolder(params (string Path, string Text)[] files)
    {
        // The GUID keeps folders of tests running at the same time apart.
        var root = Path.Combine(Path.GetTempPath(), "korvessa-content-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(root, path);
            // A relative path may include subfolders, which must exist before the file is written.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        // Matters when no files are passed, since the loop then creates nothing; otherwise the
        // call has no effect.
        Directory.CreateDirectory(root);
        return root;
    }
}
