using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>An entry of the skill choice panel, named as its skill.</summary>
public sealed class ChoosingSkill : Component
{
    /// <summary>Folder whose children are the skill button templates, named by skill.</summary>
    public GameObject? Pasta;

    /// <summary>The template found in Pasta under this entry's name.</summary>
    public GameObject? Skill;

    public void Escolheu() { } // not built yet: comes with the skill bar
}
