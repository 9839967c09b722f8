using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A panel of granting buttons: a level, a rank step, gold, gems or a starter sword.</summary>
public sealed class LevelUP : Component
{
    /// <summary>The player object the buttons act on.</summary>
    public GameObject? Player;

    /// <summary>Raises the experience to the next threshold: the next frame gains one level.</summary>
    public void Leveling()
    {
        if (Stats is { } stats)
            stats.currentExp = stats.maxExp;
    }

    /// <summary>One step up the rank ladder.</summary>
    public void RankUp()
    {
        if (Stats is { } stats)
            stats.Rank = RankLadder.Promoted(stats.Rank);
    }

    public void Cemgp()
    {
        if (Stats is { } stats)
            stats.Gold += 100;
    }

    public void FreeGemgp()
    {
        if (Stats is { } stats)
            stats.Gem += 100;
    }

    /// <summary>A starter sword lying at the player's feet, to be picked up.</summary>
    public void FreeSword()
    {
        if (PlayerObject is not { } player)
            return;
        var sword = Instantiate("Wooden Sword", player.Transform.Position, Transform.Rotation);
        if (sword is not null)
            sword.Name = "Wooden Sword";
    }

    /// <summary>The player acted on: the authored one, else the player whose display holds the panel.</summary>
    private GameObject? PlayerObject => Player.Exists() ? Player : GameObject.GetComponentInParent<PlayerStats>()?.GameObject;

    private PlayerStats? Stats => PlayerObject?.GetComponent<PlayerStats>();
}
