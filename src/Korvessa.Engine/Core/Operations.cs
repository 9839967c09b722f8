using System.Collections.Concurrent;
using System.Reflection;

namespace Korvessa.Engine;

/// <summary>
/// Calls a component's public operation by name: what buttons (bound in data) and remote calls do.
/// Operations take no argument or one argument of a simple kind (int, float, bool, string, object).
/// </summary>
public static class Operations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>The public instance method <paramref name="name"/> of <paramref name="type"/> callable with at most one argument, or null.</summary>
    public static MethodInfo? Find(Type type, string name, int argumentCount = -1) =>
        Cache.GetOrAdd((type, argumentCount < 0 ? name : name + "/" + argumentCount), key =>
        {
            MethodInfo? best = null;
            foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.DeclaringType == typeof(object))
                    continue;
                var count = m.GetParameters().Length;
                if (argumentCount >= 0 ? count != argumentCount : count > 1)
                    continue;
                if (best is null || count < best.GetParameters().Length)
                    best = m;
            }
            return best;
        });

    /// <summary>Invokes <paramref name="method"/> on <paramref name="component"/>, converting the argument to the parameter's kind.</summary>
    public static void Invoke(Component component, MethodInfo method, object? argument)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            method.Invoke(component, null);
            return;
        }
        method.Invoke(component, [ConvertArgument(argument, parameters[0].ParameterType)]);
    }

    /// <summary>Runs <paramref name="operation"/> on every component of <paramref name="obj"/> that has it. Returns how many ran.</summary>
    public static int InvokeByName(GameObject obj, string operation, object?[] arguments)
    {
        var ran = 0;
        foreach (var component in obj.Components)
        {
            var method = Find(component.GetType(), operation, arguments.Length);
            if (method is null)
                continue;
            var parameters = method.GetParameters();
            var converted = new object?[arguments.Length];
            for (var i = 0; i < arguments.Length; i++)
                converted[i] = ConvertArgument(arguments[i], parameters[i].ParameterType);
            method.Invoke(component, converted);
            ran++;
        }
        return ran;
    }

    private static object? ConvertArgument(object? value, Type type)
    {
        if (value is null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value))
            return value;
        if (type == typeof(string))
            return Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
        return Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
