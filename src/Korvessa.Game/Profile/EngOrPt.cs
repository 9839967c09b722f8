using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Two authored language flags; nothing reads them.</summary>
public sealed class EngOrPt : Component
{
    /// <summary>Authored Portuguese flag.</summary>
    public bool Pt;

    /// <summary>Authored English flag.</summary>
    public bool En;
}
