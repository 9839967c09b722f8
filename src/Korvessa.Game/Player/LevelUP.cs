using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A panel of granting buttons: a level, a rank step, gold, gems or a starter sword.</summary>
public sealed class LevelUP : Component
{
    /// <summary>The player object the buttons act on.</summary>
    public GameObject? Player;

    public void Leveling() { } // behaviour: Part 2.3

    public void RankUp() { } // behaviour: Part 2.3

    public void Cemgp() { } // behaviour: Part 2.3

    public void FreeGemgp() { } // behaviour: Part 2.3

    public void FreeSword() { } // behaviour: Part 2.3
}
