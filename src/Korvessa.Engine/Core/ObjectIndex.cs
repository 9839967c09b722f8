namespace Korvessa.Engine;

/// <summary>
/// Objects of a world by name and by tag, each list in creation order, so searches are stable: on a
/// tie "the first in the engine's list" is the earliest created.
/// </summary>
public sealed class ObjectIndex
{
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private static readonly List<GameObject> Empty = [];

    internal void Add(GameObject obj)
    {
        Insert(_byName, obj.Name, obj);
        Insert(_byTag, obj.Tag, obj);
    }

    internal void Remove(GameObject obj)
    {
        Delete(_byName, obj.Name, obj);
        Delete(_byTag, obj.Tag, obj);
    }

    internal void Renamed(GameObject obj, string oldName)
    {
        Delete(_byName, oldName, obj);
        Insert(_byName, obj.Name, obj);
    }

    internal void Retagged(GameObject obj, string oldTag)
    {
        Delete(_byTag, oldTag, obj);
        Insert(_byTag, obj.Tag, obj);
    }

    /// <summary>Every object (active or not, destroyed this frame or not) carrying <paramref name="tag"/>, in creation order.</summary>
    public IReadOnlyList<GameObject> AllWithTag(string tag) => _byTag.GetValueOrDefault(tag) ?? Empty;

    /// <summary>Every object named <paramref name="name"/>, in creation order.</summary>
    public IReadOnlyList<GameObject> AllNamed(string name) => _byName.GetValueOrDefault(name) ?? Empty;

    private static void Insert(Dictionary<string, List<GameObject>> map, string key, GameObject obj)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = [];
            map[key] = list;
        }
        // Almost always appended; a rename or retag of an older object goes back to its place.
        if (list.Count == 0 || list[^1].Order < obj.Order)
        {
            list.Add(obj);
            return;
        }
        var lo = 0;
        var hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (list[mid].Order < obj.Order)
                lo = mid + 1;
            else
                hi = mid;
        }
        list.Insert(lo, obj);
    }

    private static void Delete(Dictionary<string, List<GameObject>> map, string key, GameObject obj)
    {
        if (!map.TryGetValue(key, out var list))
            return;
        var i = list.Count - 1;
        for (; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], obj))
                break;
        }
        if (i >= 0)
            list.RemoveAt(i);
        if (list.Count == 0)
            map.Remove(key);
    }
}

/// <summary>Active, not destroyed objects of one tag, enumerated without allocating.</summary>
public readonly struct TaggedObjects(IReadOnlyList<GameObject> all)
{
    public Enumerator GetEnumerator() => new(all);

    public struct Enumerator(IReadOnlyList<GameObject> all)
    {
        private int _index = -1;

        public readonly GameObject Current => all[_index];

        public bool MoveNext()
        {
            while (++_index < all.Count)
            {
                var o = all[_index];
                if (o.ActiveInHierarchy && !o.IsDestroyed)
                    return true;
            }
            return false;
        }
    }
}
