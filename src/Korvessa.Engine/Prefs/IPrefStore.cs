namespace Korvessa.Engine.Prefs;

/// <summary>
/// The persistent key–value store that holds the player's profile. Each key holds one kind of value
/// (32-bit integer, 32-bit float or string); keys are case-sensitive. Reading a missing key, or a key
/// of another kind, yields 0, 0.0 or "". Writes stay in memory until <see cref="Flush"/>.
/// </summary>
public interface IPrefStore
{
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);

    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Every key currently held, in no particular order.</summary>
    IEnumerable<string> Keys { get; }

    /// <summary>Makes every write so far durable. The game calls this at each save point and on exit.</summary>
    void Flush();
}
