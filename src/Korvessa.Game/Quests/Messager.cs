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

    // Also on activation, so a sign tapped in the scene's first frame already reads right.
    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh() => Message = Language.Pick(Prefs, MessageBr, MessageEng);
}
