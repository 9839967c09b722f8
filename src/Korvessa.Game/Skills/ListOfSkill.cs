using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The skill choice panel: places the picked skill in the slot being filled.</summary>
public sealed class ListOfSkill : Component
{
    /// <summary>Which slot (1 to 4) the panel is filling.</summary>
    public int Slot;

    /// <summary>The slot object selected by Slot.</summary>
    public GameObject? SlotEscolhido;

    /// <summary>Skill bar slot 1.</summary>
    public GameObject? Slot1;

    /// <summary>Skill bar slot 2.</summary>
    public GameObject? Slot2;

    /// <summary>Skill bar slot 3.</summary>
    public GameObject? Slot3;

    /// <summary>Skill bar slot 4.</summary>
    public GameObject? Slot4;

    /// <summary>The skill template picked in the panel.</summary>
    public GameObject? Skill;

    /// <summary>The picked skill already sits in some slot.</summary>
    public bool unable;

    /// <summary>A pick is waiting to be placed.</summary>
    public bool Clicou;

    /// <summary>When true, the duplicate clean-up is off.</summary>
    public bool Verificação;

    public void Destro() { } // not built yet: comes with the skill bar
}
