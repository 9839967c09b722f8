namespace Korvessa.Engine.Content;

/// <summary>A scene: its name and the object trees a load copies into the world.</summary>
public sealed class SceneDefinition(string name, IReadOnlyList<GameObject> roots, string? map = null)
{
    public string Name { get; } = name;

    public IReadOnlyList<GameObject> Roots { get; } = roots;

    /// <summary>The map the scene draws, if any (a file maps/&lt;name&gt;.tmj).</summary>
    public string? Map { get; } = map;
}

public sealed class SceneStore
{
    private readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _scenes.Keys;

    public IEnumerable<SceneDefinition> All => _scenes.Values;

    public SceneDefinition? Find(string name) => _scenes.GetValueOrDefault(name);

    public bool Contains(string name) => _scenes.ContainsKey(name);

    public void Add(SceneDefinition scene)
    {
        foreach (var root in scene.Roots)
            root.RecomputeActiveTree();
        _scenes[scene.Name] = scene;
    }
}
