namespace Korvessa.Game;

/// <summary>
/// The rank gates of scene exits: each refuses every rank below the one it names on the ladder
/// (Hobo &lt; Citizen &lt; Hunter &lt; Royal Knight &lt; Lord or Lady &lt; Duke or Duchess) and admits the rest.
/// </summary>
public sealed record RankGate(string Rank, string[] Refused, string Portuguese, string English)
{
    public static readonly IReadOnlyList<RankGate> All =
    [
        new("Citizen", ["Hobo"], "Você precisa ser um citizen pelo menos", "You need to be a citizen at least"),
        new("Hunter", ["Hobo", "Citizen"], "Você precisa ser um hunter pelo menos", "You need to be a hunter at least"),
        new("Royal Knight", ["Hobo", "Citizen", "Hunter"],
            "Você precisa ser um Royal Knight pelo menos, vá para Gegein", "You need to be a Royal Knight at least go to Gegein"),
        new("Lord", ["Hobo", "Citizen", "Hunter", "Royal Knight"], "Você precisa ser um Lord ou Lady pelo menos", "You need to be a Lord or Lady at least"),
        new("Duke", ["Hobo", "Citizen", "Hunter", "Royal Knight", "Lord", "Lady"],
            "Você precisa ser um Duque ou uma Duquesa", "You need to be a Duke or Dukess"),
    ];

    /// <summary>The gate a <c>WithRank</c> names, or null when it names none.</summary>
    public static RankGate? For(string withRank)
    {
        foreach (var gate in All)
        {
            if (gate.Rank == withRank)
                return gate;
        }
        return null;
    }

    public bool Refuses(string rank) => Array.IndexOf(Refused, rank) >= 0;
}
