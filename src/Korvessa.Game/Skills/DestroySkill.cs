using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The clear button of the skill choice panel.</summary>
public sealed class DestroySkill : Component
{
    public void Escolheu() { } // not built yet: comes with the skill bar
}
