using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Language buttons placed in game scenes.</summary>
public sealed class Idioma : Component
{
    public void Brasil() => Prefs.SetString(Language.Key, Language.Portuguese);

    public void Ingles() => Prefs.SetString(Language.Key, Language.English);
}
