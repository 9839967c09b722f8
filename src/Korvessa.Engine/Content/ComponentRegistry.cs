/*
 * Scans assemblies by reflection for component classes and maps each short class name to its type,
 * so that content can name components without namespaces.
 */
using System.Reflection;

namespace Korvessa.Engine.Content;

/// <summary>Component types by their class name, as content files name them.</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    /// <summary>Every concrete component class of the engine and of the given assemblies.</summary>
    public static ComponentRegistry FromAssemblies(params Assembly[] assemblies)
    {
        var registry = new ComponentRegistry();
        // The engine's own assembly is always added, and Distinct keeps it from being scanned
        // twice when a caller passes it too.
        foreach (var assembly in assemblies.Append(typeof(Component).Assembly).Distinct())
        {
            foreach (var type in assembly.GetTypes())
            {
                // Only classes with a public parameterless constructor are listed.
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
                    continue;
                if (registry._types.TryGetValue(type.Name, out var existing) && existing != type)
                    throw new InvalidOperationException($"Two component classes are named {type.Name}: {existing.FullName} and {type.FullName}.");
                registry._types[type.Name] = type;
            }
        }
        return registry;
    }

    /// <summary>
    /// Case matters, and an unknown name gives null.
    /// </summary>
    public Type? Find(string name) => _types.GetValueOrDefault(name);

    public IEnumerable<Type> Types => _types.Values;
}
