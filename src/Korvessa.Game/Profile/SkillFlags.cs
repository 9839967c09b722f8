/*
 * Lets StatusEDados save and load the skill flags by looping over one table of keys and accessors.
 */
namespace Korvessa.Game;

/// <summary>The ten owned-skill flags of <see cref="PlayerStats"/> and the profile keys they are stored under, in save order.</summary>
public static class SkillFlags
{
    /// <summary>
    /// Both delegates take the stats object as an argument, so the one static table holds no player
    /// and works for whichever is loaded.
    /// </summary>
    public sealed record Flag(string Key, Func<PlayerStats, int> Get, Action<PlayerStats, int> Set);

    /// <summary>
    /// An entry added here is saved and loaded with no further code. LoadAttributes reads
    /// "SkillStun" earlier by its literal key and skips it in the loop, so that key must match in
    /// both places.
    /// </summary>
    public static readonly IReadOnlyList<Flag> All =
    [
        new("SkillStun", s => s.SkillStun, (s, v) => s.SkillStun = v),
        new("SkillResistence1", s => s.SkillResistence1, (s, v) => s.SkillResistence1 = v),
        new("SkillBerserker1", s => s.SkillBerserker1, (s, v) => s.SkillBerserker1 = v),
        new("SkillSpeed1", s => s.SkillSpeed1, (s, v) => s.SkillSpeed1 = v),
        new("SkillSummon1", s => s.SkillSummon1, (s, v) => s.SkillSummon1 = v),
        new("SkillSummonLio", s => s.SkillSummonLio, (s, v) => s.SkillSummonLio = v),
        new("SkillSummonFlio", s => s.SkillSummonFlio, (s, v) => s.SkillSummonFlio = v),
        new("SkillSummonDark", s => s.SkillSummonDark, (s, v) => s.SkillSummonDark = v),
        new("SkillDouble1", s => s.SkillDouble1, (s, v) => s.SkillDouble1 = v),
        new("SkillInstinct", s => s.SkillInstinct, (s, v) => s.SkillInstinct = v),
    ];
}
