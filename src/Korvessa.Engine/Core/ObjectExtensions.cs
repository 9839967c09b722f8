using System.Diagnostics.CodeAnalysis;

namespace Korvessa.Engine;

public static class ObjectExtensions
{
    /// <summary>
    /// True for an object that is set and not destroyed. A destroyed object reads as missing from the
    /// end of the frame in which it was destroyed.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this GameObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>True for a component that is set, still attached and whose object is not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;
}
