using Korvessa.Engine.Prefs;

namespace Korvessa.Game;

/// <summary>
/// The language rule: a text is Portuguese when the stored "Idioma" is "Brasil" and English otherwise,
/// the key missing included. Callers decide at the moment the text is shown.
/// </summary>
public static class Language
{
    public const string Key = "Idioma";
    public const string Portuguese = "Brasil";
    public const string English = "Ingles";

    public static bool IsPortuguese(IPrefStore prefs) => prefs.GetString(Key) == Portuguese;

    /// <summary>The text to show now: <paramref name="portuguese"/> or <paramref name="english"/>.</summary>
    public static string Pick(IPrefStore prefs, string portuguese, string english) =>
        IsPortuguese(prefs) ? portuguese : english;
}
