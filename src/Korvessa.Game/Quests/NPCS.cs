using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A talk control: opens the dialogue panel of the character it points at.</summary>
/// <remarks>Declared fields nothing uses are left out: QualNpc, TalkButton, nameItem.</remarks>
public sealed class NPCS : Component
{
    /// <summary>How near a character must be for the talk button to reach it: as near as a tap must be.</summary>
    public const float TalkRange = 5f;

    /// <summary>The character to talk to.</summary>
    public GameObject? Npc;

    /// <summary>The folder of dialogue panels, one child per character, named as the character.</summary>
    public GameObject? PastaNPCS;

    /// <summary>Name of the character last talked to.</summary>
    public string nameNpc = "";

    /// <summary>The object tagged "NPC" nearest to this one (the first found wins a tie), kept in <see cref="Npc"/>.</summary>
    public GameObject? FindClosestNPC()
    {
        GameObject? closest = null;
        var best = float.MaxValue;
        var here = Transform.Position2;
        foreach (var npc in World.ObjectsWithTag("NPC"))
        {
            var d = (npc.Transform.Position2 - here).LengthSquared();
            if (d < best)
            {
                best = d;
                closest = npc;
            }
        }
        Npc = closest;
        return closest;
    }

    /// <summary>Opens the panel of <see cref="Npc"/>.</summary>
    public void Interact()
    {
        if (!Npc.Exists())
            return;
        nameNpc = Npc.Name;
        if (PastaNPCS is null)
            return;
        for (var k = 0; k < PastaNPCS.ChildCount; k++)
        {
            var panel = PastaNPCS.GetChild(k);
            if (panel.Name == nameNpc)
            {
                panel.SetActive(true);
                return;
            }
        }
    }

    /// <summary>The talk button: opens the panel of the nearest character, when one stands within reach.</summary>
    public void TalkToNearest()
    {
        var npc = FindClosestNPC();
        if (npc is not null && (npc.Transform.Position2 - Transform.Position2).Length() <= TalkRange)
            Interact();
    }
}
