using System.Reflection;
using Korvessa.Engine.Content;

namespace Korvessa.Engine;

/// <summary>
/// Where a data-bound operation ("Quests.QuestPenaGalinha" or "Pause") runs: on the component of
/// that class on the given target object or, without a target, on the nearest object up the hierarchy
/// from the caller (the caller included) that has it.
/// </summary>
public readonly record struct OperationTarget(Component? Component, MethodInfo? Method, string? Error)
{
    public static OperationTarget Resolve(GameObject caller, GameObject? target, string operation, TemplateStore? templates = null)
    {
        var dot = operation.LastIndexOf('.');
        var typeName = dot > 0 ? operation[..dot] : null;
        var methodName = dot > 0 ? operation[(dot + 1)..] : operation;

        for (var obj = target ?? caller; obj is not null; obj = target is null ? obj.Parent : null)
        {
            foreach (var c in obj.Components)
            {
                if (typeName is not null && c.GetType().Name != typeName)
                    continue;
                var method = Operations.Find(c.GetType(), methodName);
                if (method is not null)
                    return new OperationTarget(c, method, null);
                if (typeName is not null)
                    return new OperationTarget(null, null, $"{typeName} has no public operation {methodName} taking at most one argument");
            }
        }
        var where = target is not null ? $"\"{target.Name}\"" : $"\"{caller.Name}\" or its parents";
        return new OperationTarget(null, null, typeName is null
            ? $"no component of {where} has an operation {methodName}"
            : $"no {typeName} on {where} for operation {operation}");
    }
}
