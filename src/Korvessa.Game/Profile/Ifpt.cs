using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>Keeps the text widget on its object in the stored language, every frame.</summary>
public sealed class Ifpt : Component
{
    /// <summary>The widget's English text.</summary>
    public string Ingles = "";

    /// <summary>The widget's Portuguese text.</summary>
    public string Port = "";

    /// <summary>The stored "Idioma" as read in the last frame.</summary>
    public string idioma = "";

    [RuntimeState] private Text? _text;

    // Also on activation, so a panel that has just been shown is drawn in the right language.
    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        _text ??= GetComponent<Text>();
        idioma = Prefs.GetString(Language.Key);
        if (_text is not null)
            _text.Value = idioma == Language.Portuguese ? Port : Ingles;
    }
}
