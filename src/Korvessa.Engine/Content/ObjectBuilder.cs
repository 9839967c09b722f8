/*
 * Creates game objects and components from flattened nodes, then fills the component fields from
 * their JSON values. BuildTree makes one tree and queues each component's fields; BindAll later
 * works through that queue, so call it only after the trees that refer to each other exist.
 * ValueConverter converts each value by the field's declared type and calls back into the builder
 * to resolve object paths and template names. Conversion failures are thrown as
 * ContentBindException and turned into content problems here, so the rest of the content still
 * loads.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Korvessa.Engine.Content;

/// <summary>
/// Builds object trees from flattened nodes in two passes: first every object and component of every
/// tree (so templates can refer to each other in any order), then every field value.
/// </summary>
internal sealed class ObjectBuilder(ComponentRegistry registry, ContentStore store, List<ContentProblem> problems, Func<string, GameObject?> findTemplate)
{
    /// <summary>
    /// Gives ValueConverter access to the template lookup through its context.
    /// </summary>
    public GameObject? FindTemplate(string name) => findTemplate(name);

    /// <summary>
    /// Filled by BuildObject and emptied by BindAll. Each entry carries its own scope, file and
    /// path because binding happens long after the node was visited.
    /// </summary>
    private readonly List<PendingFields> _pending = [];
    /// <summary>
    /// Keyed by object identity, so two objects with the same name keep separate locations.
    /// </summary>
    private readonly Dictionary<GameObject, string> _paths = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, string> _files = new(ReferenceEqualityComparer.Instance);

    private sealed record PendingFields(Component Component, JsonObject Fields, Scope Scope, string File, string Path);

    /// <summary>What absolute paths ("/A/B") start from: a template's root, or the roots of a scene.</summary>
    internal sealed class Scope
    {
        /// <summary>
        /// Set by BuildTree to the first tree built with this scope; later trees sharing the scope
        /// leave it alone.
        /// </summary>
        public GameObject? Root;
        /// <summary>
        /// Non-null marks a scene scope and changes how ResolvePath reads the first segment. It is
        /// read during BindAll, so the roots must be in it by then.
        /// </summary>
        public List<GameObject>? SceneRoots;
    }

    /// <summary>Where an object was written, for error messages of later checks.</summary>
    public string DescribeLocation(GameObject obj) =>
        $"{_files.GetValueOrDefault(obj, "?")}: {_paths.GetValueOrDefault(obj, obj.Name)}";

    public string FileOf(GameObject obj) => _files.GetValueOrDefault(obj, "?");

    public string PathOf(GameObject obj) => _paths.GetValueOrDefault(obj, obj.Name);

    /// <summary>
    /// The returned tree has its components but not their content values; those arrive in BindAll.
    /// </summary>
    public GameObject BuildTree(JsonObject node, Scope scope, string path)
    {
        var obj = BuildObject(node, scope, path);
        scope.Root ??= obj;
        return obj;
    }

    private GameObject BuildObject(JsonObject node, Scope scope, string path)
    {
        var file = (string?)node[NodeFlattener.FileKey] ?? "?";
        var obj = new GameObject((string?)node["name"] ?? "GameObject", (string?)node["tag"] ?? GameObject.Untagged);
        _paths[obj] = path;
        _files[obj] = file;
        if (node["active"] is JsonValue a && a.TryGetValue<bool>(out var active))
            obj.SetActive(active);
        // One bad value ends the transform step: if position is [1], rotation and scale are not
        // applied either. The object is still built.
        try
        {
            if (node["position"] is { } p)
                obj.Transform.LocalPosition = ValueConverter.ToVector3(p);
            if (node["rotation"] is { } r)
                obj.Transform.LocalRotation = ValueConverter.Number(r);
            if (node["scale"] is { } s)
                obj.Transform.LocalScale = ValueConverter.ToScale(s);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ContentBindException)
        {
            problems.Add(new ContentProblem(file, path, "transform: " + e.Message));
        }

        if (node["components"] is JsonObject comps)
        {
            foreach (var (name, fields) in comps)
            {
                var type = registry.Find(name);
                if (type is null)
                {
                    problems.Add(new ContentProblem(file, path, $"unknown component \"{name}\""));
                    continue;
                }
                // Keys in a JSON object are unique, so a repeat means two names that the registry
                // maps to the same type. The exact type test keeps a derived component from
                // counting as its base.
                if (obj.GetComponent(type) is { } already && already.GetType() == type)
                {
                    problems.Add(new ContentProblem(file, path, $"component {name} appears twice"));
                    continue;
                }
                // Needs a public parameterless constructor. The values it sets remain the defaults
                // for fields that content leaves out.
                var component = (Component)Activator.CreateInstance(type)!;
                obj.AddComponent(component);
                // The cast relies on NodeFlattener, which lets only objects through as component
                // values.
                _pending.Add(new PendingFields(component, (JsonObject)fields!, scope, file, path));
            }
        }
        if (node["children"] is JsonArray children)
        {
            foreach (var child in children)
            {
                // Skipped without a report because NodeFlattener has already reported children
                // that are not objects.
                if (child is not JsonObject childNode)
                    continue;
                // Shares the parent's scope, so "/..." paths in any descendant start from the same
                // place.
                var childObj = BuildObject(childNode, scope, path + "/" + ((string?)childNode["name"] ?? "GameObject"));
                obj.Transform.AttachCloneChild(childObj.Transform);
            }
        }
        return obj;
    }

    /// <summary>The key of a component's fields object that switches the component off ("enabled": false).</summary>
    public const string EnabledKey = "enabled";

    /// <summary>Second pass: sets every field of every component built so far.</summary>
    public void BindAll()
    {
        foreach (var pending in _pending)
        {
            var type = pending.Component.GetType();
            foreach (var (fieldName, value) in pending.Fields)
            {
                // Handled before the field lookup, so a public field with this exact name cannot
                // be set from content.
                if (fieldName == EnabledKey)
                {
                    // Not a field: whether the component starts switched on (a creature's attack that another part turns on).
                    if (value is JsonValue on && on.TryGetValue<bool>(out var enabled))
                        pending.Component.Enabled = enabled;
                    else
                        problems.Add(new ContentProblem(pending.File, pending.Path, $"{type.Name}.{EnabledKey} must be true or false"));
                    continue;
                }
                var field = type.GetField(fieldName, BindingFlags.Instance | BindingFlags.Public);
                // Read-only fields and fields marked as runtime state are reported just like
                // missing ones, which keeps content from setting them.
                if (field is null || field.IsInitOnly || field.IsDefined(typeof(RuntimeStateAttribute), true))
                {
                    problems.Add(new ContentProblem(pending.File, pending.Path, $"{type.Name} has no field \"{fieldName}\""));
                    continue;
                }
                // Caught per field: a bad value leaves that field at its constructor default and
                // the remaining fields are still bound.
                try
                {
                    // The owner is the component's own object, so relative references start there.
                    var converted = ValueConverter.Convert(value, field.FieldType, new ValueConverter.Context(this, pending.Component.GameObject, pending.Scope, store));
                    field.SetValue(pending.Component, converted);
                }
                catch (Exception e) when (e is ContentBindException or InvalidOperationException or FormatException or ArgumentException)
                {
                    problems.Add(new ContentProblem(pending.File, pending.Path, $"{type.Name}.{fieldName}: {e.Message}"));
                }
            }
        }
        // Keeps a later BindAll from applying these values again over changes made since.
        _pending.Clear();
    }

    /// <summary>Resolves a path written on <paramref name="from"/>: relative ("A/B", "../C", ".") or absolute from the scope ("/A/B").</summary>
    public GameObject? ResolvePath(GameObject from, Scope scope, string path)
    {
        if (path == ".")
            return from;
        if (path.StartsWith('/'))
        {
            var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            // A bare "/" means the scope's root.
            if (parts.Length == 0)
                return scope.Root;
            if (scope.SceneRoots is not null)
            {
                // In a scene the first segment picks a root and the rest is searched below it:
                // "/A/B/C" takes root A and then finds "B/C". With roots of equal name the first
                // one is used.
                var root = scope.SceneRoots.FirstOrDefault(r => r.Name == parts[0]);
                if (root is null)
                    return null;
                return parts.Length == 1 ? root : root.Find(string.Join('/', parts.Skip(1)));
            }
            // In a template the root is implied and not named: "/A/B" looks for "A/B" below it.
            return scope.Root?.Find(string.Join('/', parts));
        }
        return from.Find(path);
    }
}

/// <summary>
/// Carries only the reason; the code that catches it adds the file, the object path and the field.
/// </summary>
internal sealed class ContentBindException(string message) : Exception(message);

/// <summary>Turns JSON values into field values of the component's declared types.</summary>
internal static class ValueConverter
{
    internal readonly record struct Context(ObjectBuilder Builder, GameObject Owner, ObjectBuilder.Scope Scope, ContentStore Store);

    /// <summary>
    /// Specific types are tested first and the general JSON deserializer is the last resort, so a
    /// type that needs special handling must get its branch above that fallback.
    /// </summary>
    public static object? Convert(JsonNode? node, Type type, Context ctx)
    {
        if (node is null)
        {
            // Null clears a reference field but cannot be stored in a value type.
            if (type.IsValueType)
                throw new ContentBindException("null is not a value of " + type.Name);
            return null;
        }
        if (type == typeof(string))
            return Scalar<string>(node);
        if (type == typeof(int))
            return Integer(node);
        if (type == typeof(float))
            return (float)Scalar<double>(node);
        if (type == typeof(double))
            return Scalar<double>(node);
        if (type == typeof(bool))
            return Scalar<bool>(node);
        if (type == typeof(long))
            return (long)Scalar<double>(node);
        if (type.IsEnum)
        {
            var s = Scalar<string>(node);
            // Case is ignored, so "idle" matches a member named Idle.
            if (!Enum.TryParse(type, s, ignoreCase: true, out var e))
                throw new ContentBindException($"\"{s}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
            return e;
        }
        if (type == typeof(Vector2))
        {
            // Accepts three numbers as well and drops the third.
            var v = ToVector3(node);
            return new Vector2(v.X, v.Y);
        }
        if (type == typeof(Vector3))
            return ToVector3(node);
        if (type == typeof(Color))
            return ToColor(node);
        // Must come before the deserializer fallback: these fields point at objects already built,
        // not at new ones read from the JSON.
        if (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type))
            return ObjectReference(node, type, ctx);
        if (type == typeof(Rendering.AnimationSet))
        {
            // Looked up by name, so animation sets must be in the store before binding.
            var name = Scalar<string>(node);
            return ctx.Store.Animations.Find(name) ?? throw new ContentBindException($"no animation set named \"{name}\"");
        }
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var array = node as JsonArray ?? throw new ContentBindException("expected an array");
            var result = Array.CreateInstance(element, array.Count);
            // Elements go through Convert again, so arrays of references or enums work. One bad
            // element fails the whole field.
            for (var i = 0; i < array.Count; i++)
                result.SetValue(Convert(array[i], element, ctx), i);
            return result;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var array = node as JsonArray ?? throw new ContentBindException("expected an array");
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            foreach (var item in array)
                list.Add(Convert(item, element, ctx));
            return list;
        }
        try
        {
            // Other types are read by member name, case-sensitive, with public fields included.
            // Failures are rethrown as ContentBindException because BindAll does not catch
            // JsonException.
            return System.Text.Json.JsonSerializer.Deserialize(node, type, JsonOptions);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new ContentBindException($"cannot read a {type.Name}: {e.Message}");
        }
    }

    private static readonly System.Text.Json.JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
    };

    /// <summary>
    /// When both keys are present, "ref" is used and "template" is ignored.
    /// </summary>
    private static object? ObjectReference(JsonNode node, Type type, Context ctx)
    {
        if (node is not JsonObject o)
            throw new ContentBindException("an object reference is written {\"ref\": \"path\"} or {\"template\": \"name\"}");
        GameObject? target;
        if (o["ref"] is { } r)
        {
            var path = Scalar<string>(r);
            target = ctx.Builder.ResolvePath(ctx.Owner, ctx.Scope, path);
            if (target is null)
                throw new ContentBindException($"no object at path \"{path}\"");
        }
        else if (o["template"] is { } t)
        {
            var name = Scalar<string>(t);
            // The object from the lookup is used as it is; no copy is made here.
            target = ctx.Builder.FindTemplate(name);
            if (target is null)
                throw new ContentBindException($"no template named \"{name}\"");
        }
        else
        {
            throw new ContentBindException("an object reference needs \"ref\" or \"template\"");
        }
        if (type == typeof(GameObject))
            return target;
        if (type == typeof(Transform))
            return target.Transform;
        // A field of a component type still names an object; the component is then taken from that
        // object.
        return target.GetComponent(type) ?? throw new ContentBindException($"\"{target.Name}\" has no {type.Name}");
    }

    public static Vector3 ToVector3(JsonNode node)
    {
        if (node is not JsonArray a || a.Count is < 2 or > 3)
            throw new ContentBindException("a vector is written [x, y] or [x, y, z]");
        // [3, 4] becomes (3, 4, 0).
        return new Vector3(Number(a[0]), Number(a[1]), a.Count == 3 ? Number(a[2]) : 0f);
    }

    public static Vector3 ToScale(JsonNode node)
    {
        // A single number scales x and y only: 2 becomes (2, 2, 1).
        if (node is JsonValue)
        {
            var uniform = Number(node);
            return new Vector3(uniform, uniform, 1f);
        }
        var s = ToVector3(node);
        // ToVector3 fills a missing z with 0, which would collapse the scale, so [2, 3] becomes
        // (2, 3, 1) instead.
        return new Vector3(s.X, s.Y, node is JsonArray { Count: 3 } ? s.Z : 1f);
    }

    private static Color ToColor(JsonNode node)
    {
        if (node is JsonValue v && v.TryGetValue<string>(out var hex))
        {
            if (!Color.TryFromHex(hex, out var c))
                throw new ContentBindException($"\"{hex}\" is not a colour (#rrggbb or #rrggbbaa)");
            return c;
        }
        // Alpha defaults to 1 when only three numbers are given.
        if (node is JsonArray { Count: 3 or 4 } a)
            return new Color(Number(a[0]), Number(a[1]), Number(a[2]), a.Count == 4 ? Number(a[3]) : 1f);
        throw new ContentBindException("a colour is written \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a]");
    }

    /// <summary>A number however the JSON value holds it (parsed text or a value made in code).</summary>
    public static float Number(JsonNode? node) =>
        node is null ? throw new ContentBindException("expected a number, found null") : (float)Scalar<double>(node);

    private static int Integer(JsonNode node)
    {
        var d = Scalar<double>(node);
        // 3.0 is accepted as 3. 2.5 fails the floor test and 3000000000 the range test, which has
        // to come before the cast.
        if (d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue)
            throw new ContentBindException($"{d} is not a whole number");
        return (int)d;
    }

    private static T Scalar<T>(JsonNode node)
    {
        if (node is JsonValue v && v.TryGetValue<T>(out var value))
            return value;
        // A value made in code holds one concrete number type and does not convert on its own: an
        // int 5 answers false when asked for a double. Each type is tried in turn and widened to
        // double before boxing, since unboxing to T needs the exact type.
        if (typeof(T) == typeof(double) && node is JsonValue dv)
        {
            if (dv.TryGetValue<int>(out var i)) return (T)(object)(double)i;
            if (dv.TryGetValue<long>(out var l)) return (T)(object)(double)l;
            if (dv.TryGetValue<float>(out var f)) return (T)(object)(double)f;
            if (dv.TryGetValue<decimal>(out var m)) return (T)(object)(double)m;
        }
        throw new ContentBindException($"expected a {typeof(T).Name.ToLowerInvariant()}, found {node.ToJsonString()}");
    }
}
