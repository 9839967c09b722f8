/*
 * Turns raw object nodes that may inherit from templates into complete nodes that ObjectBuilder
 * can build without knowing about inheritance. Template and Flatten call each other: Flatten asks
 * Template for a base tree, and Template flattens that template's own node first. Overlay then
 * writes the node's own values over the inherited copy and recurses into children. Finished
 * templates are cached, and a set of names in progress stops cycles. Errors are added to the
 * shared problem list, and a tree that cannot be resolved comes back as null.
 */
using System.Text.Json.Nodes;

namespace Korvessa.Engine.Content;

/// <summary>
/// Resolves "base" in object nodes: a node with "base": "T" starts from template T's tree and applies
/// its own name, tag, transform, component fields (field by field) and children (merged by name; a
/// child with "remove": true drops the inherited one). The result is plain nodes without "base".
/// A template marked "part": true is a piece of other templates (a panel of the player's display) and is
/// not inherited as a mark: only the trees that use it are built.
/// </summary>
internal sealed class NodeFlattener(IReadOnlyDictionary<string, (string File, JsonObject Node)> templates, List<ContentProblem> problems)
{
    /// <summary>
    /// Overlay stamps this key on each node it writes, and ObjectBuilder reads it to say which file
    /// an object came from. On an inherited node the last file to change it wins.
    /// </summary>
    internal const string FileKey = "$file";

    private static readonly HashSet<string> NodeKeys = ["name", "tag", "active", "position", "rotation", "scale", "components", "children", "base", "remove", "part", FileKey];

    /// <summary>
    /// A null value records a template that failed, so asking again returns null without reporting
    /// its inner problems twice.
    /// </summary>
    private readonly Dictionary<string, JsonObject?> _flatTemplates = new(StringComparer.Ordinal);
    /// <summary>
    /// Names whose flattening has started but not finished; meeting one again means a cycle.
    /// </summary>
    private readonly HashSet<string> _inProgress = new(StringComparer.Ordinal);

    /// <summary>The flattened tree of a template (a fresh copy each call), or null when it cannot be built.</summary>
    public JsonObject? Template(string name)
    {
        // Callers overlay their own values on the result, so handing out the cached tree itself
        // would leak one user's changes into the next. A JsonNode can also have only one parent.
        if (_flatTemplates.TryGetValue(name, out var done))
            return (JsonObject?)done?.DeepClone();
        if (!templates.TryGetValue(name, out var raw))
            return null;
        // If A is based on B and B on A, the call for A adds A, then B, then asks for A again; Add
        // returns false and null travels back up through both. A child based on its own enclosing
        // template is caught the same way.
        if (!_inProgress.Add(name))
        {
            problems.Add(new ContentProblem(raw.File, name, "template inherits from itself"));
            return null;
        }
        var flat = Flatten(raw.Node, raw.File, name);
        _inProgress.Remove(name);
        // Stored even when null, and only after the name has left the in-progress set.
        _flatTemplates[name] = flat;
        return (JsonObject?)flat?.DeepClone();
    }

    /// <summary>Flattens a node written in <paramref name="file"/>.</summary>
    public JsonObject? Flatten(JsonObject node, string file, string path)
    {
        // Unknown keys are reported but do not stop the build; Overlay still copies them.
        foreach (var (key, _) in node)
        {
            if (!NodeKeys.Contains(key))
                problems.Add(new ContentProblem(file, path, $"unknown key \"{key}\" (expected one of name, tag, active, position, rotation, scale, components, children, base, part)"));
        }

        JsonObject result;
        if (node["base"] is JsonValue baseValue && baseValue.TryGetValue<string>(out var baseName))
        {
            var inherited = Template(baseName);
            if (inherited is null)
            {
                problems.Add(new ContentProblem(file, path, $"base template \"{baseName}\" does not exist"));
                return null;
            }
            result = inherited;
            // An unnamed node takes the template's name, not the name written on the template's
            // root: base "Torch" with a root named "Light" gives "Torch".
            if (node["name"] is null)
                result["name"] = baseName;
        }
        else
        {
            result = new JsonObject();
        }
        Overlay(result, node, file, path);
        return result;
    }

