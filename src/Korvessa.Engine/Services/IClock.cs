namespace Korvessa.Engine;

/// <summary>The device's local clock, as day and night read it.</summary>
public interface IClock
{
    /// <summary>Local hour, 0..23.</summary>
    int Hour { get; }
}

public sealed class SystemClock : IClock
{
    public int Hour => DateTime.Now.Hour;
}

/// <summary>A clock that always reads the same hour (tests and the --hour flag).</summary>
public sealed class FixedClock(int hour) : IClock
{
    public int Hour { get; set; } = Math.Clamp(hour, 0, 23);
}
