using System.Numerics;
using Korvessa.Engine.Prefs;

namespace Korvessa.Engine;

/// <summary>
/// Behaviour attached to an object. The world calls <see cref="Start"/> once, when the object is first
/// active with the component enabled, then <see cref="Update"/> once per frame while both hold, and the
/// contact and trigger hooks when bodies meet. Public fields are the component's authored data: the
/// content loader binds them by their exact names and copies them when the object is copied.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>The world the component's object lives in. Only valid once the object is in a world.</summary>
    public World World => GameObject.World ?? throw new InvalidOperationException($"'{GameObject.Name}' is not in a world.");

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (GameObject is not null && GameObject.World is not null)
                OnEnabledChanged();
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>True once removed or once its object is destroyed.</summary>
    public bool IsDestroyed => Removed || GameObject.IsDestroyed;

    internal bool Started { get; set; }
    internal bool Removed { get; set; }
    internal long EngineOrder { get; set; }

    // ---- hooks ----

    /// <summary>Activation: once, before the first frame step, when the object is active and the component enabled.</summary>
    protected virtual void Start() { }

    /// <summary>The frame step.</summary>
    protected virtual void Update() { }

    /// <summary>After every frame step of the frame (cameras that follow what moved).</summary>
    protected virtual void LateUpdate() { }

    /// <summary>A non-trigger collider of <paramref name="other"/> first touched one of this object's.</summary>
    protected virtual void OnCollisionEnter(GameObject other) { }

    /// <summary>Every frame while touching, including the first.</summary>
    protected virtual void OnCollisionStay(GameObject other) { }

    protected virtual void OnCollisionExit(GameObject other) { }

    /// <summary>A trigger overlap with <paramref name="other"/> began.</summary>
    protected virtual void OnTriggerEnter(GameObject other) { }

    /// <summary>Every frame while overlapping, including the first.</summary>
    protected virtual void OnTriggerStay(GameObject other) { }

    protected virtual void OnTriggerExit(GameObject other) { }

    /// <summary>The object is being destroyed at the end of the frame (or the component removed).</summary>
    protected virtual void OnDestroy() { }

    // ---- how the world calls the hooks ----

    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunDestroy() => OnDestroy();
    internal void RunCollisionEnter(GameObject other) => OnCollisionEnter(other);
    internal void RunCollisionStay(GameObject other) => OnCollisionStay(other);
    internal void RunCollisionExit(GameObject other) => OnCollisionExit(other);
    internal void RunTriggerEnter(GameObject other) => OnTriggerEnter(other);
    internal void RunTriggerStay(GameObject other) => OnTriggerStay(other);
    internal void RunTriggerExit(GameObject other) => OnTriggerExit(other);

    // ---- engine plumbing for built-in components (physics, renderers, UI) ----

    /// <summary>The component's object entered a world (or the component was added to one in a world).</summary>
    internal virtual void Attached() { }

    /// <summary>The component leaves its world (object destroyed or component removed).</summary>
    internal virtual void Detached() { }

    /// <summary>The object's active-in-hierarchy state changed.</summary>
    internal virtual void HierarchyActiveChanged(bool active) { }

    internal virtual void OnEnabledChanged() { }

    /// <summary>Called on a fresh copy after its fields were copied from <paramref name="source"/>.</summary>
    internal virtual void AfterCopied(Component source) { }

    internal Component CopyFields() => (Component)MemberwiseClone();

    // ---- conveniences ----

    protected FrameTime Time => World.Time;

    protected IRandom Random => World.Random;

    protected IPrefStore Prefs => World.Prefs;

    protected Input.InputSystem Input => World.Input;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected GameObject? Instantiate(string template, Vector3 position, float rotation = 0f) =>
        World.Instantiate(template, position, rotation);

    protected GameObject Instantiate(GameObject original, Vector3 position, float rotation = 0f) =>
        World.Instantiate(original, position, rotation);

    protected void Destroy(GameObject? obj) => World.Destroy(obj);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
