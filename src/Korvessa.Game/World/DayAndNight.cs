namespace Korvessa.Game;

/// <summary>Day is the device's local hours 6 to 17 inclusive; night is 18..23 and 0..5.</summary>
public static class DayAndNight
{
    public const int FirstDayHour = 6;
    public const int LastDayHour = 17;

    public static bool IsDay(int hour) => hour >= FirstDayHour && hour <= LastDayHour;
}
