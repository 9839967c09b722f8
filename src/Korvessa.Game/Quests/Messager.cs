using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A sign: the text shown when it is tapped, in the stored language.</summary>
public sealed class Messager : Component
{
    /// <summary>The text shown when the sign is tapped; recomputed every frame.</summary>
    public string Message = "";

    /// <summary>English text.</summary>
    public string MessageEng = "";

    /// <summary>Portuguese text.</summary>
    public string MessageBr = "";
}
