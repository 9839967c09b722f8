using Korvessa.Engine;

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
}
