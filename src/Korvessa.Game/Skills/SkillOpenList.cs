using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The open button of one skill-bar slot.</summary>
public sealed class SkillOpenList : Component
{
    /// <summary>The skill choice panel.</summary>
    public GameObject? List;

    /// <summary>Slot number 1 to 4.</summary>
    public int Slot;

    public void OpenList() { } // not built yet: comes with the skill bar
}