    /// <summary>
    /// Changes target in place and only reads overlay. Values are cloned on the way because a
    /// JsonNode that already has a parent cannot be attached to another.
    /// </summary>
    private void Overlay(JsonObject target, JsonObject overlay, string file, string path)
    {
        target[FileKey] = file;
        foreach (var (key, value) in overlay)
        {
            switch (key)
            {
                // These keys steer the flattening and are not data of the result: "base" is
                // handled in Flatten and "remove" in the children loop below.
                case "base":
                case "remove":
                case "part":
                    break;
                case "components":
                    if (value is not JsonObject comps)
                    {
                        problems.Add(new ContentProblem(file, path, "\"components\" must be an object keyed by component name"));
                        break;
                    }
                    var targetComps = target["components"] as JsonObject ?? [];
                    target["components"] = targetComps;
                    foreach (var (compName, fields) in comps)
                    {
                        if (fields is not JsonObject fieldObj)
                        {
                            problems.Add(new ContentProblem(file, path, $"component {compName} must be an object of fields"));
                            continue;
                        }
                        // Merging happens per field: inherited {"hp": 10, "speed": 2} under {"hp":
                        // 5} gives {"hp": 5, "speed": 2}. A field's value is replaced whole, so
                        // arrays inside it are not merged.
                        if (targetComps[compName] is not JsonObject existing)
                        {
                            existing = [];
                            targetComps[compName] = existing;
                        }
                        foreach (var (field, fieldValue) in fieldObj)
                            existing[field] = fieldValue?.DeepClone();
                    }
                    break;
                case "children":
                    if (value is not JsonArray children)
                    {
                        problems.Add(new ContentProblem(file, path, "\"children\" must be an array"));
                        break;
                    }
                    var targetChildren = target["children"] as JsonArray ?? [];
                    target["children"] = targetChildren;
                    // Only children that came from the base merge by name: siblings written side by side
                    // (a map's many "Mapa" walls) are distinct objects even when they share a name.
                    var inherited = new List<JsonObject>();
                    // Taken before the loop adds anything, so children appended below are not
                    // found by later siblings.
                    foreach (var c in targetChildren)
                    {
                        if (c is JsonObject o)
                            inherited.Add(o);
                    }
                    var index = 0;
                    foreach (var child in children)
                    {
                        if (child is not JsonObject childObj)
                        {
                            problems.Add(new ContentProblem(file, path, "a child must be an object"));
                            continue;
                        }
                        // The name used for matching and for error paths. The number counts the
                        // object entries before this one, so the first child with neither name nor
                        // base is "#0".
                        var childName = (string?)childObj["name"] ?? (string?)childObj["base"] ?? $"#{index}";
                        var childPath = path + "/" + childName;
                        index++;
                        var existing = FindChild(inherited, childName);
                        // Tested before any flattening, so a removal entry never becomes a child
                        // itself. Removing a name that was not inherited does nothing.
                        if (childObj["remove"] is JsonValue rv && rv.TryGetValue<bool>(out var remove) && remove)
                        {
                            if (existing is not null)
                            {
                                targetChildren.Remove(existing);
                                // Must leave this list too, or a later sibling of the same name
                                // would merge into a node that is no longer in the tree.
                                inherited.Remove(existing);
                            }
                            continue;
                        }
                        // Without a base of its own, the child edits the inherited one, which
                        // keeps its place among its siblings and whatever is not overridden.
                        if (existing is not null && childObj["base"] is null)
                        {
                            Overlay(existing, childObj, file, childPath);
                            continue;
                        }
                        var flat = Flatten(childObj, file, childPath);
                        if (flat is null)
                            continue;
                        // A child with its own base replaces the inherited one of that name in the
                        // same slot, and nothing of the old child is kept. The list is updated as
                        // well so that a later match finds the new node. Otherwise the child is
                        // appended.
                        if (existing is not null)
                        {
                            targetChildren[targetChildren.IndexOf(existing)] = flat;
                            inherited[inherited.IndexOf(existing)] = flat;
                        }
                        else
                            targetChildren.Add(flat);
                    }
                    break;
                default:
                    // Replaced whole, not merged: position [1, 2] over an inherited [5, 6, 7]
                    // leaves [1, 2], and z is then read as 0.
                    target[key] = value?.DeepClone();
                    break;
            }
        }
    }

    /// <summary>
    /// Returns the first child with exactly this name, case included.
    /// </summary>
    private static JsonObject? FindChild(List<JsonObject> children, string name)
    {
        foreach (var o in children)
        {
            if ((string?)o["name"] == name)
                return o;
        }
        return null;
    }
}
