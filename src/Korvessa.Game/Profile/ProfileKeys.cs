using Korvessa.Engine.Prefs;

namespace Korvessa.Game;

/// <summary>Names of the stored profile keys that several components share.</summary>
public static class ProfileKeys
{
    public const string CreatedChar = "CreatedChar";
    public const string Gender = "Gender";
    public const string Saved = "Saved";
    public const string Dead = "Dead";
    public const string SceneName = "SceneName";
    public const string HomeSceneName = "HomeSceneName";
    public const string NoAds = "NoAds";

    /// <summary>The scene "Continue" enters when the profile names none (creation interrupted before the first save).</summary>
    public const string FirstScene = "main";

    public const string MenuScene = "Menu";

    /// <summary>Composed keys are the word followed by the index in decimal, without a separator.</summary>
    public static string Indexed(string word, int index)
    {
        // Built once per word and index: the skill-bar keys are read every frame.
        var keys = IndexedKeys.GetOrAdd(word, static w => new string?[32]);
        if ((uint)index >= (uint)keys.Length)
            return word + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys[index] ??= word + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string?[]> IndexedKeys = new(StringComparer.Ordinal);

    /// <summary>The stored scene of the profile, or the first scene when none is stored.</summary>
    public static string StoredScene(IPrefStore prefs)
    {
        var scene = prefs.GetString(SceneName);
        return scene.Length > 0 ? scene : FirstScene;
    }
}
