namespace Korvessa.Game;

/// <summary>The cubic curve from level to the total experience at which the next level is reached.</summary>
public static class ExperienceCurve
{
    /// <summary>3L³ − 2L² + 10L in 32-bit integers: 11 at level 1, 2900 at level 10.</summary>
    public static int Threshold(int level) => level * (level * (3 * level - 2) + 10);
}
