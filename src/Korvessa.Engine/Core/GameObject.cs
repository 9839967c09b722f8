namespace Korvessa.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a transform with ordered children, and the
/// components that give it behaviour. Objects outside any world are templates or trees being built.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private string _name;
    private string _tag;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    /// <summary>Where the user interface laid this object out in the current frame.</summary>
    internal UI.UiFrame UiFrame;

    public GameObject(string name = "GameObject", string tag = Untagged)
    {
        _name = name;
        _tag = tag;
        Transform = new Transform(this);
    }

    public Transform Transform { get; }

    /// <summary>The world this object lives in; null for templates and objects not yet added.</summary>
    public World? World { get; internal set; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value)
                return;
            var old = _name;
            _name = value;
            World?.Index.Renamed(this, old);
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value)
                return;
            var old = _tag;
            _tag = value;
            World?.Index.Retagged(this, old);
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Destruction was requested this frame; the object still exists until the frame ends.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>Creation order within its world; earlier objects come first in searches.</summary>
    public long Order { get; internal set; }

    /// <summary>Kept across scene loads (only meaningful on root objects).</summary>
    public bool KeepAcrossScenes { get; set; }

    public GameObject? Parent => Transform.Parent?.GameObject;

    public int ChildCount => Transform.ChildCount;

    public GameObject GetChild(int index) => Transform.GetChild(index).GameObject;

    /// <summary>The first child, or null: the slot convention's "thing in the slot".</summary>
    public GameObject? FirstChild => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    /// <summary>A descendant by path of names ("Display/HUD/LevelText").</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
                return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c))
                return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Depth-first search of this object and its descendants (active or not).</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
                results.Add(t);
        }
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
        World?.Register(component);
        return component;
    }

    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    /// <summary>Sets the active-in-hierarchy flags of a tree outside any world, without notifying anyone.</summary>
    internal void RecomputeActiveTree()
    {
        _activeInHierarchy = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        foreach (var child in Transform.Children)
            child.GameObject.RecomputeActiveTree();
    }

    private void RefreshActiveInHierarchy()
    {
        var parentActive = Parent?.ActiveInHierarchy ?? true;
        var now = _activeSelf && parentActive;
        if (now == _activeInHierarchy)
            return;
        _activeInHierarchy = now;
        if (World is not null)
        {
            foreach (var c in _components)
                c.HierarchyActiveChanged(now);
        }
        foreach (var child in Transform.Children)
            child.GameObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => IsDestroyed ? $"{_name} (destroyed)" : _name;
}
