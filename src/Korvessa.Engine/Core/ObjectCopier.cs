/*
 * Duplicates object trees in three passes that share one map from each source object, transform
 * and component to its copy. CopyTree first builds the new objects with shallow component copies
 * and fills the map. CopyPlan then goes over the fields that a shallow copy leaves pointing at the
 * source's data, and AfterCopied runs last. The passes must stay in this order, because a field
 * can refer to something in a later branch or tree. The copies belong to no world when they are
 * returned.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Korvessa.Engine;

/// <summary>
/// Copies object trees: the structure, the transforms and every component's fields. References to
/// objects, transforms and components inside the copied trees point to their copies; references to
/// anything outside (templates, other scene objects) are kept. Collections are copied, not shared.
/// Fields marked <see cref="RuntimeStateAttribute"/> are runtime state and start at their defaults.
/// </summary>
public static class ObjectCopier
{
    public static GameObject Copy(GameObject original) => CopyForest([original])[0];

    /// <summary>Copies several trees at once, so references between them are remapped too (scene loads).</summary>
    public static List<GameObject> CopyForest(IReadOnlyList<GameObject> roots)
    {
        // Keys compare by reference, so a component type that overrides Equals cannot be mistaken
        // for another instance.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var copies = new List<GameObject>(roots.Count);
        foreach (var root in roots)
        {
            var copy = CopyTree(root, map, pairs);
            // Children had their active flag set before they had a parent, so the in-hierarchy
            // flags are worked out again from the root down: an active child under an inactive
            // root ends up inactive in the hierarchy.
            copy.RecomputeActiveTree();
            copies.Add(copy);
        }
        // Starts only once the map covers all the trees. Inside the loop above, a field in the
        // first tree that points into the second would find no entry and keep pointing at the
        // source.
        foreach (var (source, copy) in pairs)
            CopyPlan.For(copy.GetType()).Apply(copy, map);
        // A separate loop, so a hook that follows a reference to another copied component finds
        // that one's fields already remapped.
        foreach (var (source, copy) in pairs)
            copy.AfterCopied(source);
        return copies;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.Name, source.Tag);
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // The shallow copy runs no constructor and brings along the source's life-cycle state,
            // which is cleared next so that the copy counts as not started, not removed and not
            // yet ordered.
            var c = component.CopyFields();
            c.Started = false;
            c.Removed = false;
            c.EngineOrder = 0;
            // Replaces the GameObject reference cloned from the source with the new owner. That
            // owner has no world yet, so nothing is registered here.
            copy.AddComponent(c);
            map[component] = c;
            pairs.Add((component, c));
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, map, pairs);
            copy.Transform.AttachCloneChild(childCopy.Transform);
        }
        return copy;
    }

    /// <summary>Per component type: the fields that need more than the shallow copy.</summary>
    private sealed class CopyPlan
    {
        /// <summary>
        /// Keeps one plan per component type, so the reflection over its fields is not repeated for
        /// every copy.
        /// </summary>
        private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
        private readonly List<(FieldInfo Field, FieldKind Kind)> _fields = [];

        private enum FieldKind { Reset, Reference, Array, List, OtherCollection }

        public static CopyPlan For(Type type) => Plans.GetOrAdd(type, t => new CopyPlan(t));

        private CopyPlan(Type type)
        {
            // Climbs the base types one at a time because reflection on a derived type does not
            // return private fields of its bases. It stops before Component, whose own state is
            // handled in CopyTree.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Tested first, so a marked field is reset whatever its type, and its value is
                    // neither remapped nor cloned.
                    if (f.IsDefined(typeof(RuntimeStateAttribute), true))
                    {
                        _fields.Add((f, FieldKind.Reset));
                        continue;
                    }
                    var ft = f.FieldType;
                    if (IsObjectReference(ft))
                        _fields.Add((f, FieldKind.Reference));
                    else if (ft.IsArray)
                        _fields.Add((f, FieldKind.Array));
                    else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
                        _fields.Add((f, FieldKind.List));
                    else if (NeedsCopy(ft))
                        _fields.Add((f, FieldKind.OtherCollection));
                }
            }
        }

        /// <summary>
        /// The copy's fields still hold the source's references at this point, so each case reads
        /// from the copy and writes the replacement back to it. Null references and collections
        /// stay null, except in fields that are reset.
        /// </summary>
        public void Apply(Component copy, Dictionary<object, object> map)
        {
            foreach (var (field, kind) in _fields)
            {
                switch (kind)
                {
                    case FieldKind.Reset:
                        field.SetValue(copy, FreshValue(field.FieldType));
                        break;
                    case FieldKind.Reference:
                        var value = field.GetValue(copy);
                        // A target without a map entry lies outside the copied trees and is kept:
                        // a reference to a child becomes the child's copy, while one to a template
                        // still points at that template.
                        if (value is not null && map.TryGetValue(value, out var mapped))
                            field.SetValue(copy, mapped);
                        break;
                    case FieldKind.Array:
                        if (field.GetValue(copy) is Array array)
                        {
                            // The clone must come before remapping, since the array is still the
                            // source's own and writing into it would redirect the source's
                            // references.
                            var clone = (Array)array.Clone();
                            if (IsObjectReference(array.GetType().GetElementType()!))
                                RemapList(clone, map);
                            field.SetValue(copy, clone);
                        }
                        break;
                    case FieldKind.List:
                        if (field.GetValue(copy) is IList list)
                        {
                            var clone = (IList)Activator.CreateInstance(list.GetType(), list)!;
                            if (IsObjectReference(list.GetType().GetGenericArguments()[0]))
                                RemapList(clone, map);
                            field.SetValue(copy, clone);
                        }
                        break;
                    case FieldKind.OtherCollection:
                        var collection = field.GetValue(copy);
                        if (collection is not null)
                            field.SetValue(copy, Activator.CreateInstance(collection.GetType(), collection));
                        break;
                }
            }
        }

        // Runtime state starts over: value types at default, collections empty, other references unset.
        private static object? FreshValue(Type t)
        {
            // Field initialisers do not run again, so a marked float declared with an initial
            // value of 1 starts at 0 in the copy.
            if (t.IsValueType)
                return Activator.CreateInstance(t);
            if (NeedsCopy(t) && !t.IsArray)
                return Activator.CreateInstance(t);
            return null;
        }

        /// <summary>
        /// Replaces entries in place, keeping positions, nulls and outside references: a list of a
        /// copied child, null and a template becomes the child's copy, null and the same template.
        /// </summary>
        private static void RemapList(IList list, Dictionary<object, object> map)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (item is not null && map.TryGetValue(item, out var mapped))
                    list[i] = mapped;
            }
        }

        private static bool IsObjectReference(Type t) =>
            t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

        private static bool NeedsCopy(Type t) =>
            t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() is var g &&
                (g == typeof(List<>) || g == typeof(Dictionary<,>) || g == typeof(HashSet<>) || g == typeof(Queue<>) || g == typeof(Stack<>)));
    }
}
