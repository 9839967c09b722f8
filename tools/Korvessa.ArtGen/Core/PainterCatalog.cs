/*
 * Builds the list of painters by reflection over its own assembly, with new instances on each
 * call.
 */
using System.Reflection;

namespace Korvessa.ArtGen.Core;

/// <summary>Finds the painters of this assembly, in a stable order.</summary>
public static class PainterCatalog
{
    public static IReadOnlyList<IPainter> All()
    {
        // Only concrete classes with a public parameterless constructor qualify; other
        // implementations are skipped silently.
        return typeof(PainterCatalog).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IPainter).IsAssignableFrom(t)
                        && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IPainter)Activator.CreateInstance(t)!)
            .OrderBy(p => p.Name, StringComparer.Ordinal)
            .ToList();
    }
}
