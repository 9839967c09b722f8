using System.Reflection;
using Korvessa.Engine.Content;

namespace Korvessa.Game;

/// <summary>The game's components, for the content loader to find by name.</summary>
public static class GameAssembly
{
    public static Assembly Assembly => typeof(GameAssembly).Assembly;

    public static ComponentRegistry Components() => ComponentRegistry.FromAssemblies(Assembly);
}
