namespace Korvessa.Game;

/// <summary>
/// The social ranks from lowest to highest. "Lady" and "Duchess" stand on the steps of "Lord" and
/// "Duke"; promotions always write the male form.
/// </summary>
public static class RankLadder
{
    public const string Hobo = "Hobo";
    public const string Citizen = "Citizen";
    public const string Hunter = "Hunter";
    public const string RoyalKnight = "Royal Knight";
    public const string Lord = "Lord";
    public const string Lady = "Lady";
    public const string Duke = "Duke";
    public const string Duchess = "Duchess";

    /// <summary>The step of a rank, 1 ("Hobo") to 6 ("Duke" or "Duchess"); 0 for a text off the ladder.</summary>
    public static int StepOf(string rank) => rank switch
    {
        Hobo => 1,
        Citizen => 2,
        Hunter => 3,
        RoyalKnight => 4,
        Lord or Lady => 5,
        Duke or Duchess => 6,
        _ => 0,
    };

    public static bool IsOnLadder(string rank) => StepOf(rank) > 0;

    /// <summary>True when <paramref name="rank"/> is not below <paramref name="least"/>.</summary>
    public static bool IsAtLeast(string rank, string least) => StepOf(rank) >= StepOf(least);

    /// <summary>One step up, for the rank button: "Lady", "Duchess" and "Duke" stay as they are.</summary>
    public static string Promoted(string rank) => rank switch
    {
        Lord => Duke,
        RoyalKnight => Lord,
        Hunter => RoyalKnight,
        Citizen => Hunter,
        Hobo => Citizen,
        _ => rank,
    };
}
