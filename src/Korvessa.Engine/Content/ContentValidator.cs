/*
 * Checks the names held in component fields of built templates and scenes against the content
 * store. Validate visits the template trees and then the scene roots, Walk recurses through the
 * transforms, and Check picks a lookup by the attribute on each field. Findings go through Report
 * into the store's problem list, so one bad name does not stop the rest from being checked. The
 * store must be filled and the fields bound before Validate runs, since it reads live field
 * values.
 */
using System.Reflection;

namespace Korvessa.Engine.Content;

/// <summary>
/// Checks every name that content refers to: sprites, sounds, templates and scenes named by string
/// fields, and the operations that buttons call.
/// </summary>
internal sealed class ContentValidator(ContentStore store, Func<GameObject, string> fileOf, Func<GameObject, string> pathOf)
{
    public void Validate()
    {
        foreach (var name in store.Templates.Names)
            Walk(store.Templates.Find(name)!);
        foreach (var scene in store.Scenes.All)
        {
            foreach (var root in scene.Roots)
                Walk(root);
        }
    }

    private void Walk(GameObject obj)
    {
        foreach (var c in obj.Components)
            Check(c);
        foreach (var child in obj.Transform.Children)
            Walk(child.GameObject);
    }

    private void Check(Component component)
    {
        // Covers public instance fields, inherited ones included; a name kept in a private field
        // or a property is not checked.
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            foreach (var attribute in field.GetCustomAttributes())
            {
                switch (attribute)
                {
                    case SpriteNameAttribute:
                        CheckNames(component, field, store.Sprites.Contains, "sprite");
                        break;
                    case SoundNameAttribute:
                        CheckNames(component, field, store.Sounds.ContainsKey, "sound");
                        break;
                    case TemplateNameAttribute:
                        CheckNames(component, field, store.Templates.Contains, "template");
                        break;
                    case SceneNameAttribute:
                        CheckNames(component, field, store.Scenes.Contains, "scene");
                        break;
                    case OperationNameAttribute op:
                        CheckOperation(component, field, op);
                        break;
                }
            }
        }
    }

    private void CheckNames(Component component, FieldInfo field, Func<string, bool> exists, string kind)
    {
        // A null field, or a type other than these three, gives an empty list and so no report.
        IEnumerable<string?> names = field.GetValue(component) switch
        {
            string s => [s],
            string[] a => a,
            List<string> l => l,
            _ => [],
        };
        foreach (var name in names)
        {
            // Null and empty entries count as "no name given" and pass.
            if (!string.IsNullOrEmpty(name) && !exists(name))
                Report(component, $"{component.GetType().Name}.{field.Name}: no {kind} named \"{name}\"");
        }
    }

    private void CheckOperation(Component component, FieldInfo field, OperationNameAttribute op)
    {
        // An empty operation means nothing is called, so there is nothing to resolve.
        if (field.GetValue(component) is not string operation || operation.Length == 0)
            return;
        // Stays null when the component has no such public field or it is unset; Resolve gets that
        // null along with the component's own object.
        var target = component.GetType().GetField(op.TargetField)?.GetValue(component) as GameObject;
        var resolved = OperationTarget.Resolve(component.GameObject, target, operation, store.Templates);
        if (resolved.Error is not null)
            Report(component, $"{component.GetType().Name}.{field.Name}: {resolved.Error}");
    }

    private void Report(Component component, string message) =>
        store.Problems.Add(new ContentProblem(fileOf(component.GameObject), pathOf(component.GameObject), message));
}
