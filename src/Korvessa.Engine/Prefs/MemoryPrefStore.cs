namespace Korvessa.Engine.Prefs;

/// <summary>
/// A preference store held only in memory. Tests use it directly; <see cref="FilePrefStore"/>
/// builds on it and adds persistence.
/// </summary>
public class MemoryPrefStore : IPrefStore
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);

    /// <summary>Grows by one with every write that actually changes the content.</summary>
    private protected long Version { get; private set; }

    private protected IReadOnlyDictionary<string, PrefValue> Entries => _values;

    public int GetInt(string key) => Find(key).AsInt;

    public float GetFloat(string key) => Find(key).AsFloat;

    public string GetString(string key) => Find(key).AsString;

    public void SetInt(string key, int value) => Put(key, PrefValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, PrefValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, PrefValue.OfString(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
            Version++;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        Version++;
    }

    // A copy, so callers may delete keys while walking them.
    public IEnumerable<string> Keys => _values.Keys.ToArray();

    /// <summary>Nothing to make durable in memory.</summary>
    public virtual void Flush()
    {
    }

    /// <summary>Replaces the whole content, as when a store is loaded from disk.</summary>
    private protected void ReplaceAll(IReadOnlyDictionary<string, PrefValue> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
            _values[key] = value;
        Version++;
    }

    private PrefValue Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : default;
    }

    private void Put(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        Version++;
    }
}
