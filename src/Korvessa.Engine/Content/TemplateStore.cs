namespace Korvessa.Engine.Content;

/// <summary>
/// The resource store: named templates, each a tree of objects built once and copied many times
/// (creatures, strikes, projectiles, floating numbers). Templates live outside any world.
/// </summary>
public sealed class TemplateStore
{
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _templates.Keys;

    public int Count => _templates.Count;

    public GameObject? Find(string name) => _templates.GetValueOrDefault(name);

    public bool Contains(string name) => _templates.ContainsKey(name);

    /// <summary>Registers a tree built in code as a template (tests, generated content).</summary>
    public void Add(GameObject root)
    {
        if (root.World is not null)
            throw new InvalidOperationException($"Template '{root.Name}' must not belong to a world.");
        root.RecomputeActiveTree();
        _templates[root.Name] = root;
    }
}
