using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A talk control: opens the dialogue panel of the character it points at.</summary>
/// <remarks>Declared fields nothing uses are left out: QualNpc, TalkButton, nameItem.</remarks>
public sealed class NPCS : Component
{
    /// <summary>The character to talk to.</summary>
    public GameObject? Npc;

    /// <summary>The folder of dialogue panels, one child per character, named as the character.</summary>
    public GameObject? PastaNPCS;

    /// <summary>Name of the character last talked to.</summary>
    public string nameNpc = "";

    public GameObject? FindClosestNPC() => null; // not built yet: comes with the quest book

    public void Interact() { } // not built yet: comes with the quest book
}
